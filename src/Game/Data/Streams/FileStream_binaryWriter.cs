/*
 * Encodes a record's fields in the order in which its ReadOrWrite hands them over. The public
 * methods pick an element writer and unwrap observables, while the private ones decide the bytes.
 * Numbers have fixed widths, dates go out as a long and enums as an int, and texts and collections
 * start with their size. A nested record starts with its version and calls back into this writer
 * for its fields, whereas a collection of records stores one version for all.
 * FileStream_binaryReader must consume the same sequence, so a change of layout here needs the
 * matching change there.
 */
using System.Globalization;
using System.Text;

namespace Townwatch.Data;

/// <summary>Writes fields back to back, little-endian and with no framing. The caller owns and closes the writer.</summary>
public sealed class FileStream_binaryWriter(BinaryWriter writer) : IFileStream
{
    /// <summary>
    /// Strict, so that a text with an unpaired surrogate throws instead of being stored with a
    /// replacement character, which reading could not turn back.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public void ReadOrWriteBool(ref bool val) => WriteBool(val);
    public void ReadOrWriteInt(ref int val) => WriteInt(val);
    public void ReadOrWriteLong(ref long val) => WriteLong(val);
    public void ReadOrWriteFloat(ref float val) => WriteFloat(val);
    public void ReadOrWriteDouble(ref double val) => WriteDouble(val);
    public void ReadOrWriteString(ref string val) => WriteString(val);
    public void ReadOrWriteDateTime(ref DateTime val) => WriteDateTime(val);
    public void ReadOrWriteEnum<T>(ref T val) where T : struct, Enum => WriteEnum(val);
    public void ReadOrWriteObj<T>(ref T val) where T : IFileStreamObject, new() => WriteObj(val);

    /// <summary>
    /// Just the current value is stored, so an observable field has the same bytes as a plain one
    /// and a field can change between the two without a new layout.
    /// </summary>
    public void ReadOrWriteRxBool(ref ReactiveProperty<bool> val) => WriteBool(val.Value);
    public void ReadOrWriteRxInt(ref ReactiveProperty<int> val) => WriteInt(val.Value);
    public void ReadOrWriteRxLong(ref ReactiveProperty<long> val) => WriteLong(val.Value);
    public void ReadOrWriteRxFloat(ref ReactiveProperty<float> val) => WriteFloat(val.Value);
    public void ReadOrWriteRxDouble(ref ReactiveProperty<double> val) => WriteDouble(val.Value);
    public void ReadOrWriteRxString(ref ReactiveProperty<string> val) => WriteString(val.Value);
    public void ReadOrWriteRxDateTime(ref ReactiveProperty<DateTime> val) => WriteDateTime(val.Value);
    public void ReadOrWriteRxEnum<T>(ref ReactiveProperty<T> val) where T : struct, Enum => WriteEnum(val.Value);

    /// <summary>
    /// The argument converts implicitly to int or long on the call, so the stream holds the plain
    /// number with the width of an ordinary field.
    /// </summary>
    public void ReadOrWriteEncryptInt(ref EncryptInt val) => WriteInt(val);
    public void ReadOrWriteEncryptLong(ref EncryptLong val) => WriteLong(val);
    public void ReadOrWriteRxEncryptInt(ref ReactiveProperty<EncryptInt> val) => WriteInt(val.Value);
    public void ReadOrWriteRxEncryptLong(ref ReactiveProperty<EncryptLong> val) => WriteLong(val.Value);

    public void ReadOrWriteListBool(ref List<bool> val) => WriteIList(val, WriteBool);
    public void ReadOrWriteListInt(ref List<int> val) => WriteIList(val, WriteInt);
    public void ReadOrWriteListLong(ref List<long> val) => WriteIList(val, WriteLong);
    public void ReadOrWriteListFloat(ref List<float> val) => WriteIList(val, WriteFloat);
    public void ReadOrWriteListDouble(ref List<double> val) => WriteIList(val, WriteDouble);
    public void ReadOrWriteListString(ref List<string> val) => WriteIList(val, WriteString);
    public void ReadOrWriteListDateTime(ref List<DateTime> val) => WriteIList(val, WriteDateTime);
    public void ReadOrWriteListEnum<T>(ref List<T> val) where T : struct, Enum => WriteIList(val, WriteEnum);
    /// <summary>
    /// Records go through WriteIListObj rather than WriteIList with WriteObj, which would repeat
    /// the version in front of each element.
    /// </summary>
    public void ReadOrWriteListObj<T>(ref List<T> val) where T : IFileStreamObject, new() => WriteIListObj(val);

    public void ReadOrWriteListRxBool(ref List<ReactiveProperty<bool>> val) => WriteIListRx(val, WriteBool);
    public void ReadOrWriteListRxInt(ref List<ReactiveProperty<int>> val) => WriteIListRx(val, WriteInt);
    public void ReadOrWriteListRxLong(ref List<ReactiveProperty<long>> val) => WriteIListRx(val, WriteLong);
    public void ReadOrWriteListRxFloat(ref List<ReactiveProperty<float>> val) => WriteIListRx(val, WriteFloat);
    public void ReadOrWriteListRxDouble(ref List<ReactiveProperty<double>> val) => WriteIListRx(val, WriteDouble);
    public void ReadOrWriteListRxString(ref List<ReactiveProperty<string>> val) => WriteIListRx(val, WriteString);
    public void ReadOrWriteListRxDateTime(ref List<ReactiveProperty<DateTime>> val) => WriteIListRx(val, WriteDateTime);
    public void ReadOrWriteListRxEnum<T>(ref List<ReactiveProperty<T>> val) where T : struct, Enum =>
        WriteIListRx(val, WriteEnum);

