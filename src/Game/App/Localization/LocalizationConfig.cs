namespace Townwatch.App;

/// <summary>A group of scripts that share a font; the name is also the font asset's.</summary>
public enum CharacterSetType { undefined = -1, Latin, Korean, Japanese, Chinese, NumSet, Hindi, Thai }

public sealed class CharacterSetInfo
{
    public CharacterSetType setType;
    public List<SystemLanguage> languages = [];
}

/// <summary>The supported languages, grouped by the font that writes them.</summary>
public sealed class LocalizationConfig
{
    public List<CharacterSetInfo> listCharSetInfo = [];

    public static LocalizationConfig instance => Assets.Settings<LocalizationConfig>(nameof(LocalizationConfig));

    public CharacterSetInfo? GetCharSetInfo(CharacterSetType setType) => listCharSetInfo.Find(set => set.setType == setType);

    public CharacterSetType GetCharSetByLanguage(SystemLanguage language) =>
        listCharSetInfo.Find(set => set.languages.Contains(language))?.setType
        ?? throw new ArgumentException($"[Localization] {language} belongs to no character set");

    public CharacterSetType GetCharSetByLanguage(string language) =>
        GetCharSetByLanguage(StaticUtils.StringToEnum<SystemLanguage>(language));

    public List<SystemLanguage> GetSupportedLanguages() => [.. listCharSetInfo.SelectMany(set => set.languages)];
}
