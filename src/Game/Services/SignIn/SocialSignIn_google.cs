/*
 * Turns the plug-in's callback login into an awaitable task. SignIn starts the plug-in and waits
 * until the token or the error message is non-empty. The constructor's delegates lead back to the
 * NativeCallback methods here, which fill those two fields. Calls share the fields, so one login
 * has to end before the next begins.
 */
namespace Townwatch.Services;

/// <summary>Signs in through the platform's plug-in, which answers by calling one of the two callbacks.</summary>
public sealed class SocialSignIn_google(Action<string> callbackSuccessFunc, Action<string> callbackFailFunc) : ISocialSignIn
{
    private const bool useLegacyLogin = true;

    private string loginNativeToken = "";
    private string loginNativeErrMsg = "";

    private static ISignInPlugin Plugin => PlatformServices.Current.SignInPlugin;

    public async Task<object> SignIn()
    {
        // Cleared before Login, or a token left from an earlier sign-in would end the wait at
        // once.
        loginNativeToken = loginNativeErrMsg = "";
        Plugin.Login(SocialSignInConfig.instance.webClientId, useLegacyLogin, callbackSuccessFunc, callbackFailFunc);

        // No time limit: the player is choosing an account.
        await Wait.Until(() => loginNativeToken.Length > 0 || loginNativeErrMsg.Length > 0, SocialSignInController.instance);
        return loginNativeToken.Length > 0
            ? loginNativeToken
            : throw new InvalidOperationException("[GoogleSignIn] " + loginNativeErrMsg);
    }

    public Task SignOut()
    {
        Plugin.Logout(SocialSignInConfig.instance.webClientId, useLegacyLogin);
        return Task.CompletedTask;
    }

    public void Update() { }

    public void NativeCallback_loginSuccess(string data) => loginNativeToken = data;

    public void NativeCallback_loginFail(string data) => loginNativeErrMsg = data;
}
