namespace Townwatch.Services;

/// <summary>The platform's own sign-in screen.</summary>
public interface ISignInPlugin
{
    /// <summary>Asks who is playing; later calls back on the frame thread with an ID token or an error message.</summary>
    void Login(string webClientId, bool useLegacyLogin, Action<string> onSuccess, Action<string> onFail);

    void Logout(string webClientId, bool useLegacyLogin);
}
