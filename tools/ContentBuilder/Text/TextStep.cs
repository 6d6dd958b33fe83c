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
        // A folder named like a language's file is no file to the search below, and would drop that language without a word.
        if (Directory.Exists(sources) && Directory.EnumerateDirectories(sources, "*.txt", SearchOption.AllDirectories).FirstOrDefault() is { } folder)
            throw new SourceLine(folder).Error(ConfigPaths.FolderInPlaceOfFile(folder));
        var files = Files.Under(sources, "*.txt").ToDictionary(file => Path.GetFileNameWithoutExtension(file));
        var languages = files.ToDictionary(file => file.Key, file => TextSource.Read(file.Value));
        if (languages.Count == 0)
            return;
        var english = languages.GetValueOrDefault(BaseLanguage)
            ?? throw new SourceLine(sources).Error($"{BaseLanguage}.txt, the list of keys, is missing.");
        if (english.Count == 0)
        {
            throw new SourceLine(files[BaseLanguage])
                .Error($"{BaseLanguage}.txt has no texts, yet its keys are the list that every language follows.");
        }
        if (LostFromEnglish(files[BaseLanguage], english, languages) is { Count: > 0 } lost)
            throw new AggregateException(lost);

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

    /// <summary>
    /// Keys that most translations have and English has not were lost from English, which is where to say so, once, rather
    /// than in every translation. It names the line where the key stood, after the key that comes before it elsewhere.
    /// </summary>
    static List<ContentException> LostFromEnglish(
        string file, OrderedDictionary<string, TextEntry> english, Dictionary<string, OrderedDictionary<string, TextEntry>> languages)
    {
        var translations = languages.Where(language => language.Key != BaseLanguage).Select(language => language.Value).ToList();
        var unknown = translations.SelectMany(texts => texts.Keys).Where(key => !english.ContainsKey(key));
        var lost = new List<ContentException>();
        foreach (var (key, count) in unknown.CountBy(key => key))
        {
            if (count < 2 || count * 2 <= translations.Count)
                continue;
            var witness = translations.First(texts => texts.ContainsKey(key));
            var before = witness.Keys.Take(witness.IndexOf(key)).LastOrDefault(english.ContainsKey);
            var line = before is null ? 1 : english[before].Where.Line + 1;
            lost.Add(new SourceLine(file, line).Error($"'{key}' is missing, though {count} of the {translations.Count} translations have it."));
        }
        return lost;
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
