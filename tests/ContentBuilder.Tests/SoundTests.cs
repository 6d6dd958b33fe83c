/*
 * Judges sounds by their numbers: Samples turns a wave into floats, Loudness and Momentary reduce
 * those to decibels, and the tests compare the results. The level test reads whatever the asset
 * store holds at that moment, while the other two first build a small score in a Scratch folder.
 */
using System.Runtime.InteropServices;

namespace Townwatch.ContentBuilder.Tests;

public class SoundTests
{
    const int HeaderBytes = 44;

    /// <summary>
    /// Dividing by 32768 maps 16-bit samples to -1 up to just under 1. Stereo stays interleaved, so
    /// a piece has two entries for each moment.
    /// </summary>
    static float[] Samples(string name) =>
    [
        .. MemoryMarshal.Cast<byte, short>(Assets.Audio($"audio/{name}").LoadWave().AsSpan(HeaderBytes))
            .ToArray().Select(sample => sample / 32768f),
    ];

    /// <summary>
    /// Mean square in decibels: a steady 0.1 gives 10 * log10(0.01) = -20, and pure silence gives
    /// negative infinity.
    /// </summary>
    static double Loudness(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    /// <summary>The loudness of the loudest tenth of a second, in steps of a fortieth: a long tail hides no loud start.</summary>
    static double Momentary(float[] samples, int channels)
    {
        var window = Math.Min(samples.Length, Pcm.Rate / 10 * channels);
        // Rounded down to whole frames, so that each window starts on the left channel, and at
        // least one frame, so that the loop moves on even in a tiny clip.
        var step = Math.Max(channels, window / 4 / channels * channels);
        var loudest = double.MinValue;
        for (var start = 0; start + window <= samples.Length; start += step)
            loudest = Math.Max(loudest, Loudness(samples[start..(start + window)]));
        return loudest;
    }

    [Fact]
    public void Every_played_key_has_a_sound_and_their_levels_match()
    {
        var clips = Enum.GetValues<AudioKey>().Except([AudioKey.none, AudioKey.move_emp])
            .ToLookup(key => key is AudioKey.mainMenu or AudioKey.combat, key => Samples(key.ToString()));
        var (music, effects) = (clips[true], clips[false]);

        // A peak of -20 to -1 decibels is 0.1 to about 0.89 of full scale.
        Assert.All(music.Concat(effects), clip => Assert.InRange(20 * Math.Log10(clip.Max(Math.Abs)), -20, -1));
        Assert.InRange(effects.Max(Loudness) - effects.Min(Loudness), 0, 6);
        Assert.True(music.Max(Loudness) < effects.Min(Loudness));
        var loudestMusic = music.Select(clip => Momentary(clip, channels: 2)).ToList();
        var loudestEffects = effects.Select(clip => Momentary(clip, channels: 1)).ToList();
        Assert.InRange(loudestEffects.Max() - loudestEffects.Min(), 0, 6);
        Assert.True(loudestMusic.Max() < loudestEffects.Min());
        Assert.All(effects, clip => Assert.InRange(Math.Abs(clip[0]) + Math.Abs(clip[^1]), 0, 0.002));
        Assert.All(music, clip => Assert.True(clip.Length / 2 >= 60 * Pcm.Rate));
    }

    [Fact]
    public void A_piece_joins_its_own_start_exactly_as_a_repeat_inside_it_does()
    {
        const string Score = "tempo 120\ntrack t ring reverb=1\nsection s\nt A4 . . C5\n";
        using var content = new Scratch(
            ("audio/instruments/ring.sound", "sine length=1.5 decay=1"),
            ("audio/music/once.score", Score + "play s"),
            ("audio/music/thrice.score", Score + "play s s s"));
        content.Build();

        var (once, thrice) = (Samples("once"), Samples("thrice"));

        // In the longer piece the second "s" starts at once.Length, with the first still ringing
        // into it. The single piece must hold that same tail at its start.
        Assert.InRange(once.Select((sample, i) => Math.Abs(sample - thrice[once.Length + i])).Max(), 0, 0.0005);
        Assert.True(Loudness(once[..20]) > -40, "the last note still rings when the piece starts again");
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb3", 233)]
    [InlineData("F#5", 740)]
    [InlineData("1", 494)]
    [InlineData("3", 587)]
    [InlineData("12", 1480)]
    public void Notes_and_degrees_of_a_chord_are_in_tune(string symbol, int hertz)
    {
        using var content = new Scratch(
            ("audio/instruments/tone.sound", "sine"),
            ("audio/music/note.score", $"tempo 120\ntrack t tone from=C4\nsection s\nchords Bm\nt {symbol} - - -\nplay s"));
        content.Build();

        // Even entries are the left channel, and Rate of them last one second.
        var left = Samples("note").Where((_, i) => i % 2 == 0).Take(Pcm.Rate).ToArray();

        // Each wave rises through zero once, so the crossings in one second are its hertz: 439 to
        // 441 pass for A4.
        Assert.InRange(left.Zip(left[1..]).Count(pair => pair is { First: < 0, Second: >= 0 }), hertz - 1, hertz + 1);
    }
}
