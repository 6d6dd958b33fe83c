/*
 * Turns a platform login into an account id: SocialSignInController yields a token, an Authen
 * method wraps it in a Credential for its provider, and the account service signs in with that.
 * SignIn reuses CurrentUserId when there is one, while DoSignIn runs the login regardless.
 * DeleteUser goes through DoSignIn first, so a login that raises leaves the account undeleted.
 */
namespace Townwatch.Services;

// Every sign-in gives the account's user id, or raises the account service's error.
public sealed partial class FirebaseController
{
    private static IAccountService Accounts => PlatformServices.Current.Accounts;

    /// <summary>Asks the player only when no account is signed in yet.</summary>
    public async Task<string> SignIn() => Accounts.CurrentUserId ?? await DoSignIn();

    /// <summary>
    /// The cast holds because the controller's Google implementation returns its token as a string;
    /// another type would raise InvalidCastException.
    /// </summary>
    public async Task<string> DoSignIn() => await Authen_google((string)await SocialSignInController.instance.SignIn());

    public Task<string> Authen_google(string idToken) => Accounts.SignIn(new Credential(SignInProvider.Google, idToken));

    public Task<string> Authen_playGamesSignIn(string authCode) =>
        Accounts.SignIn(new Credential(SignInProvider.PlayGames, authCode));

    public Task<string> Authen_signInWithApple(string identityToken, string authorizationCode, string rawNonce) =>
        Accounts.SignIn(new Credential(SignInProvider.Apple, identityToken, rawNonce, authorizationCode));

    public Task<Credential> GetGameCenterCredentials() => Accounts.GetGameCenterCredential();

    public Task<string> Authen_gameCenterSignIn(Credential credential) => Accounts.SignIn(credential);

    public async Task<string> Authen_gameCenterSignIn() => await Authen_gameCenterSignIn(await GetGameCenterCredentials());

    public async Task SignOut()
    {
        Accounts.SignOut();
        await SocialSignInController.instance.SignOut();
    }

    /// <summary>Deleting an account takes a fresh sign-in.</summary>
    public async Task DeleteUser()
    {
        await DoSignIn();
        await DoDeleteUser();
    }

    /// <summary>
    /// With nobody signed in it completes without an error.
    /// </summary>
    public Task DoDeleteUser() => Accounts.CurrentUserId is null ? Task.CompletedTask : Accounts.DeleteCurrentUser();
}
