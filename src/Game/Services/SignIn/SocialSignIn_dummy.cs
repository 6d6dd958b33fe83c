namespace Townwatch.Services;

/// <summary>For builds without a sign-in screen: the device stands for the player.</summary>
public sealed class SocialSignIn_dummy : ISocialSignIn
{
    public Task<object> SignIn() => Task.FromResult<object>(PlatformServices.Current.Device.UniqueIdentifier);

    public Task SignOut() => Task.CompletedTask;

    public void Update() { }

    public void NativeCallback_loginSuccess(string data) { }

    public void NativeCallback_loginFail(string data) { }
}
