namespace Townwatch.ContentBuilder;

/// <summary>
/// Plays a score into a stereo loop. Whatever still rings at the end, notes and reverberation alike, sounds on at the
/// start, so the join is like any other pair of samples.
/// </summary>
static class Performance
{
    /// <summary>Notes end a little early, so that repeated ones are heard apart.</summary>
    const double Articulation = 0.92;

    public static float[] Render(Score score)
    {
        var length = Pcm.Samples(score.Bars * score.SecondsPerBar);
        var stereo = new float[2 * length];
        var sent = new float[length];
        foreach (var same in score.Notes.GroupBy(note => (note.Track, note.Pitch, note.Length)))
        {
            var (track, pitch, bars) = same.Key;
            var hertz = 440 * MathF.Pow(2, (pitch - 69) / 12f);
            var sound = track.Instrument.Render(hertz, (float)(bars * score.SecondsPerBar * Articulation));
            var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
            foreach (var note in same)
            {
                var start = Pcm.Samples(note.Start * score.SecondsPerBar);
                for (var i = 0; i < sound.Length; i++)
                {
                    var (at, value) = ((start + i) % length, sound[i] * track.Level * note.Force);
                    stereo[2 * at] += value * left;
                    stereo[2 * at + 1] += value * right;
                    sent[at] += value * track.Reverb;
                }
            }
        }

        for (var channel = 0; channel < 2; channel++)
        {
            var room = new Reverb(spread: 23 * channel);
            for (var i = -Reverb.TailSamples; i < 0; i++)
                room.Next(sent[(i % length + length) % length]);
            for (var i = 0; i < length; i++)
                stereo[2 * i + channel] += room.Next(sent[i]);
        }
        return stereo;
    }
}
