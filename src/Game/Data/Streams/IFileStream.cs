/*
 * Defines the calls through which a record's ReadOrWrite passes its fields, with one method for
 * each supported kind of field. Parameters are ref so that a reading stream can assign the field
 * and a writing one can take its value through the same call. The record drives the stream: the
 * order and types of its calls are the binary layout, as no names are stored with the values. A
 * record that changes its calls has to branch on the version it is given to go on reading older
 * data.
 */
namespace Townwatch.Data;

/// <summary>
/// Carries a record's fields in one direction. A record names its fields once, in stored order, and the same code reads or
/// writes them. Reading replaces observables, containers and nested records with new ones; writing changes nothing.
/// </summary>
public interface IFileStream
{
    void ReadOrWriteBool(ref bool val);
    void ReadOrWriteInt(ref int val);
    void ReadOrWriteLong(ref long val);
    void ReadOrWriteFloat(ref float val);
    void ReadOrWriteDouble(ref double val);
    void ReadOrWriteString(ref string val);
    void ReadOrWriteDateTime(ref DateTime val);
    /// <summary>
    /// The binary form keeps the number of an enum member, so renumbering members changes the
    /// meaning of stored data, while renaming them does not.
    /// </summary>
    void ReadOrWriteEnum<T>(ref T val) where T : struct, Enum;
    /// <summary>
    /// The new() constraint lets a reading stream create the record before filling it. In binary
    /// data the record's own version precedes its fields.
    /// </summary>
    void ReadOrWriteObj<T>(ref T val) where T : IFileStreamObject, new();

    void ReadOrWriteRxBool(ref ReactiveProperty<bool> val);
    void ReadOrWriteRxInt(ref ReactiveProperty<int> val);
    void ReadOrWriteRxLong(ref ReactiveProperty<long> val);
    void ReadOrWriteRxFloat(ref ReactiveProperty<float> val);
    void ReadOrWriteRxDouble(ref ReactiveProperty<double> val);
    void ReadOrWriteRxString(ref ReactiveProperty<string> val);
    void ReadOrWriteRxDateTime(ref ReactiveProperty<DateTime> val);
    void ReadOrWriteRxEnum<T>(ref ReactiveProperty<T> val) where T : struct, Enum;

    void ReadOrWriteEncryptInt(ref EncryptInt val);
    void ReadOrWriteEncryptLong(ref EncryptLong val);
    void ReadOrWriteRxEncryptInt(ref ReactiveProperty<EncryptInt> val);
    void ReadOrWriteRxEncryptLong(ref ReactiveProperty<EncryptLong> val);

    void ReadOrWriteListBool(ref List<bool> val);
    void ReadOrWriteListInt(ref List<int> val);
    void ReadOrWriteListLong(ref List<long> val);
    void ReadOrWriteListFloat(ref List<float> val);
    void ReadOrWriteListDouble(ref List<double> val);
    void ReadOrWriteListString(ref List<string> val);
    void ReadOrWriteListDateTime(ref List<DateTime> val);
    void ReadOrWriteListEnum<T>(ref List<T> val) where T : struct, Enum;
    void ReadOrWriteListObj<T>(ref List<T> val) where T : IFileStreamObject, new();

    /// <summary>
    /// Here each element is an observable in an ordinary list; in the RxList methods the list
    /// itself is observable and its elements are plain. The binary writer gives both the same
    /// bytes.
    /// </summary>
    void ReadOrWriteListRxBool(ref List<ReactiveProperty<bool>> val);
    void ReadOrWriteListRxInt(ref List<ReactiveProperty<int>> val);
    void ReadOrWriteListRxLong(ref List<ReactiveProperty<long>> val);
    void ReadOrWriteListRxFloat(ref List<ReactiveProperty<float>> val);
    void ReadOrWriteListRxDouble(ref List<ReactiveProperty<double>> val);
    void ReadOrWriteListRxString(ref List<ReactiveProperty<string>> val);
    void ReadOrWriteListRxDateTime(ref List<ReactiveProperty<DateTime>> val);
    void ReadOrWriteListRxEnum<T>(ref List<ReactiveProperty<T>> val) where T : struct, Enum;

    void ReadOrWriteRxListBool(ref ObservableList<bool> val);
    void ReadOrWriteRxListInt(ref ObservableList<int> val);
    void ReadOrWriteRxListLong(ref ObservableList<long> val);
    void ReadOrWriteRxListFloat(ref ObservableList<float> val);
    void ReadOrWriteRxListDouble(ref ObservableList<double> val);
    void ReadOrWriteRxListString(ref ObservableList<string> val);
    void ReadOrWriteRxListDateTime(ref ObservableList<DateTime> val);
    void ReadOrWriteRxListEnum<T>(ref ObservableList<T> val) where T : struct, Enum;
    void ReadOrWriteRxListObj<T>(ref ObservableList<T> val) where T : IFileStreamObject, new();

    /// <summary>
    /// Keys are limited to int, string and enum. Binary data alternates key and record, whereas a
    /// CSV source yields a list of keys and then a list of records, paired by row.
    /// </summary>
    void ReadOrWriteDicIntObj<T>(ref Dictionary<int, T> val) where T : IFileStreamObject, new();
    void ReadOrWriteDicStringObj<T>(ref Dictionary<string, T> val) where T : IFileStreamObject, new();
    void ReadOrWriteDicEnumObj<TEnum, TObj>(ref Dictionary<TEnum, TObj> val)
        where TEnum : struct, Enum where TObj : IFileStreamObject, new();
}
