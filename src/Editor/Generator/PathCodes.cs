namespace Townwatch.Editor;

/// <summary>The path codes 201 to 220, each of which either bans one or two directions or allows no others.</summary>
public static class PathCodes
{
    const int First = 201;
    const int Last = 220;

    // Bit i of a mask stands for the crawl's direction i.
    static readonly Dictionary<int, int> Banning = ByMask(MapController.listBannedCode);
    static readonly Dictionary<int, int> Allowing = ByMask(MapController.listDirectionCode);

    /// <summary>The code that bans the chosen directions. There is one for one or two of them.</summary>
    public static int? Ban(Func<Vector2Int, bool> chosen) => Find(Banning, chosen);

    /// <summary>The code that allows only the chosen directions. There is one for one or two of them.</summary>
    public static int? AllowOnly(Func<Vector2Int, bool> chosen) => Find(Allowing, chosen);

    /// <summary>What a code becomes when its map is turned or mirrored. Codes without a direction stay.</summary>
    public static int Turn(int code, Func<Vector2Int, Vector2Int> turn)
    {
        if (code is < First or > Last) return code;
        var bans = Banning.ContainsValue(code);
        var table = bans ? MapController.listBannedCode : MapController.listDirectionCode;
        var turned = MapController.listDirection.Where((_, side) => table[side].Contains(code)).Select(turn).ToList();
        return Find(bans ? Banning : Allowing, turned.Contains)!.Value;
    }

    static int? Find(Dictionary<int, int> codes, Func<Vector2Int, bool> chosen) =>
        codes.TryGetValue(Mask(side => chosen(MapController.listDirection[side])), out var code) ? code : null;

    static Dictionary<int, int> ByMask(IReadOnlyList<IReadOnlyList<int>> table) =>
        table.SelectMany(codes => codes).Distinct().ToDictionary(code => Mask(side => table[side].Contains(code)));

    static int Mask(Func<int, bool> holds)
    {
        var mask = 0;
        for (var side = 0; side < MapController.listDirection.Count; side++)
        {
            if (holds(side)) mask |= 1 << side;
        }
        return mask;
    }
}
