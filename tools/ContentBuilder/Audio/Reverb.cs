namespace Townwatch.ContentBuilder;

/// <summary>A small hall: damped echoes side by side, then all-pass filters that blur them.</summary>
/// <param name="spread">Samples added to every delay, which makes the two ears' halls differ.</param>
sealed class Reverb(int spread)
{
    /// <summary>After this long nothing that went in can be heard.</summary>
    public const int TailSamples = 4 * Pcm.Rate;

    const float Feedback = 0.82f, Damping = 0.35f, Blur = 0.5f, Level = 0.2f;

    // The lengths are primes, so that the echoes do not pile up.
    readonly float[][] echoes = Lines(spread, 811, 863, 929, 983, 1033, 1123);
    readonly float[][] blurs = Lines(spread, 401, 317, 163);
    readonly float[] damped = new float[6];
    int time;

    public float Next(float input)
    {
        float output = 0;
        for (var i = 0; i < echoes.Length; i++)
        {
            ref var delayed = ref echoes[i][time % echoes[i].Length];
            output += delayed;
            damped[i] = float.Lerp(delayed, damped[i], Damping);
            delayed = input + damped[i] * Feedback;
        }
        foreach (var line in blurs)
        {
            ref var delayed = ref line[time % line.Length];
            var stored = output + delayed * Blur;
            (output, delayed) = (delayed - stored * Blur, stored);
        }
        time++;
        return output * Level;
    }

    static float[][] Lines(int spread, params int[] lengths) => Array.ConvertAll(lengths, length => new float[length + spread]);
}
