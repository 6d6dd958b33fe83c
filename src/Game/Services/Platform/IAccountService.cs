namespace Townwatch.Services;

/// <summary>Turns a provider's credential into an account, and remembers the signed-in account between runs.</summary>
public interface IAccountService
{
    string? CurrentUserId { get; }

    /// <summary>Gives the user id of the credential's account, which becomes the current one.</summary>
    Task<string> SignIn(Credential credential);

    Task<Credential> GetGameCenterCredential();

    void SignOut();

    Task DeleteCurrentUser();
}

public enum SignInProvider { Google, PlayGames, Apple, GameCenter }

/// <summary>A provider's proof of identity. Deliberately not a record: it must never print itself.</summary>
public sealed class Credential(SignInProvider provider, string token, string? rawNonce = null, string? authorizationCode = null)
{
    public SignInProvider Provider { get; } = provider;
    public string Token { get; } = token;
    public string? RawNonce { get; } = rawNonce;
    public string? AuthorizationCode { get; } = authorizationCode;
}
