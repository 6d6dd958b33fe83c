namespace Townwatch.Editor;

/// <summary>The last run of the generator, from which its layout can be laid again.</summary>
public sealed class LastRandomModel
{
    public Vector2Int townhallCenter;
    public Vector2Int townhallDirection;

    /// <summary>In the order generated: with mirroring, each entry's path is followed by its mirror.</summary>
    public List<List<Vector2Int>> paths = [];

    public static string modelPath => RecordFile<LastRandomModel>.Path;

    public static void Save(LastRandomModel model) => RecordFile<LastRandomModel>.Write(model);

    public static LastRandomModel Load() => RecordFile<LastRandomModel>.Read();
}
