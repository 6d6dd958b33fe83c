namespace Townwatch.Services;

/// <summary>Obtains the token that identifies the player to the account service.</summary>
public interface ISocialSignIn
{
    Task<object> SignIn();

    Task SignOut();

    void Update();

    void NativeCallback_loginSuccess(string data);

    void NativeCallback_loginFail(string data);
}
