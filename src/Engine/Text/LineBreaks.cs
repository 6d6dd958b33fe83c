using System.Globalization;

namespace Townwatch.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, between Chinese characters and between Japanese phrases. Thai words
/// cannot be told apart without a dictionary, so Thai texts carry zero-width spaces between them.
/// </summary>
static class LineBreaks
{
    const char ZeroWidthSpace = '\u200b';
    const string NeverStartsLine = ",.!?:;%)]}»…、。，．！？：；％）］｝」』】〕〉》”’・ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョๆฯ";
    const string NeverEndsLine = "([{«（［｛「『【〔〈《“‘";
    const string EndsJapaneseClause = "、。！？：）」・";
    const string EndsJapanesePhrase = "のはがをにへでともやらてばなるた";

    /// <summary>Whether the text has kana.</summary>
    /// <remarks>A plain loop: the library's range search boxes its bounds until it is compiled at full speed.</remarks>
    public static bool IsJapanese(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c is >= 'ぁ' and <= 'ヺ')
                return true;
        }
        return false;
    }

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or ZeroWidthSpace;

    public static bool IsAllowed(char before, char after, bool isJapanese)
    {
        if (IsSpace(after) || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before) || IsAttached(after))
            return false;
        if (IsSpace(before))
            return true;
        if (isJapanese)
            return StartsJapanesePhrase(before, after);
        if (IsIdeographic(before) || IsIdeographic(after))
            return true;
        return before is '-' or '–' or '—' && char.IsLetter(after);
    }

    /// <summary>Marks and joiners, which belong to the character before them.</summary>
    public static bool IsAttached(char c) => c is '\u200c' or '\u200d' || char.IsLowSurrogate(c)
        || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    // Endings and particles are written in hiragana and belong to the word before them.
    static bool StartsJapanesePhrase(char before, char after) => EndsJapaneseClause.Contains(before) || NeverEndsLine.Contains(after)
        || EndsJapanesePhrase.Contains(before) && after is not (>= 'ぁ' and <= 'ゖ');

    // Hangul is left out: Korean breaks at spaces.
    static bool IsIdeographic(char c) => c is >= '\u2e80' and <= '\u30ff' or >= '\u3400' and <= '\u9fff' or >= '\uff00' and <= '\uff60';
}
