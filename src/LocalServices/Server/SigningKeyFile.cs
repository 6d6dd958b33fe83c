using System.Security.Cryptography;

namespace Townwatch.LocalServices;

/// <summary>The installation's signing key, in a file that only its owner can read.</summary>
internal static class SigningKeyFile
{
    private const int KeyBytes = 32;
    private const int IvBytes = 16;

    public static SigningKey LoadOrCreate(string path)
    {
        // Nothing stored depends on the key, so a damaged file is simply replaced.
        var secret = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (secret.Length != KeyBytes + IvBytes)
        {
            secret = RandomNumberGenerator.GetBytes(KeyBytes + IvBytes);
            Write(path, secret);
        }

        return new SigningKey(Convert.ToBase64String(secret, 0, KeyBytes), Convert.ToBase64String(secret, KeyBytes, IvBytes));
    }

    private static void Write(string path, byte[] secret)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var file = new FileStream(path, options);
        file.Write(secret);
    }
}
