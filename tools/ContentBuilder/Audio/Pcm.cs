namespace Townwatch.ContentBuilder;

/// <summary>The shipped form of sound: levelled, limited, 16-bit WAV.</summary>
public static class Pcm
{
    /// <summary>Enough for soft-edged sound, and music is held in memory whole.</summary>
    public const int Rate = 32000;

    /// <summary>About -2 dBFS. Peaks bend towards it and never reach it.</summary>
    const float Ceiling = 0.8f;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>The channels' samples are interleaved; the loudness is an RMS level in dBFS.</summary>
    public static byte[] Master(float[] samples, int channels, float loudness, SourceLine where)
    {
        var wanted = MathF.Pow(10, loudness / 20);
        var level = Rms(samples, sample => sample);
        if (!(level > 1e-6f))
            throw where.Error("The sound is silent.");

        // Limiting takes a little of the level away, which a second look gives back.
        var gain = wanted / level;
        gain *= wanted / Rms(samples, sample => Limit(sample * gain));

        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var dataBytes = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(Rate);
        writer.Write(Rate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(Limit(sample * gain) * short.MaxValue));
        return stream.ToArray();
    }

    static float Limit(float sample) => Ceiling * MathF.Tanh(sample / Ceiling);

    static float Rms(float[] samples, Func<float, float> shape) =>
        MathF.Sqrt(samples.Select(shape).Average(sample => sample * sample));
}
