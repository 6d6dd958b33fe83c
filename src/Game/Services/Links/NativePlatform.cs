/*
 * Builds store links and hands them to the link opener in PlatformServices.Current, which has to
 * be set before a link is opened. OpenStorePage takes the market route with this game's own
 * identifier.
 */
namespace Townwatch.Services;

/// <summary>Opens a game's page in a store.</summary>
public static class NativePlatform
{
    public static void OpenStorePage() => OpenStorePage_android();

    public static void OpenStorePage_android() => OpenStorePageOf(Application.Identifier);

    public static void OpenStorePage_samsung() =>
        PlatformServices.Current.Links.OpenStoreLink($"samsungapps://ProductDetail/{Application.Identifier}");

    public static void OpenStorePage_dummy() => BrenvikStaticUtils.OpenPlayStorePage();

    public static void OpenStorePageOf(string identifier) =>
        PlatformServices.Current.Links.OpenStoreLink($"market://details?id={identifier}");
}

public sealed class NativePlatformConfig
{
    public string iosStoreAppId = "";
    public string iosStoreAppUrl = "";

    /// <summary>
    /// Looked up under the class's own name, so renaming the class changes which settings are
    /// requested.
    /// </summary>
    public static NativePlatformConfig instance => Assets.Settings<NativePlatformConfig>(nameof(NativePlatformConfig));
}
