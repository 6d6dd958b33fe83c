using System.Globalization;

namespace Townwatch.App;

/// <summary>A 32-bit amount that is never held in memory in the clear. The default value reads as the mask, not as 0.</summary>
public struct EncryptInt(int val) : IEquatable<EncryptInt>, IComparable<EncryptInt>, IComparable<int>, IComparable, IFormattable
{
    // Cloud copies carry the masked form, so the mask must never change.
    private const int encryptKey = 0x5A3C96E1;

    public int encryptValue = Encrypt(val);

    public static implicit operator EncryptInt(int val) => new(val);

    public static implicit operator int(EncryptInt val) => Decrypt(val.encryptValue);

    public static int Encrypt(int val) => val ^ encryptKey;

    public static int Decrypt(int val) => val ^ encryptKey;

    public readonly bool Equals(EncryptInt other) => encryptValue == other.encryptValue;

    public override readonly bool Equals(object? obj) => obj is EncryptInt other && Equals(other);

    public readonly int CompareTo(EncryptInt other) => CompareTo(Decrypt(other.encryptValue));

    public readonly int CompareTo(int other) => Decrypt(encryptValue).CompareTo(other);

    public readonly int CompareTo(object? obj) => Decrypt(encryptValue).CompareTo(obj);

    public override readonly int GetHashCode() => Decrypt(encryptValue).GetHashCode();

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        Decrypt(encryptValue).ToString(format, formatProvider);
}
