namespace Townwatch.Data;

// The shipped form, all 32-bit integers: the map count, then for each map its width, height, theme and path count, its
// cells row by row, and its paths, each a point count and the points.
public sealed partial class MapLayoutReadWriteManager
{
    /// <summary>Appends the maps to the set.</summary>
    public static void LoadFromBinaryFile(BinaryReader reader, MapLayoutConfig mapLayout)
    {
        for (var maps = reader.ReadCount(); maps > 0; maps--)
        {
            var (width, height, theme) = (reader.ReadInt32(), reader.ReadInt32(), (MapTileTheme)reader.ReadInt32());
            var paths = reader.ReadCount(sizeof(int));
            reader.RequireRoom((long)width * height, sizeof(int));

            var map = NewMap(width, height, theme, reader.ReadInt32);
            for (; paths > 0; paths--) map.preBakedPaths.Add(ReadPath(reader));
            mapLayout.lItems.Add(map);
        }
    }

    public static void SaveToBinaryFile(BinaryWriter writer, MapLayoutConfig mapLayout)
    {
        writer.Write(mapLayout.lItems.Count);
        foreach (var map in mapLayout.lItems)
        {
            writer.Write(map.Width);
            writer.Write(map.Height);
            writer.Write((int)map.theme);
            writer.Write(map.preBakedPaths.Count);
            foreach (var cell in map.data) writer.Write(cell);
            foreach (var path in map.preBakedPaths) WritePath(writer, path);
        }
    }

    private static List<Vector2Int> ReadPath(BinaryReader reader)
    {
        var count = reader.ReadCount(2 * sizeof(int));
        var path = new List<Vector2Int>(count);
        while (path.Count < count) path.Add(new Vector2Int(reader.ReadInt32(), reader.ReadInt32()));
        return path;
    }

    private static void WritePath(BinaryWriter writer, List<Vector2Int> path)
    {
        writer.Write(path.Count);
        foreach (var point in path)
        {
            writer.Write(point.X);
            writer.Write(point.Y);
        }
    }
}
