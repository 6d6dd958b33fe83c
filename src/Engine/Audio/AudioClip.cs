namespace Townwatch.Engine;

/// <summary>A sound. Its 16-bit PCM WAV file is read only when a device first plays it.</summary>
public sealed class AudioClip(string name, Func<byte[]> loadWave)
{
    public string Name => name;

    public byte[] LoadWave() => loadWave();

    public override string ToString() => name;
}
