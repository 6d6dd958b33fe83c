namespace Townwatch.Data;

/// <summary>The save format: three length-prefixed blocks, of which the middle one is mixed with the random outer two.</summary>
public sealed class PlayerModelFile_binary : IPlayerModelFile
{
    private const int MinPadLength = 20;
    private const int MaxPadLength = 59;

    public string Extension => "bin";

    public void ReadModel(string filepath, BasePlayerModel model) => StaticUtils.ReadBinaryFile(filepath, file =>
    {
        var (head, body, tail) = (ReadBlock(file), ReadBlock(file), ReadBlock(file));
        StaticUtils.ReadFromBinaryMemory(
            Mix(body, head, tail), plain => model.ReadOrWriteVersioned(new FileStream_binaryReader(plain)));
    });

    public void WriteModel(string filepath, BasePlayerModel model) => StaticUtils.WriteBinaryFile(filepath, file => file.Write(Encode(model)));

    public byte[] Encode(BasePlayerModel model)
    {
        var (head, tail) = (RandomPad(), RandomPad());
        var body = Mix(Serialize(model.ReadOrWriteVersioned), head, tail);
        using var file = new MemoryStream(12 + head.Length + body.Length + tail.Length);
        using (var writer = new BinaryWriter(file))
        {
            foreach (var block in new[] { head, body, tail })
            {
                writer.Write(block.Length);
                writer.Write(block);
            }
        }
        return file.ToArray();
    }

    /// <summary>The plain bytes of whatever <paramref name="write"/> hands to the stream.</summary>
    internal static byte[] Serialize(Action<IFileStream> write)
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        write(new FileStream_binaryWriter(writer));
        return buffer.ToArray();
    }

    // A cut block is refused, since a shortened pad would turn the body into plausible nonsense.
    private static byte[] ReadBlock(BinaryReader file) => file.ReadBytes(file.ReadCount());

    private static byte[] RandomPad() => StaticUtils.RandomAByteArray(Rng.Aside.Next(MinPadLength, MaxPadLength + 1));

    private static byte[] Mix(byte[] body, byte[] head, byte[] tail) =>
        StaticUtils.XorByteArray(StaticUtils.XorByteArray(body, head), tail);
}
