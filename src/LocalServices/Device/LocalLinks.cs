namespace Townwatch.LocalServices;

/// <summary>Opens web addresses in the browser and nothing else. The store's web site stands in for its application.</summary>
internal sealed class LocalLinks(IHost host) : ILinkOpener
{
    public void OpenWebPage(string address)
    {
        if (address.Length == 0)
            PopupYesNoOk.ShowOk("uitext_local_link_unset").Forget();
        else if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https")
            || !host.OpenAddress(page))
            PopupYesNoOk.ShowOk("uitext_local_link_failed").Forget();
    }

    // Every store's link ends in the application's identifier.
    public void OpenStoreLink(string link)
    {
        var identifier = link[(link.LastIndexOfAny(['=', '/']) + 1)..];
        var store = BrenvikConfig.instance.storePage;
        OpenWebPage(store.Length == 0 || identifier.Length == 0 ? "" : $"{store}?id={Uri.EscapeDataString(identifier)}");
    }
}
