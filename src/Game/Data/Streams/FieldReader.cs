/*
 * Implements every reading call of IFileStream on top of a small set of abstract reads that a
 * source supplies. Each public method replaces the caller's field with a newly read value, so what
 * the field held before plays no part. Collections pass an element reader to ReadList or
 * ReadDicObj, which leaves the source to decide how elements are counted and separated. Records
 * are created empty and then fill themselves by calling back into this same reader with the
 * version that was read ahead of them. Calls must therefore come in the order in which the data
 * was laid out.
 */
namespace Townwatch.Data;

/// <summary>The reading direction of <see cref="IFileStream"/>, over the few things that differ between sources.</summary>
public abstract class FieldReader : IFileStream
{
    public void ReadOrWriteBool(ref bool val) => val = ReadBool();
    public void ReadOrWriteInt(ref int val) => val = ReadInt();
    public void ReadOrWriteLong(ref long val) => val = ReadLong();
    public void ReadOrWriteFloat(ref float val) => val = ReadFloat();
    public void ReadOrWriteDouble(ref double val) => val = ReadDouble();
    public void ReadOrWriteString(ref string val) => val = ReadString();
    public void ReadOrWriteDateTime(ref DateTime val) => val = ReadDateTime();
    public void ReadOrWriteEnum<T>(ref T val) where T : struct, Enum => val = ReadEnum<T>();
    public void ReadOrWriteObj<T>(ref T val) where T : IFileStreamObject, new() => ReadObj(ref val);

    /// <summary>
    /// The reactive wrappers are replaced, not updated: whoever subscribed to the old property
    /// hears nothing of the value read and must subscribe again after a load.
    /// </summary>
    public void ReadOrWriteRxBool(ref ReactiveProperty<bool> val) => val = new(ReadBool());
    public void ReadOrWriteRxInt(ref ReactiveProperty<int> val) => val = new(ReadInt());
    public void ReadOrWriteRxLong(ref ReactiveProperty<long> val) => val = new(ReadLong());
    public void ReadOrWriteRxFloat(ref ReactiveProperty<float> val) => val = new(ReadFloat());
    public void ReadOrWriteRxDouble(ref ReactiveProperty<double> val) => val = new(ReadDouble());
    public void ReadOrWriteRxString(ref ReactiveProperty<string> val) => val = new(ReadString());
    public void ReadOrWriteRxDateTime(ref ReactiveProperty<DateTime> val) => val = new(ReadDateTime());
    public void ReadOrWriteRxEnum<T>(ref ReactiveProperty<T> val) where T : struct, Enum => val = new(ReadEnum<T>());

    /// <summary>
    /// The encrypted types are read as plain numbers and converted on assignment, so they share the
    /// source format of int and long.
    /// </summary>
    public void ReadOrWriteEncryptInt(ref EncryptInt val) => val = ReadInt();
    public void ReadOrWriteEncryptLong(ref EncryptLong val) => val = ReadLong();
    public void ReadOrWriteRxEncryptInt(ref ReactiveProperty<EncryptInt> val) => val = new(ReadInt());
    public void ReadOrWriteRxEncryptLong(ref ReactiveProperty<EncryptLong> val) => val = new(ReadLong());

    /// <summary>
    /// ReadBool is passed uncalled, so that ReadList can run it for the elements it finds.
    /// </summary>
    public void ReadOrWriteListBool(ref List<bool> val) => val = ReadList(ReadBool);
    public void ReadOrWriteListInt(ref List<int> val) => val = ReadList(ReadInt);
    public void ReadOrWriteListLong(ref List<long> val) => val = ReadList(ReadLong);
    public void ReadOrWriteListFloat(ref List<float> val) => val = ReadList(ReadFloat);
    public void ReadOrWriteListDouble(ref List<double> val) => val = ReadList(ReadDouble);
    public void ReadOrWriteListString(ref List<string> val) => val = ReadList(ReadString);
    public void ReadOrWriteListDateTime(ref List<DateTime> val) => val = ReadList(ReadDateTime);
    public void ReadOrWriteListEnum<T>(ref List<T> val) where T : struct, Enum => val = ReadList(ReadEnum<T>);
    /// <summary>
    /// Lists of records go through ReadListObj because a version comes before their elements, which
    /// plain values do not have.
    /// </summary>
    public void ReadOrWriteListObj<T>(ref List<T> val) where T : IFileStreamObject, new() => val = ReadListObj<T>();

    /// <summary>
    /// Each element gets a reactive property of its own, while the list around them is an ordinary
    /// one.
    /// </summary>
    public void ReadOrWriteListRxBool(ref List<ReactiveProperty<bool>> val) => val = ReadListRx(ReadBool);
    public void ReadOrWriteListRxInt(ref List<ReactiveProperty<int>> val) => val = ReadListRx(ReadInt);
    public void ReadOrWriteListRxLong(ref List<ReactiveProperty<long>> val) => val = ReadListRx(ReadLong);
    public void ReadOrWriteListRxFloat(ref List<ReactiveProperty<float>> val) => val = ReadListRx(ReadFloat);
    public void ReadOrWriteListRxDouble(ref List<ReactiveProperty<double>> val) => val = ReadListRx(ReadDouble);
    public void ReadOrWriteListRxString(ref List<ReactiveProperty<string>> val) => val = ReadListRx(ReadString);
    public void ReadOrWriteListRxDateTime(ref List<ReactiveProperty<DateTime>> val) => val = ReadListRx(ReadDateTime);
    public void ReadOrWriteListRxEnum<T>(ref List<ReactiveProperty<T>> val) where T : struct, Enum =>
        val = ReadListRx(ReadEnum<T>);

