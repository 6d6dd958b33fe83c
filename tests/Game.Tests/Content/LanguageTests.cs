/*
 * Loads the supported languages one after another in a running game and compares their texts with
 * the English ones, key by key. Faults are collected over all languages and shown together at the
 * end.
 */
using System.Text.RegularExpressions;

namespace Townwatch.Game.Tests;

public sealed partial class LanguageTests
{
    [Fact]
    public void Every_language_has_every_key_with_its_placeholders_and_tags_and_a_font_that_can_write_it()
    {
        using var game = Driver.Start();
        var localization = LocalizationController.instance;
        var keys = game.Await(localization.ReadDataFile("_key"));
        // The English texts are copied before the loop, because each load replaces what
        // GetLocalizationText returns.
        var english = keys.ToDictionary(key => key, localization.GetLocalizationText);
        var languages = LocalizationConfig.instance.GetSupportedLanguages();
        var faults = new List<string>();

        foreach (var language in languages)
        {
            game.Await(localization.LoadLocalizationData(language));
            foreach (var key in keys)
            {
                var text = localization.GetLocalizationText(key);
                if (!MarkupOf(text).SequenceEqual(MarkupOf(english[key])))
                    faults.Add($"{language}, {key}: the placeholders or tags differ from the English ones.");
                // Runes keep a character outside the basic plane whole. Line breaks and zero-width
                // spaces need no glyph and are skipped.
                faults.AddRange(text.EnumerateRunes()
                    .Where(rune => rune.Value is not ('\n' or '\u200b') && !localization.fontAsset.Has(rune.Value))
                    .Select(rune => $"{language}, {key}: the font lacks '{rune}' (U+{rune.Value:X4})."));
            }
        }

        Assert.Equal(16, languages.Distinct().Count());
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Sorting lets a translation reorder its parts: "{1} of {0}" matches "{0} of {1}", but a lost
    /// or doubled placeholder does not.
    /// </summary>
    static IEnumerable<string> MarkupOf(string text) => Markup().Matches(text).Select(match => match.Value).Order();

    // A placeholder counts by its number alone: each language may write a date in its own way.
    [GeneratedRegex(@"\{\d+|<[^<>]+>")]
    private static partial Regex Markup();
}
