namespace Townwatch.Editor;

/// <summary>The codes that the palette offers, by their hundred.</summary>
public static class SubTiles
{
    public const int SmallObstacle = 400;
    public const int BigObstacle = 500;
    public const int Decoration = 600;

    public static readonly IReadOnlyList<int> Hundreds =
        [CellCode.Ground, CellCode.Path, CellCode.Townhall, SmallObstacle, BigObstacle, Decoration];

    /// <summary>Plain; banned one way; allowed one way; banned two ways; allowed two ways.</summary>
    static readonly int[][] PathGroups =
        [[200], [201, 202, 203, 204], [205, 206, 207, 208], [209, 210, 211, 212, 213, 214], [215, 216, 217, 218, 219, 220]];

    // By theme.
    static readonly int[][] SmallObstacles =
    [
        [400, 401, 402, 405], [410, 411, 415, 416], [420, 421, 425], [430, 431, 435], [440, 445, 446, 447],
        [450, 455, 456, 457], [460, 461, 462, 463], [470, 471, 472, 473], [480, 481, 482, 483], [490, 491, 492, 493],
    ];

    static readonly int[][] BigObstacles =
    [
        [500, 505], [510, 515], [520, 525, 526], [530, 531], [540, 545, 546],
        [550, 555], [560, 561, 562, 563], [570, 571, 572, 573], [580, 581], [590, 591],
    ];

    public static int HundredOf(int code) => code / 100 * 100;

    /// <summary>The first code is the default. None for ground, which has no choice.</summary>
    public static IReadOnlyList<int>? GetListSubTile(int baseTile, MapTileTheme theme) => baseTile switch
    {
        CellCode.Path => [.. PathGroups.SelectMany(group => group)],
        CellCode.Townhall => [CellCode.Townhall, CellCode.Door],
        _ when (uint)theme >= (uint)MapTileTheme.Count => null,
        SmallObstacle => SmallObstacles[(int)theme],
        BigObstacle => BigObstacles[(int)theme],
        Decoration => [Decoration + 10 * (int)theme, Decoration + 10 * (int)theme + 1],
        _ => null,
    };

    /// <summary>The rows of the chooser: paths come in groups, and everything else one to a row.</summary>
    public static IEnumerable<int[]> GetRows(int baseTile, MapTileTheme theme) =>
        baseTile == CellCode.Path ? PathGroups : (GetListSubTile(baseTile, theme) ?? []).Select(code => new[] { code });
}
