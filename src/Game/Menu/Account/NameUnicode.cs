using System.Globalization;
using System.Runtime.InteropServices;

namespace Townwatch.Menu;

/// <summary>
/// The Unicode data behind the nickname rule that the runtime lacks under invariant globalization, where string.Normalize
/// leaves every text as it is: the decomposed and the folded forms, the characters that draw as nothing, the joining of letters,
/// the script of a letter, and the confusables skeleton of Unicode's security data. All of it comes from the system's ICU;
/// without ICU every answer about a character is null, and names are folded by case alone.
/// </summary>
public static class NameUnicode
{
    // ICU's UProperty values UCHAR_DEFAULT_IGNORABLE_CODE_POINT and UCHAR_JOINING_TYPE, and its error code for a buffer too small.
    const int DefaultIgnorable = 5, JoiningTypeProperty = 0x1007, BufferOverflow = 15;

    // ICU's script codes that a letter of any script may carry.
    const int CommonScript = 0, InheritedScript = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate sbyte HasBinaryProperty(int codePoint, int property);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int IntProperty(int codePoint, int property);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate byte CombiningClassOf(int codePoint);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int ScriptOf(int codePoint, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint Open(ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    delegate int Normalize(nint normalizer, string text, int length, [Out] char[] result, int capacity, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    delegate int GetSkeleton(nint checker, uint type, string text, int length, [Out] char[] result, int capacity, ref int status);

    sealed record Library(
        HasBinaryProperty HasProperty, IntProperty Property, CombiningClassOf CombiningClass, ScriptOf Script,
        nint Nfd, nint NfkcCasefold, Normalize Normalize, nint SpoofChecker, GetSkeleton Skeleton);

    /// <summary>How a letter of a joining script such as Arabic connects to its neighbours (Unicode's Joining_Type).</summary>
    public enum Joining { None, Causing, Dual, Left, Right, Transparent }

    static readonly Lazy<Library?> Loaded = new(Load);

    /// <summary>The canonical decomposition (NFD): "ệ" becomes "e" and two combining marks.</summary>
    public static string? Decompose(string text) =>
        Loaded.Value is { } icu ? Normalized(icu, icu.Nfd, text) : null;

    /// <summary>Whether a character of the basic plane is one that a renderer shows as nothing unless it can do better.</summary>
    public static bool? IsIgnorable(char unit) => Loaded.Value is { } icu ? icu.HasProperty(unit, DefaultIgnorable) != 0 : null;

    /// <summary>How the character joins its neighbours in a cursive script; null without ICU.</summary>
    public static Joining? JoiningOf(char unit) => Loaded.Value is { } icu ? (Joining)icu.Property(unit, JoiningTypeProperty) : null;

    /// <summary>The character's canonical combining class (9 for a virama, the mark that kills a consonant's vowel); null without ICU.</summary>
    public static int? CombiningClass(char unit) => Loaded.Value is { } icu ? icu.CombiningClass(unit) : null;

    /// <summary>
    /// The script of a letter, as ICU numbers them, or null for a character that every script shares (digits, most punctuation,
    /// combining marks) and when ICU is missing.
    /// </summary>
    public static int? ScriptOfLetter(char unit)
    {
        if (Loaded.Value is not { } icu)
            return null;
        var status = 0;
        var script = icu.Script(unit, ref status);
        return status > 0 || script is CommonScript or InheritedScript ? null : script;
    }

    /// <summary>
    /// The text as it reads, whatever its spelling: compatibility forms folded to their plain letters ("ａ", "ᵃ" and "ſ" to "a",
    /// "a" and "s"), case folded ("İ" to "i" and a dot), the characters that draw as nothing left out, and every combining mark
    /// taken off.
    /// </summary>
    public static string Fold(string text)
    {
        var folded = Loaded.Value is { } icu && Normalized(icu, icu.NfkcCasefold, text) is { } compatible
            ? Normalized(icu, icu.Nfd, compatible) ?? compatible
            : text.ToLowerInvariant();
        return WithoutMarks(folded);
    }

    /// <summary>
    /// The confusables skeleton of Unicode's security data (UTS #39): each character replaced by the one that all characters
    /// drawn like it share, so that "аdmiո" with a Cyrillic а and an Armenian ո, and "ađmin" with a stroke that no decomposition
    /// takes off, read as "adrnin", as "admin" itself does. Case is kept, since a capital draws unlike its small letter; marks
    /// are taken off. Null without ICU.
    /// </summary>
    public static string? Skeleton(string text)
    {
        if (Loaded.Value is not { } icu)
            return null;
        var skeleton = Call((char[] result, int capacity, ref int status) =>
            icu.Skeleton(icu.SpoofChecker, 0, text, text.Length, result, capacity, ref status));
        return skeleton is null ? null : WithoutMarks(skeleton);
    }

    static string WithoutMarks(string text) => string.Concat(text.Where(unit => CharUnicodeInfo.GetUnicodeCategory(unit)
        is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark)));

    static string? Normalized(Library icu, nint normalizer, string text) =>
        Call((char[] result, int capacity, ref int status) =>
            icu.Normalize(normalizer, text, text.Length, result, capacity, ref status));

    delegate int Writer(char[] result, int capacity, ref int status);

    // Runs an ICU call that writes into a buffer, once more with a buffer of the size it asked for if the first was short.
    static string? Call(Writer write)
    {
        var (status, result) = (0, new char[64]);
        var length = write(result, result.Length, ref status);
        if (status == BufferOverflow)
        {
            (status, result) = (0, new char[length]);
            length = write(result, result.Length, ref status);
        }
        return status > 0 ? null : new string(result, 0, length);
    }

    static Library? Load()
    {
        var hasProperty = Icu.Function<HasBinaryProperty>(Icu.Common, "u_hasBinaryProperty");
        var property = Icu.Function<IntProperty>(Icu.Common, "u_getIntPropertyValue");
        var combiningClass = Icu.Function<CombiningClassOf>(Icu.Common, "u_getCombiningClass");
        var script = Icu.Function<ScriptOf>(Icu.Common, "uscript_getScript");
        var nfdInstance = Icu.Function<Open>(Icu.Common, "unorm2_getNFDInstance");
        var nfkcCasefoldInstance = Icu.Function<Open>(Icu.Common, "unorm2_getNFKCCasefoldInstance");
        var normalize = Icu.Function<Normalize>(Icu.Common, "unorm2_normalize");
        var openSpoofChecker = Icu.Function<Open>(Icu.International, "uspoof_open");
        var skeleton = Icu.Function<GetSkeleton>(Icu.International, "uspoof_getSkeleton");
        if (hasProperty is null || property is null || combiningClass is null || script is null || nfdInstance is null
            || nfkcCasefoldInstance is null || normalize is null || openSpoofChecker is null || skeleton is null)
        {
            Log.Warning("[names] the system's ICU is missing, so a nickname may hold only the letters A to Z and digits");
            return null;
        }

        var (nfdStatus, foldStatus, spoofStatus) = (0, 0, 0);
        var (nfd, fold, checker) = (nfdInstance(ref nfdStatus), nfkcCasefoldInstance(ref foldStatus), openSpoofChecker(ref spoofStatus));
        if (nfdStatus > 0 || foldStatus > 0 || spoofStatus > 0 || nfd == 0 || fold == 0 || checker == 0)
        {
            Log.Warning($"[names] the system's ICU would not open its data (errors {nfdStatus}, {foldStatus}, {spoofStatus}), "
                + "so a nickname may hold only the letters A to Z and digits");
            return null;
        }

        // ICU owns both normalizers; the spoof checker is ours and serves the whole run. Reading skeletons leaves it unchanged,
        // so the server and the game may ask at once.
        return new Library(hasProperty, property, combiningClass, script, nfd, fold, normalize, checker, skeleton);
    }
}