    /// <summary>
    /// Here the list itself is observable and its elements are plain. It is a new list after each
    /// read, so subscriptions to the old one do not carry over.
    /// </summary>
    public void ReadOrWriteRxListBool(ref ObservableList<bool> val) => val = ReadRxList(ReadBool);
    public void ReadOrWriteRxListInt(ref ObservableList<int> val) => val = ReadRxList(ReadInt);
    public void ReadOrWriteRxListLong(ref ObservableList<long> val) => val = ReadRxList(ReadLong);
    public void ReadOrWriteRxListFloat(ref ObservableList<float> val) => val = ReadRxList(ReadFloat);
    public void ReadOrWriteRxListDouble(ref ObservableList<double> val) => val = ReadRxList(ReadDouble);
    public void ReadOrWriteRxListString(ref ObservableList<string> val) => val = ReadRxList(ReadString);
    public void ReadOrWriteRxListDateTime(ref ObservableList<DateTime> val) => val = ReadRxList(ReadDateTime);
    public void ReadOrWriteRxListEnum<T>(ref ObservableList<T> val) where T : struct, Enum => val = ReadRxList(ReadEnum<T>);
    public void ReadOrWriteRxListObj<T>(ref ObservableList<T> val) where T : IFileStreamObject, new() =>
        val = new(ReadListObj<T>());

    /// <summary>
    /// The three dictionary methods differ only in how a key is read; the source's ReadDicObj deals
    /// with the versions and values.
    /// </summary>
    public void ReadOrWriteDicIntObj<T>(ref Dictionary<int, T> val) where T : IFileStreamObject, new() =>
        val = ReadDicObj<int, T>(ReadInt);
    public void ReadOrWriteDicStringObj<T>(ref Dictionary<string, T> val) where T : IFileStreamObject, new() =>
        val = ReadDicObj<string, T>(ReadString);
    public void ReadOrWriteDicEnumObj<TEnum, TObj>(ref Dictionary<TEnum, TObj> val)
        where TEnum : struct, Enum where TObj : IFileStreamObject, new() => val = ReadDicObj<TEnum, TObj>(ReadEnum<TEnum>);

    /// <summary>
    /// What a source has to supply. Each read should consume exactly one value, since nothing here
    /// skips or realigns between fields.
    /// </summary>
    protected abstract bool ReadBool();
    protected abstract int ReadInt();
    protected abstract long ReadLong();
    protected abstract float ReadFloat();
    protected abstract double ReadDouble();
    protected abstract string ReadString();
    protected abstract DateTime ReadDateTime();
    protected abstract T ReadEnum<T>() where T : struct, Enum;

    /// <summary>The layout version of the record, or of the collection of records, that follows.</summary>
    protected abstract int ReadVersion();

    /// <summary>
    /// The source finds out how many elements there are and obtains them from readFunc, which may
    /// itself read several fields when the element is a record.
    /// </summary>
    protected abstract List<T> ReadList<T>(Func<T> readFunc);

    protected abstract Dictionary<TKey, TObj> ReadDicObj<TKey, TObj>(Func<TKey> readFunc)
        where TKey : notnull where TObj : IFileStreamObject, new();

    protected List<T> ReadListObj<T>() where T : IFileStreamObject, new()
    {
        // Read once, before the list, and shared by all its records. It is asked for even when the
        // list turns out to be empty, so the source must have it there.
        var version = ReadVersion();
        return ReadList(() => ReadRecord<T>(version));
    }

    /// <summary>
    /// For records whose version is already known, such as the elements of a list. A SavedRecord
    /// throws ModelVersionException when the version is below 1 or beyond its last layout.
    /// </summary>
    protected T ReadRecord<T>(int version) where T : IFileStreamObject, new()
    {
        var record = new T();
        record.ReadOrWrite(this, version);
        return record;
    }

    /// <summary>
    /// Unlike a list element, a single record has a version of its own directly before it.
    /// </summary>
    private void ReadObj<T>(ref T val) where T : IFileStreamObject, new()
    {
        var version = ReadVersion();
        // The field gets the new record before it is filled, so a read that fails midway leaves a
        // partly filled record there, not the earlier one. If ReadVersion fails, the earlier one
        // is still in place.
        val = new T();
        val.ReadOrWrite(this, version);
    }

    /// <summary>
    /// Wraps the element reader, so sources need to know nothing of reactive properties.
    /// </summary>
    private List<ReactiveProperty<T>> ReadListRx<T>(Func<T> readFunc) => ReadList(() => new ReactiveProperty<T>(readFunc()));

    /// <summary>
    /// The elements are read into an ordinary list first, so a failed read throws before the
    /// observable list exists.
    /// </summary>
    private ObservableList<T> ReadRxList<T>(Func<T> readFunc) => new(ReadList(readFunc));
}
