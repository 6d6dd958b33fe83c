/*
 * Ties the button's click to the Google store page when the component starts; the App Store
 * address is opened only by calling OpenGameOnAppStore directly.
 */
namespace Townwatch.Services;

/// <summary>Makes a button lead to another game's store page.</summary>
public sealed class ButtonMarketingBannerPresenter(Button btnMarketing, string packageNameMarketing_Android, string urlMarketing_iOS)
    : Component
{
    public void OpenGameOnGoogle() => NativePlatform.OpenStorePageOf(packageNameMarketing_Android);

    public void OpenGameOnAppStore() => PlatformServices.Current.Links.OpenWebPage(urlMarketing_iOS);

    protected override void OnStart() => btnMarketing.Clicked += OpenGameOnGoogle;
}
