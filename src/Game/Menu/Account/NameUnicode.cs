using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Townwatch.Menu;

/// <summary>
/// The Unicode data behind the nickname rule that the runtime lacks under invariant globalization, where string.Normalize
/// leaves every text as it is: the decomposed and the folded forms, and the characters that draw as nothing. All of it comes
/// from the system's ICU; without ICU every answer about a character is null, and names are folded by case alone.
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

    sealed record Library(HasBinaryProperty HasProperty, nint Nfd, nint NfkcCasefold, Normalize Normalize);

    static readonly Lazy<Library?> Loaded = new(Load);

    // One pattern for each word, made on first use; the server and the game may ask at once.
    static readonly ConcurrentDictionary<string, (Regex Inside, Regex Whole)> Spellings = new();

    /// <summary>The canonical decomposition (NFD): "ệ" becomes "e" and two combining marks.</summary>
    public static string? Decompose(string text) =>
        Loaded.Value is { } icu ? Normalized(icu, icu.Nfd, text) : null;

    /// <summary>Whether a character of the basic plane is one that a renderer shows as nothing unless it can do better.</summary>
    public static bool? IsIgnorable(char unit) => Loaded.Value is { } icu ? icu.HasProperty(unit, DefaultIgnorable) != 0 : null;

    /// <summary>
    /// The text as it reads, whatever its spelling: compatibility forms folded to their plain letters ("ａ", "ᵃ" and "ſ" to "a",
    /// "a" and "s"), case folded ("İ" to "i" and a dot), and every combining mark taken off.
    /// </summary>
    public static string Fold(string text)
    {
        var folded = Loaded.Value is { } icu && Normalized(icu, icu.NfkcCasefold, text) is { } compatible
            ? Normalized(icu, icu.Nfd, compatible) ?? compatible
            : text.ToLowerInvariant();
        return string.Concat(folded.Where(unit => CharUnicodeInfo.GetUnicodeCategory(unit)
            is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark)));
    }

    /// <summary>
    /// Whether <paramref name="text"/> shows <paramref name="word"/>: both folded, the text spells the word somewhere with the
    /// word's letters or with characters that look like them (<see cref="LookAlikeLetters"/>), as "аdмin" with a Cyrillic а and
    /// м or "ADMlN" with an l do "admin". A text written wholly in Cyrillic or Greek is a word of its own language that may
    /// share letters with Latin ones; it shows the word only when all of its letters spell the word.
    /// </summary>
    public static bool ShowsWord(string text, string word)
    {
        var folded = Fold(text);
        var (inside, whole) = Spellings.GetOrAdd(Fold(word), Patterns);
        return (IsWhollyCyrillicOrGreek(folded) ? whole : inside).IsMatch(folded);
    }

    static (Regex Inside, Regex Whole) Patterns(string word)
    {
        var letters = string.Concat(word.Select(letter => "(?:"
            + string.Join('|', LookAlikeLetters.Table.GetValueOrDefault(letter, []).Prepend($"{letter}").Select(Regex.Escape))
            + ")"));
        const RegexOptions options = RegexOptions.CultureInvariant | RegexOptions.NonBacktracking;
        // Digits and the like around the word do not make it a word of another language.
        return (new Regex(letters, options), new Regex($@"^\P{{L}}*{letters}\P{{L}}*$", options));
    }

    static bool IsWhollyCyrillicOrGreek(string folded) =>
        folded.Any(char.IsLetter) && folded.Where(char.IsLetter).All(letter => letter is >= '\u0370' and <= '\u052F'
            or >= '\u1F00' and <= '\u1FFF');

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
        var nfdInstance = Icu.Function<Open>(Icu.Common, "unorm2_getNFDInstance");
        var nfkcCasefoldInstance = Icu.Function<Open>(Icu.Common, "unorm2_getNFKCCasefoldInstance");
        var normalize = Icu.Function<Normalize>(Icu.Common, "unorm2_normalize");
        if (hasProperty is null || nfdInstance is null || nfkcCasefoldInstance is null || normalize is null)
        {
            Log.Warning("[names] the system's ICU is missing, so a nickname may hold only the letters A to Z and digits");
            return null;
        }

        var (nfdStatus, foldStatus) = (0, 0);
        var (nfd, fold) = (nfdInstance(ref nfdStatus), nfkcCasefoldInstance(ref foldStatus));
        if (nfdStatus > 0 || foldStatus > 0 || nfd == 0 || fold == 0)
        {
            Log.Warning($"[names] the system's ICU would not open its data (errors {nfdStatus}, {foldStatus}), "
                + "so a nickname may hold only the letters A to Z and digits");
            return null;
        }

        // ICU owns both normalizers; they serve the whole run.
        return new Library(hasProperty, nfd, fold, normalize);
    }
}
