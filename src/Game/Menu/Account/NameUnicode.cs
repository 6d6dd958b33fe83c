using System.Globalization;
using System.Runtime.InteropServices;

namespace Townwatch.Menu;

/// <summary>
/// The Unicode data behind the nickname rule that the runtime lacks under invariant globalization, where string.Normalize
/// leaves every text as it is: the decomposed form, the characters that draw as nothing, and the skeletons under which
/// look-alike texts are equal. All of it comes from the system's ICU; without ICU every answer is null.
/// </summary>
public static class NameUnicode
{
    // ICU's UProperty UCHAR_DEFAULT_IGNORABLE_CODE_POINT, and its error code for a buffer too small.
    const int DefaultIgnorable = 5, BufferOverflow = 15;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate sbyte HasBinaryProperty(int codePoint, int property);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint Open(ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    delegate int Normalize(nint normalizer, string text, int length, [Out] char[] result, int capacity, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    delegate int GetSkeleton(nint checker, uint type, string text, int length, [Out] char[] result, int capacity, ref int status);

    sealed record Library(HasBinaryProperty HasProperty, nint Nfd, Normalize Normalize, nint SpoofChecker, GetSkeleton Skeleton);

    static readonly Lazy<Library?> Loaded = new(Load);

    /// <summary>The canonical decomposition (NFD): "ệ" becomes "e" and two combining marks.</summary>
    public static string? Decompose(string text) =>
        Loaded.Value is { } icu
            ? Call((char[] result, int capacity, ref int status) => icu.Normalize(icu.Nfd, text, text.Length, result, capacity, ref status))
            : null;

    /// <summary>Whether a character of the basic plane is one that a renderer shows as nothing unless it can do better.</summary>
    public static bool? IsIgnorable(char unit) => Loaded.Value is { } icu ? icu.HasProperty(unit, DefaultIgnorable) != 0 : null;

    /// <summary>
    /// Whether <paramref name="text"/> shows <paramref name="word"/>, whatever the case, under letters of other scripts
    /// that look the same ("аdmin" with a Cyrillic а), or with combining marks set on or between its letters.
    /// </summary>
    public static bool? ShowsWord(string text, string word) =>
        Plain(text) is { } shown && Plain(word) is { } plain ? shown.Contains(plain, StringComparison.Ordinal) : null;

    // The confusables skeleton of the text in lower case, without combining marks, in lower case again: a skeleton maps each
    // look-alike to one prototype, which need not be small.
    static string? Plain(string text)
    {
        if (Loaded.Value is not { } icu)
            return null;

        var lower = text.ToLowerInvariant();
        var skeleton = Call((char[] result, int capacity, ref int status) =>
            icu.Skeleton(icu.SpoofChecker, 0, lower, lower.Length, result, capacity, ref status));
        return skeleton is null ? null
            : string.Concat(skeleton.Where(unit => CharUnicodeInfo.GetUnicodeCategory(unit)
                is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark)))
                .ToLowerInvariant();
    }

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
        var nfdInstance = Icu.Function<Open>(Icu.Common, "unorm2_getNFDInstance");
        var normalize = Icu.Function<Normalize>(Icu.Common, "unorm2_normalize");
        var openSpoofChecker = Icu.Function<Open>(Icu.International, "uspoof_open");
        var skeleton = Icu.Function<GetSkeleton>(Icu.International, "uspoof_getSkeleton");
        if (hasProperty is null || nfdInstance is null || normalize is null || openSpoofChecker is null || skeleton is null)
        {
            Log.Warning("[names] the system's ICU is missing, so a nickname may hold only the letters A to Z and digits");
            return null;
        }

        var (nfdStatus, spoofStatus) = (0, 0);
        var (nfd, checker) = (nfdInstance(ref nfdStatus), openSpoofChecker(ref spoofStatus));
        if (nfdStatus > 0 || spoofStatus > 0 || nfd == 0 || checker == 0)
        {
            Log.Warning($"[names] the system's ICU would not open its data (errors {nfdStatus}, {spoofStatus}), "
                + "so a nickname may hold only the letters A to Z and digits");
            return null;
        }

        // The checker is never closed: it is made once and serves the whole run.
        return new Library(hasProperty, nfd, normalize, checker, skeleton);
    }
}
