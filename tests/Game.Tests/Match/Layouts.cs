namespace Townwatch.Game.Tests;

/// <summary>Small maps drawn as text.</summary>
internal static class Layouts
{
    /// <summary>
    /// Rows are separated by spaces. . ground, # road, H townhall, D door, T tree, B 2 x 2 house, G 3 x 3 garden, ~ pond, W wall;
    /// an arrow is a road whose crawl may only go that way, and _ one that is barred upwards.
    /// </summary>
    public static int[,] Grid(string picture)
    {
        var rows = picture.Split(' ');
        var grid = new int[rows.Length, rows[0].Length];
        foreach (var (x, y) in MapData.CellsOf(grid))
        {
            grid[y, x] = rows[y][x] switch
            {
                '#' => 200,
                '_' => 201,
                '^' => 205,
                'v' => 206,
                '<' => 207,
                '>' => 208,
                'H' => 300,
                'D' => 301,
                'T' => 401,
                'B' => 500,
                'G' => 505,
                '~' => 600,
                'W' => 601,
                _ => 100,
            };
        }
        return grid;
    }

    public static MapData Map(string picture, bool rotates = true) => new(Grid(picture), rotates);

    public static void SetMap(this Driver _, GameModeType mode, string picture) =>
        ConfigManager.instance.GetMapLayoutConfig(mode).lItems[0] = new MapLayoutConfigItem { data = Grid(picture) };
}