    /// <summary>
    /// An observable list passes as an IReadOnlyCollection, so it is laid out exactly like a List
    /// with the same elements.
    /// </summary>
    public void ReadOrWriteRxListBool(ref ObservableList<bool> val) => WriteIList(val, WriteBool);
    public void ReadOrWriteRxListInt(ref ObservableList<int> val) => WriteIList(val, WriteInt);
    public void ReadOrWriteRxListLong(ref ObservableList<long> val) => WriteIList(val, WriteLong);
    public void ReadOrWriteRxListFloat(ref ObservableList<float> val) => WriteIList(val, WriteFloat);
    public void ReadOrWriteRxListDouble(ref ObservableList<double> val) => WriteIList(val, WriteDouble);
    public void ReadOrWriteRxListString(ref ObservableList<string> val) => WriteIList(val, WriteString);
    public void ReadOrWriteRxListDateTime(ref ObservableList<DateTime> val) => WriteIList(val, WriteDateTime);
    public void ReadOrWriteRxListEnum<T>(ref ObservableList<T> val) where T : struct, Enum => WriteIList(val, WriteEnum);
    public void ReadOrWriteRxListObj<T>(ref ObservableList<T> val) where T : IFileStreamObject, new() => WriteIListObj(val);

    public void ReadOrWriteDicIntObj<T>(ref Dictionary<int, T> val) where T : IFileStreamObject, new() =>
        WriteDicObj(val, WriteInt);
    public void ReadOrWriteDicStringObj<T>(ref Dictionary<string, T> val) where T : IFileStreamObject, new() =>
        WriteDicObj(val, WriteString);
    public void ReadOrWriteDicEnumObj<TEnum, TObj>(ref Dictionary<TEnum, TObj> val)
        where TEnum : struct, Enum where TObj : IFileStreamObject, new() => WriteDicObj(val, WriteEnum);

    /// <summary>
    /// The parameter type selects the BinaryWriter overload and with it the width: 1 byte for bool,
    /// 4 for int and float, 8 for long and double. Changing a type here changes the format.
    /// </summary>
    private void WriteBool(bool value) => writer.Write(value);
    private void WriteInt(int value) => writer.Write(value);
    private void WriteLong(long value) => writer.Write(value);
    private void WriteFloat(float value) => writer.Write(value);
    private void WriteDouble(double value) => writer.Write(value);
    private void WriteDateTime(DateTime dt) => WriteLong(StaticUtils.DateTimeToUnixEpoch(dt));
    /// <summary>
    /// An enum value outside the range of int, possible with a long or uint base type, throws
    /// OverflowException instead of being cut off.
    /// </summary>
    private void WriteEnum<T>(T e) where T : struct, Enum => WriteInt(Convert.ToInt32(e, CultureInfo.InvariantCulture));

    private void WriteString(string s)
    {
        // The length must be that of the encoded bytes, not of the string, because one character
        // can take several bytes; hence the text is encoded in full before its size is written.
        var bytes = StrictUtf8.GetBytes(StaticUtils.XorString(s, FileStreamConst.xorEncryptionKey));
        // Seven bits a byte, low bits first: 300 becomes 0xAC 0x02, while a length below 128 takes
        // a single byte.
        writer.Write7BitEncodedInt(bytes.Length);
        writer.Write(bytes);
    }

    private void WriteObj<T>(T record) where T : IFileStreamObject
    {
        // The version goes first because the reader needs it before the fields, to tell
        // ReadOrWrite which layout to expect.
        WriteInt(record.ModelVersion);
        record.ReadOrWrite(this, record.ModelVersion);
    }

    private void WriteIList<T>(IReadOnlyCollection<T> l, Action<T> writeAction)
    {
        // The count is all that tells the reader where the collection ends, so writeAction must
        // emit exactly one element per call. An empty collection is a lone zero.
        WriteInt(l.Count);
        foreach (var element in l) writeAction(element);
    }

    private void WriteIListRx<T>(List<ReactiveProperty<T>> l, Action<T> writeAction) =>
        WriteIList(l, element => writeAction(element.Value));

    private void WriteIListObj<T>(IReadOnlyCollection<T> l) where T : IFileStreamObject
    {
        // The order is version, count, records. An empty list therefore takes eight bytes: -1,
        // then 0.
        var version = WriteVersionOf(l);
        WriteIList(l, record => record.ReadOrWrite(this, version));
    }

    private void WriteDicObj<TKey, TObj>(Dictionary<TKey, TObj> dic, Action<TKey> writeAction)
        where TKey : notnull where TObj : IFileStreamObject
    {
        var version = WriteVersionOf(dic.Values);
        // Each entry is its key followed at once by the fields of its record, in the dictionary's
        // enumeration order; the reader takes them in the same pairs.
        WriteIList(dic, entry =>
        {
            writeAction(entry.Key);
            entry.Value.ReadOrWrite(this, version);
        });
    }

    private int WriteVersionOf<T>(IReadOnlyCollection<T> records) where T : IFileStreamObject
    {
        // The first record's version stands for the whole collection: if the first reports 3 and
        // another 2, both are asked to write layout 3. An empty collection has no record to ask.
        var version = records.Count == 0 ? FileStreamUtils.NoVersion : records.First().ModelVersion;
        WriteInt(version);
        return version;
    }
}
