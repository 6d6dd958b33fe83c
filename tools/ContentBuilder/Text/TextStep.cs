using System.Text;

namespace Townwatch.ContentBuilder;

/// <summary>
/// Builds the key file and one file for each language: entries in the same order, separated by NUL. The English source
/// is the list of keys, and every translation must have them all.
/// </summary>
public sealed class TextStep() : BuildStep("text")
{
    const string BaseLanguage = "English";

    public override void Build(string sources, Shipment shipment, BuildCache cache)
    {
        var languages = Files.Under(sources, "*.txt")
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file), TextSource.Read);
        if (languages.Count == 0)
            return;
        var english = languages.GetValueOrDefault(BaseLanguage)
            ?? throw new SourceLine(sources).Error($"{BaseLanguage}.txt, the list of keys, is missing.");

        // Readers trim trailing separators, so the last text must not be empty: keys with empty texts go first.
        var keys = english.Keys.OrderBy(key => english[key].Text.Length > 0).ToArray();
        if (keys is [.., var last] && english[last].Text.Length == 0)
            throw english[last].Where.Error("At least one text must not be empty.");

        Ship("_key", keys);
        foreach (var (language, texts) in languages)
        {
            foreach (var (key, translation) in texts)
                Check(key, translation, english.GetValueOrDefault(key));
            if (english.Keys.FirstOrDefault(key => !texts.ContainsKey(key)) is { } missing)
                throw english[missing].Where.Error($"'{missing}' is missing from {language}.txt.");
            Ship(language, keys.Select(key => texts[key].Text));
        }

        void Ship(string name, IEnumerable<string> entries) =>
            shipment.Add($"localization/text/{name}.txt", Encoding.UTF8.GetBytes(string.Join('\0', entries)));
    }

    static void Check(string key, TextEntry translation, TextEntry? original)
    {
        if (original is null)
            throw translation.Where.Error($"The key '{key}' is not in {BaseLanguage}.txt.");
        if (translation.Text.Length == 0 && original.Text.Length > 0)
            throw translation.Where.Error($"'{key}' is empty, but its {BaseLanguage} text is not.");
        if (translation.ParameterCount > original.ParameterCount)
            throw translation.Where.Error($"'{key}' has a placeholder that the {BaseLanguage} text does not have.");
    }
}
