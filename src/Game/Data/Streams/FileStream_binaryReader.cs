/*
 * Decodes binary fields in the order a record asks for them; the data has no names or type tags,
 * so a wrong order misreads what follows. Texts and collections announce a size, which is checked
 * against the bytes left before memory is reserved for it. The records of a dictionary share one
 * version, read ahead of the count.
 */
using System.Text;

namespace Townwatch.Data;

/// <summary>Reads what <see cref="FileStream_binaryWriter"/> wrote. The caller owns and closes the reader.</summary>
public sealed class FileStream_binaryReader(BinaryReader reader) : FieldReader
{
    protected override bool ReadBool() => reader.ReadBoolean();
    protected override int ReadInt() => reader.ReadInt32();
    protected override long ReadLong() => reader.ReadInt64();
    protected override float ReadFloat() => reader.ReadSingle();
    protected override double ReadDouble() => reader.ReadDouble();
    protected override DateTime ReadDateTime() => StaticUtils.UnixEpochToDateTime(ReadLong());
    protected override T ReadEnum<T>() => StaticUtils.IntToEnum<T>(ReadInt());
    protected override int ReadVersion() => ReadInt();

    protected override string ReadString()
    {
        var length = ReadTextLength();
        // Five groups of seven bits exceed an int: a fifth byte of 0x08 sets bit 31 and makes the
        // length negative.
        if (length < 0) throw new IOException($"invalid text length {length}");
        reader.RequireRoom(length);
        // The length counts encoded bytes, so decoding comes first and XorString second, the
        // reverse of the writer's order.
        return StaticUtils.XorString(Encoding.UTF8.GetString(reader.ReadBytes(length)), FileStreamConst.xorEncryptionKey);
    }

    protected override List<T> ReadList<T>(Func<T> readFunc)
    {
        var count = reader.ReadCount();
        var list = new List<T>(count);
        for (var i = 0; i < count; i++) list.Add(readFunc());
        return list;
    }

    protected override Dictionary<TKey, TObj> ReadDicObj<TKey, TObj>(Func<TKey> readFunc)
    {
        var version = ReadVersion();
        // A key that occurs twice makes the dictionary's constructor throw ArgumentException.
        return new(ReadList(() => KeyValuePair.Create(readFunc(), ReadRecord<TObj>(version))));
    }

    /// <summary>Seven bits a byte, low bits first, in at most five bytes.</summary>
    private int ReadTextLength()
    {
        var length = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var part = reader.ReadByte();
            // The bytes 0xAC 0x02 give 0x2C | (2 << 7), that is 44 + 256 = 300.
            length |= (part & 0x7F) << shift;
            if (part < 0x80) return length;
        }
        throw new FormatException("a text's length prefix is longer than five bytes");
    }
}
