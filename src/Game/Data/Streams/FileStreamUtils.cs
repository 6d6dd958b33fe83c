namespace Townwatch.Data;

/// <summary>What the binary formats share: the absent version and guarded counts.</summary>
public static class FileStreamUtils
{
    /// <summary>The version of an empty collection of records, and of every record in a CSV source.</summary>
    public const int NoVersion = -1;

    /// <summary>Reads the size of a collection: none when negative, refused when the rest of the data cannot hold it.</summary>
    public static int ReadCount(this BinaryReader reader, int bytesEach = 1)
    {
        var count = Math.Max(0, reader.ReadInt32());
        reader.RequireRoom(count, bytesEach);
        return count;
    }

    /// <summary>Fails before anything is allocated for a size that only damaged data can announce.</summary>
    public static void RequireRoom(this BinaryReader reader, long count, int bytesEach = 1)
    {
        var remaining = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count > remaining / bytesEach)
            throw new EndOfStreamException($"the data announces {count} values but only {remaining} bytes are left");
    }
}
