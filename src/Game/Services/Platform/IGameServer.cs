namespace Townwatch.Services;

/// <summary>The game server that comes with the installation, used while <see cref="ServerAPIConfig"/> names no host.</summary>
public interface IGameServer
{
    bool IsStarted { get; }

    /// <summary>What this installation signs its auth codes with.</summary>
    SigningKey SigningKey { get; }

    /// <summary>Starts the server off the calling thread unless it already runs, and gives its base address.</summary>
    Task<string> Start();
}

/// <summary>The secret behind auth codes, in Base64. Deliberately not a record: it must never print itself.</summary>
public sealed class SigningKey(string key, string iv)
{
    public string Key { get; } = key;
    public string Iv { get; } = iv;
}
