namespace Townwatch.Services;

/// <summary>Sends the player out of the game. Tells the player itself when a link leads nowhere on this device.</summary>
public interface ILinkOpener
{
    /// <param name="address">Empty when the maker has not configured the page.</param>
    void OpenWebPage(string address);

    /// <param name="link">A link in a store application's own scheme.</param>
    void OpenStoreLink(string link);
}
