namespace Townwatch.App;

public static partial class StaticUtils
{
    /// <summary>A new array mixed with the repeated key; mixing twice gives the input back.</summary>
    public static byte[] XorByteArray(byte[] arr, byte[] key)
    {
        var mixed = new byte[arr.Length];
        for (int i = 0, k = 0; i < arr.Length; i++)
        {
            mixed[i] = (byte)(arr[i] ^ key[k]);
            if (++k == key.Length) k = 0;
        }
        return mixed;
    }

    /// <summary>A new text whose code units are mixed with the repeated key; mixing twice gives the input back.</summary>
    public static string XorString(string str, string key) => string.Create(str.Length, (str, key), static (mixed, source) =>
    {
        for (var i = 0; i < mixed.Length; i++) mixed[i] = (char)(source.str[i] ^ source.key[i % source.key.Length]);
    });

    /// <summary>Drawn aside from the game's draws, so that saving does not change the course of a seeded run.</summary>
    public static byte[] RandomAByteArray(int length)
    {
        var bytes = new byte[length];
        Rng.Aside.NextBytes(bytes);
        return bytes;
    }
}
