using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.ExceptionServices;

namespace Townwatch.App;

/// <summary>Small operations that the whole game shares, one file to a subject. Parsing never depends on the culture.</summary>
public static partial class StaticUtils
{
    private const float Kilo = 1024;

    public static bool StringToBool(string s) => bool.Parse(Whole(s));

    public static int StringToInt(string s) => int.Parse(Whole(s), CultureInfo.InvariantCulture);

    public static long StringToLong(string s) => long.Parse(Whole(s), CultureInfo.InvariantCulture);

    public static ulong StringToULong(string s) => ulong.Parse(Whole(s), CultureInfo.InvariantCulture);

    public static float StringToFloat(string s) => ParseInRange<float>(s);

    public static double StringToDouble(string s) => ParseInRange<double>(s);

    public static decimal StringToDecimal(string s) => decimal.Parse(Whole(s), CultureInfo.InvariantCulture);

    public static DateTime StringToDateTime(string s) => DateTime.Parse(Whole(s), CultureInfo.InvariantCulture);

    /// <summary>A member's name in its exact case, or a number.</summary>
    public static T StringToEnum<T>(string s) where T : struct, Enum =>
        Enum.TryParse<T>(Whole(s), out var value) ? value : IntToEnum<T>(StringToInt(s));

    /// <summary>The number need not name a member; a narrower enumeration keeps the low bits.</summary>
    public static T IntToEnum<T>(int i) where T : struct, Enum => (T)Enum.ToObject(typeof(T), i);

    public static string FloatToString(float val) => val.ToString("G7", CultureInfo.InvariantCulture);

    public static string DoubleToString(double val) => val.ToString("G15", CultureInfo.InvariantCulture);

    public static string DecimalToString(decimal val) => val.ToString(CultureInfo.InvariantCulture);

    public static string BytesToString(ulong bytes) => bytes switch
    {
        < 1 << 10 => $"{bytes} B",
        < 1 << 20 => $"{bytes / Kilo:0.##} KB",
        < 1 << 30 => $"{bytes / Kilo / Kilo:0.##} MB",
        _ => $"{bytes / Kilo / Kilo / Kilo:0.##} GB",
    };

    /// <summary>Reads a size such as "1.5 MB".</summary>
    public static ulong StringToBytes(string str)
    {
        var numberEnd = 0;
        while (str[numberEnd] == '.' || IsDigitCharacter(str[numberEnd])) numberEnd++;
        var number = StringToFloat(str[..numberEnd]);

        var unitStart = str.Length;
        while (IsAlphabetCharacter(str[unitStart - 1])) unitStart--;
        var unit = str[unitStart..];

        return (ulong)(unit.ToLowerInvariant() switch
        {
            "b" => number,
            "kb" => number * Kilo,
            "mb" => number * Kilo * Kilo,
            "gb" => number * Kilo * Kilo * Kilo,
            _ => throw new FormatException($"unit {unit} is invalid for bytes"),
        });
    }

    public static string TimespanToString(TimeSpan timeSpan) => timeSpan switch
    {
        { Days: >= 1 } => $"{timeSpan.Days}d {timeSpan.Hours}h {timeSpan.Minutes}m {timeSpan.Seconds}s",
        { Hours: >= 1 } => $"{timeSpan.Hours}h {timeSpan.Minutes}m {timeSpan.Seconds}s",
        { Minutes: >= 1 } => $"{timeSpan.Minutes}m {timeSpan.Seconds}s",
        _ => $"{timeSpan.Seconds}s",
    };

    /// <summary>A countdown of whole seconds as minutes and seconds of at least two digits each: 299 as "04:59".</summary>
    public static string MinutesAndSeconds(long seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    public static bool IsDigitCharacter(char c) => char.IsAsciiDigit(c);

    public static bool IsLowercaseAlphabetCharacter(char c) => char.IsAsciiLetterLower(c);

    public static bool IsUppercaseAlphabetCharacter(char c) => char.IsAsciiLetterUpper(c);

    public static bool IsAlphabetCharacter(char c) => char.IsAsciiLetter(c);

    /// <summary>The raised version, always in three components.</summary>
    public static string IncreaseVersion(string verStr, VersionComponent component)
    {
        var version = Version.Parse(verStr);
        var raised = component switch
        {
            VersionComponent.Major => new Version(version.Major + 1, 0, 0),
            VersionComponent.Minor => new Version(version.Major, version.Minor + 1, 0),
            VersionComponent.Build => new Version(version.Major, version.Minor, version.Build + 1),
            _ => new Version(version.Major, version.Minor, version.Build),
        };
        return raised.ToString();
    }

    public static int CompareVersion(string strVer1, string strVer2) =>
        Math.Sign(Version.Parse(strVer1).CompareTo(Version.Parse(strVer2)));

    public static string RandomAnUID(int length, bool hasNumber, bool hasLowercase, bool hasUppercase)
    {
        var alphabet = (hasNumber ? "0123456789" : "")
            + (hasLowercase ? "abcdefghijklmnopqrstuvwxyz" : "")
            + (hasUppercase ? "ABCDEFGHIJKLMNOPQRSTUVWXYZ" : "");
        return string.Concat(Enumerable.Range(0, length).Select(_ => alphabet[Rng.Range(0, alphabet.Length)]));
    }

    public static string AggregateExceptionToString(AggregateException aggE) =>
        string.Join(' ', aggE.Flatten().InnerExceptions.Select((inner, i) => $"exception {i + 1}={inner.Message}"));

    /// <summary>Raises a caught exception again with its first stack trace.</summary>
    [DoesNotReturn]
    public static void RethrowException(Exception e) => ExceptionDispatchInfo.Throw(e);

    // The library's parsers skip NUL characters after a value, so "12\0" would pass for 12 and a damaged cell for a sound one.
    private static string Whole(string s) =>
        s.Contains('\0') ? throw new FormatException($"'{s.Replace("\0", "\\0")}' holds a NUL character.") : s;

    // The library turns a number that is too large into infinity, which would pass for a valid table cell.
    private static T ParseInRange<T>(string s) where T : IFloatingPointIeee754<T>
    {
        var value = T.Parse(Whole(s), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        if (T.IsInfinity(value) && s.Any(IsDigitCharacter)) throw new OverflowException($"'{s}' is out of range.");
        return value;
    }
}
