using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Townwatch.ContentBuilder;

/// <summary>Short hashes of content, which name cached results.</summary>
public static class Fingerprint
{
    static readonly ConcurrentDictionary<string, string> codeByFolder = new();

    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 12);

    public static string Of(params IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', texts)));

    /// <summary>
    /// Changes with the builder's own code in one folder, which the project embeds for this purpose. The assembly's
    /// identity would not do: it changes with every edit of the game.
    /// </summary>
    public static string OfCode(string folder) => codeByFolder.GetOrAdd(folder, static folder =>
    {
        var assembly = typeof(Fingerprint).Assembly;
        return Of(assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(folder, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name =>
            {
                using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
                return reader.ReadToEnd();
            }));
    });
}
