using System.Security.Cryptography;
using System.Text;

namespace Townwatch.LocalServices;

/// <summary>
/// Sign-in by the name of a profile on this computer. The name is the whole credential: profiles keep the progress of
/// people who share a desktop apart, they do not protect it.
/// </summary>
internal sealed class LocalProfiles(string path) : IAccountService, ISignInPlugin
{
    private readonly JsonFile<Roll> file = new(path);

    public string? CurrentUserId => file.Value.Current is { } name ? IdOf(name) : null;

    public void Login(string webClientId, bool useLegacyLogin, Action<string> onSuccess, Action<string> onFail) =>
        ProfilePrompt.Show(file.Value.Names, onSuccess, () => onFail("no profile was chosen")).Forget();

    public void Logout(string webClientId, bool useLegacyLogin) { }

    public Task<string> SignIn(Credential credential)
    {
        if (credential.Provider != SignInProvider.Google)
            return Task.FromException<string>(NotAvailable(credential.Provider));

        Forget(credential.Token);
        file.Value.Names.Insert(0, credential.Token);
        SetCurrent(credential.Token);
        return Task.FromResult(IdOf(credential.Token));
    }

    public Task<Credential> GetGameCenterCredential() => Task.FromException<Credential>(NotAvailable(SignInProvider.GameCenter));

    public void SignOut() => SetCurrent(null);

    public Task DeleteCurrentUser()
    {
        Forget(file.Value.Current);
        SignOut();
        return Task.CompletedTask;
    }

    // Derived from the name, so that losing the list of profiles does not lose their cloud copies.
    private static string IdOf(string name) =>
        "local-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name.ToUpperInvariant())), 0, 6);

    private static NotSupportedException NotAvailable(SignInProvider provider) => new($"{provider} sign-in is not available");

    private void Forget(string? name) => file.Value.Names.RemoveAll(known => known.Equals(name, StringComparison.OrdinalIgnoreCase));

    private void SetCurrent(string? name)
    {
        file.Value.Current = name;
        file.Save();
    }

    private sealed class Roll
    {
        public string? Current { get; set; }

        /// <summary>The latest to sign in comes first.</summary>
        public List<string> Names { get; } = [];
    }
}
