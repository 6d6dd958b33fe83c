namespace Townwatch.App;

/// <summary>The language that the player's system is set to.</summary>
public static class DeviceLanguage
{
    // ISO 639-1, in the order of SystemLanguage.
    private static readonly string[] codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl",
        "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "nb", "pl", "pt", "ro",
        "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
        "zh", "zh", "hi",
    ];

    public static SystemLanguage Current => FromLocale(Runtime.Host.Locale);

    /// <summary>Takes a tag such as "pt-BR" or "zh_TW.UTF-8".</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var parts = locale.ToLowerInvariant().Split('-', '_', '.');
        if (parts is ["zh", "hant" or "tw" or "hk" or "mo", ..]) return SystemLanguage.ChineseTraditional;
        if (parts is ["zh", ..]) return SystemLanguage.ChineseSimplified;
        return Array.IndexOf(codes, parts[0]) is >= 0 and var number ? (SystemLanguage)number : SystemLanguage.Unknown;
    }
}
