using SkiaSharp;

namespace Townwatch.ContentBuilder.Tests;

/// <summary>That each level of a tower can be told from the one below it at a glance.</summary>
public sealed class TowerArtTests
{
    static readonly BuildFolders Folders = FindFolders();
    static readonly Dictionary<string, SpriteSource> Sprites = ArtLibrary.Load(Folders.SourceOf("art")).ToDictionary(s => s.Name);

    public static TheoryData<string, string> Kinds => new()
    {
        { "machine_gun", "barrel" }, { "cannon", "barrel" }, { "sniper", "barrel" }, { "time_warping", "head" }, { "radar", "head" },
    };

    [Theory, MemberData(nameof(Kinds))]
    public void Each_level_stands_on_a_larger_pad_with_a_larger_and_better_armed_turret(string kind, string turning)
    {
        var pads = Levels(level => Covered($"unit/tower/{kind}_0{level}-base"));
        var turrets = Levels(level => Covered($"unit/tower/{kind}_0{level}-body")
            + Barrels(kind, level) * Covered($"unit/tower/{kind}_0{level}-{turning}"));
        foreach (var (part, covered) in new[] { ("pad", pads), ("turret", turrets) })
        {
            for (var level = 2; level <= 3; level++)
            {
                // A fifth more of the cell is about what a glance tells apart on a tower some 60 pixels across.
                Assert.True(covered[level - 1] >= 1.2 * covered[level - 2],
                    $"{kind} level {level} {part} covers {covered[level - 1]} pixels, level {level - 1} {covered[level - 2]}.");
            }
        }
    }

    static int[] Levels(Func<int, int> measure) => [.. Enumerable.Range(1, 3).Select(measure)];

    static int Barrels(string kind, int level) => kind == "machine_gun" ? Combat.MachineGunTower.BarrelsAside(level).Length : 1;

    /// <summary>The pixels that are more opaque than not.</summary>
    static int Covered(string name)
    {
        using var bitmap = SKBitmap.Decode(new Rasterizer(Folders.Cache).Png(Sprites[name]));
        return bitmap.Pixels.Count(pixel => pixel.Alpha > 128);
    }

    static BuildFolders FindFolders()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, "content", "art")))
            root = root.Parent!;
        return new BuildFolders(Path.Combine(root.FullName, "content"), Path.Combine(root.FullName, "artifacts", "content"));
    }
}
