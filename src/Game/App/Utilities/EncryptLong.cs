using System.Globalization;

namespace Townwatch.App;

/// <summary>A 64-bit amount that is never held in memory in the clear. The default value reads as the mask, not as 0.</summary>
public struct EncryptLong(long val)
    : IEquatable<EncryptLong>, IComparable<EncryptLong>, IComparable<long>, IComparable, IFormattable
{
    // Cloud copies carry the masked form, so the mask must never change.
    private const long encryptKey = 0x3D71C4A9_62E85B17;

    public long encryptValue = Encrypt(val);

    public static implicit operator EncryptLong(long val) => new(val);

    public static implicit operator long(EncryptLong val) => Decrypt(val.encryptValue);

    public static long Encrypt(long val) => val ^ encryptKey;

    public static long Decrypt(long val) => val ^ encryptKey;

    public readonly bool Equals(EncryptLong other) => encryptValue == other.encryptValue;

    public override readonly bool Equals(object? obj) => obj is EncryptLong other && Equals(other);

    public readonly int CompareTo(EncryptLong other) => CompareTo(Decrypt(other.encryptValue));

    public readonly int CompareTo(long other) => Decrypt(encryptValue).CompareTo(other);

    public readonly int CompareTo(object? obj) => Decrypt(encryptValue).CompareTo(obj);

    public override readonly int GetHashCode() => Decrypt(encryptValue).GetHashCode();

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        Decrypt(encryptValue).ToString(format, formatProvider);
}
