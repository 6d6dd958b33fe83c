/*
 * Builds each page's address from a configured site and a fixed path or query, then hands it to
 * the platform's link service through Open.
 */
namespace Townwatch.Services;

/// <summary>Opens the maker's web pages in the browser.</summary>
public static class BrenvikStaticUtils
{
    private static BrenvikConfig Config => BrenvikConfig.instance;

    public static void OpenCustomerSerivce()
    {
        var language = PlayerModelManager.instance.GetPlayerModel<SettingModel>().language.Value switch
        {
            SystemLanguage.Japanese => "ja",
            SystemLanguage.Korean => "ko",
            _ => "en",
        };
        // The language is part of the path, and every language but Japanese and Korean leads to
        // the English page.
        Open(Config.customerServiceHost, $"/{language}/game/?game_idx={Config.ccGameId}");
    }

    public static void OpenFacebookFanpage() => Open(Config.fanPage, "");

    public static void OpenPlayStorePage() => Open(Config.storePage, $"?id={Application.Identifier}");

    public static void OpenBrenvikTermPage() => Open(Config.policyHost, "/terms?lang=ko");

    public static void OpenPrivacyPolicy() => Open(Config.policyHost, $"/personal?lang=ko&game={Application.Identifier}&os=aos");

    /// <summary>
    /// Trailing slashes are cut so that a site ending in "/" does not double the one in rest. An
    /// empty site drops rest too and passes on an empty address.
    /// </summary>
    private static void Open(string site, string rest) =>
        PlatformServices.Current.Links.OpenWebPage(site.Length == 0 ? "" : site.TrimEnd('/') + rest);
}
