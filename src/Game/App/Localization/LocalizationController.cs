/*
 * Loads a language's key and text files, pairs them by position into a dictionary, and serves
 * lookups from it. OnCreate registers the fonts under the addresses that loading later asks for,
 * so it has to run before LoadLocalizationData. Lookups throw until a load has finished, which
 * IsLoaded reports. Labels call in through SetupLocalizedText, which leads through Format to Fill.
 */
using System.Globalization;

namespace Townwatch.App;

/// <summary>The texts and the font of the loaded language.</summary>
public sealed class LocalizationController : SingletonBehaviour<LocalizationController>
{
    const string TextFolder = "localization/text";
    const string FontFolder = "localization/font";

    Dictionary<string, string> dicLocalizationText = [];

    public Font fontAsset { get; private set; } = Font.Latin;

    public bool IsLoaded => dicLocalizationText.Count > 0;

    /// <summary>Replaces the texts and the font together, and only once both have loaded.</summary>
    public async Task LoadLocalizationData(SystemLanguage language)
    {
        // Throws for a language that is in no character set, before anything is loaded or
        // replaced.
        var characterSet = LocalizationConfig.instance.GetCharSetByLanguage(language);
        var font = await AssetManager.instance.LoadFont(FontFolder, $"{characterSet}");
        var keys = await ReadDataFile("_key");
        var texts = await ReadDataFile($"{language}");
        // Texts match keys by position alone, so a short file would leave the last keys without a
        // text. Surplus texts pass this check, and Zip drops them.
        if (texts.Count < keys.Count)
            throw new InvalidDataException($"[Localization] {language} has {texts.Count} of {keys.Count} texts");
        // A duplicate key throws here, before either member is assigned, so the previous language
        // stays whole.
        dicLocalizationText = keys.Zip(texts).ToDictionary();
        fontAsset = font;
    }

    /// <summary>
    /// Entries are separated by NUL characters. Trailing ones are trimmed first, so "a\0b\0" gives
    /// two entries and not a third, empty one; empty entries at the end of a file are lost the same
    /// way.
    /// </summary>
    public async Task<List<string>> ReadDataFile(string filename) =>
        [.. (await AssetManager.instance.LoadText(TextFolder, filename)).TrimEnd('\0').Split('\0')];

    public string GetLocalizationText(string key) =>
        dicLocalizationText.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"[Localization] there's no key {key}");

    /// <summary>The text of a key with its placeholders filled.</summary>
    public string Format(string key, params object?[]? parameters) => Fill(key, parameters, "localize");

    public void SetupLocalizedText(LocalizedLabel label)
    {
        if (!string.IsNullOrEmpty(label.key)) label.Label.Text = Format(label.key, label.parameters);
    }

    public void SetupLocalizedLegacyText(LocalizedLegacyText label) => SetupLocalizedText(label);

    public void SetUnderlayColorForText(Label label, Color colour) => label.UnderlayColor = colour;

    protected override void OnCreate()
    {
        // The base throws if another instance is alive, so a second controller registers no fonts.
        base.OnCreate();
        RegisterFont(CharacterSetType.Latin, () => Font.Latin);
        RegisterFont(CharacterSetType.NumSet, () => Font.Latin);
        RegisterFont(CharacterSetType.Korean, () => Font.Korean);
        RegisterFont(CharacterSetType.Japanese, () => Font.Japanese);
        RegisterFont(CharacterSetType.Chinese, () => Font.Chinese);
        RegisterFont(CharacterSetType.Hindi, () => Font.Hindi);
        RegisterFont(CharacterSetType.Thai, () => Font.Thai);
    }

    static void RegisterFont(CharacterSetType set, Func<Font> font) => Assets.Register($"{FontFolder}/{set}.asset", font);

    string Fill(string key, object?[]? parameters, string tag)
    {
        var text = GetLocalizationText(key);
        // Without parameters the text skips string.Format, so any braces in it are shown as
        // written.
        if (parameters is not { Length: > 0 }) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, Array.ConvertAll(parameters, ForDisplay));
        }
        catch (FormatException error)
        {
            throw new FormatException($"[{tag}] format string fail, str={text} nParams={parameters.Length}", error);
        }
    }

    // Players see seven significant digits, not the noise that a float's shortest exact form can carry.
    static object? ForDisplay(object? value) => value is float number && Math.Abs(number) < 1e28f ? (decimal)number : value;

    /// <summary>A format parameter that shows as the text of another key, in whatever language is loaded by then.</summary>
    public sealed class LocalizedParameter(string key, params object?[] parameters)
    {
        /// <summary>
        /// Runs while the outer text is being formatted, which is why the language is the one
        /// loaded at that moment. A missing key throws out of the outer call too.
        /// </summary>
        public override string ToString() => instance.Fill(key, parameters, "localize parameter");
    }
}
