namespace Townwatch.Services;

/// <summary>The maker's addresses on the web. An empty one means that the page does not exist yet.</summary>
public sealed class BrenvikConfig
{
    /// <summary>The game's number at the customer service.</summary>
    public int ccGameId;

    public string customerServiceHost = "";
    public string policyHost = "";
    public string fanPage = "";

    /// <summary>The store's application-details page, without a query.</summary>
    public string storePage = "";

    public static BrenvikConfig instance => Assets.Settings<BrenvikConfig>(nameof(BrenvikConfig));
}
