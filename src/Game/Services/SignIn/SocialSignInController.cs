/*
 * Passes sign-in, sign-out and the frame update to one implementation, made in the constructor.
 * That implementation receives this controller's own callback methods, so a plug-in answer arrives
 * here and is forwarded back to it.
 */
namespace Townwatch.Services;

/// <summary>Drives the platform's sign-in screen and receives its callbacks.</summary>
public sealed class SocialSignInController : SingletonBehaviour<SocialSignInController>
{
    private readonly ISocialSignIn impl;

    public SocialSignInController() => impl = new SocialSignIn_google(NativeCallback_loginSuccess, NativeCallback_loginFail);

    public Task<object> SignIn() => impl.SignIn();

    public Task SignOut() => impl.SignOut();

    public void NativeCallback_loginSuccess(string data) => impl.NativeCallback_loginSuccess(data);

    public void NativeCallback_loginFail(string data) => impl.NativeCallback_loginFail(data);

    protected override void OnUpdate() => impl.Update();
}
