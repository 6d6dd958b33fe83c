/*
 * Pairs a key with its raw text and converts that text only when a typed getter is called, so
 * loading a row does not check its value.
 */
namespace Townwatch.Data;

/// <summary>One tuning value, kept as it was written.</summary>
public sealed class GeneralConfigItem : BaseConfigItem
{
    public string key = "";
    public string val = "";

    public override void ReadOrWrite(IFileStream stream)
    {
        // Key first, then value: the one sequence serves both reading and writing.
        stream.ReadOrWriteString(ref key);
        stream.ReadOrWriteString(ref val);
    }

    public int IntVal() => StaticUtils.StringToInt(val);

    public long LongVal() => StaticUtils.StringToLong(val);

    public float FloatVal() => StaticUtils.StringToFloat(val);

    public double DoubleVal() => StaticUtils.StringToDouble(val);

    public bool BoolVal() => StaticUtils.StringToBool(val);

    public string StringVal() => val;

    public T EnumVal<T>() where T : struct, Enum => StaticUtils.StringToEnum<T>(val);
}
