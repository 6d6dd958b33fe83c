/*
 * Parses one layer of a sound and adds its samples to a buffer that the layers of a recipe share.
 * The constructor reads the options and fixes the settings. Recipe then asks Duration of its
 * layers to size the buffer and calls AddTo, which runs Strike once per repeat. Within a strike,
 * slow controls are updated at intervals, while oscillator, envelope and filters advance with each
 * sample. Running state is local to AddTo and Strike, so a layer can be rendered many times.
 */
namespace Townwatch.ContentBuilder;

/// <summary>One line of a recipe: an oscillator through two filters and an envelope. Times are seconds, pitches hertz.</summary>
sealed class Layer
{
    enum Wave { Sine, Triangle, Saw, Square, Noise }

    /// <summary>Glides, vibrato and filters are brought up to date once in this many samples.</summary>
    const int ControlPeriod = 16;

    readonly Wave wave;
    /// <summary>
    /// Without a pitch the layer follows the note, and without a cut-off the filter is skipped.
    /// </summary>
    readonly Glide? pitch, lowpass, highpass;
    readonly Glide ratio;
    readonly float? length, sweep, decay;
    readonly float start, level, attack, sustain, release, resonance, drive;
    readonly (float Rate, float Semitones) vibrato;
    readonly (float Rate, float Depth) tremolo;
    readonly (float Ratio, float Index) modulation;
    readonly (float Count, float Interval) repeat;
    readonly float repeatLevel;
    readonly int seed;

    public Layer(string[] words, SourceLine where)
    {
        // Enum.TryParse also accepts digits, so a first word such as 7 must be refused by its
        // first character.
        if (!char.IsLetter(words[0][0]) || !Enum.TryParse(words[0], ignoreCase: true, out wave))
            throw where.Error($"'{words[0]}' is none of sine, triangle, saw, square and noise.");

        var options = new Options(words[1..], where);
        start = options.Number("at", 0, 10) ?? 0;
        length = options.Number("length", 0, 10);
        level = options.Number("level", 0, 10) ?? 1;
        pitch = options.Glide("pitch");
        ratio = options.Glide("ratio") ?? new Glide(1, 1);
        sweep = options.Number("sweep", 0.001f, 10);
        // Attack, release, sweep and decay are divisors further down, hence their lower limits
        // above zero.
        attack = options.Number("attack", 0.0005f, 10) ?? 0.002f;
        decay = options.Number("decay", 0.001f, 10);
        sustain = options.Number("sustain", 0, 1) ?? 0;
        release = options.Number("release", 0.001f, 10) ?? 0.02f;
        lowpass = options.Glide("lowpass");
        highpass = options.Glide("highpass");
        resonance = options.Number("resonance", 0.5f, 20) ?? 0.707f;
        drive = options.Number("drive", 0, 20) ?? 0;
        vibrato = options.Pair("vibrato") ?? default;
        tremolo = options.Pair("tremolo") ?? default;
        modulation = options.Pair("fm") ?? default;
        repeat = options.Pair("repeat") ?? (1, 0);
        repeatLevel = options.Number("fade", 0, 2) ?? 1;
        // Has to follow the last read, since an option not yet taken counts as unknown.
        options.RejectUnread();

        // Noise is the same in every build, and differs between layers.
        seed = words.SelectMany(word => word).Sum(letter => letter);
    }

    /// <summary>
    /// With at=0.1, repeat=3:0.2, length=0.3 and release=0.02 this is 0.1 + 0.4 + 0.3 + 0.02 = 0.82
    /// seconds.
    /// </summary>
    public float Duration(float noteLength) => start + (repeat.Count - 1) * repeat.Interval + (length ?? noteLength) + release;

    public void AddTo(float[] samples, float notePitch, float noteLength)
    {
        // One generator serves all strikes, so repeated noise differs from strike to strike yet is
        // the same in each render.
        var random = new Random(seed);
        for (var strike = 0; strike < repeat.Count; strike++)
        {
            // A strike that would start past the end gets an empty span instead of an exception.
            var rest = samples.AsSpan(Math.Min(samples.Length, Pcm.Samples(start + strike * repeat.Interval)));
            Strike(rest, notePitch, length ?? noteLength, level * MathF.Pow(repeatLevel, strike), random);
        }
    }

    void Strike(Span<float> samples, float notePitch, float held, float gain, Random random)
    {
        Filter low = default, high = default;
        float phase = 0, modulatorPhase = 0, step = 0, swell = 1, body = 1;
        // The factor per sample that brings the body down to 1/e, about 0.37, after the decay
        // time. Without a decay the body stays at 1, and sustain then has no effect.
        var bodyKept = decay is { } time ? MathF.Exp(-1 / (time * Pcm.Rate)) : 1;
        var count = Math.Min(samples.Length, Pcm.Samples(held + release));
        for (var i = 0; i < count; i++)
        {
            var now = (float)i / Pcm.Rate;
            // True for the first sample too, which sets the step and tunes the filters before they
            // are used.
            if (i % ControlPeriod == 0)
            {
                var progress = Math.Min(1, now / (sweep ?? held + release));
                var bend = MathF.Pow(2, vibrato.Semitones / 12 * Sine(vibrato.Rate * now));
                // Phases count in turns, so 440 Hz is a step of 440 / 32000 = 0.01375. The cap
                // keeps the pitch below half the sample rate.
                step = Math.Min(0.49f, (pitch?.At(progress) ?? notePitch) * ratio.At(progress) * bend / Pcm.Rate);
                // The quarter turn makes the tremolo start at full level and dip to 1 - Depth from
                // there.
                swell = 1 - tremolo.Depth * (0.5f - 0.5f * Sine(tremolo.Rate * now + 0.25f));
                low.Tune(lowpass?.At(progress), resonance);
                high.Tune(highpass?.At(progress), 0.707f);
            }

            body *= bodyKept;
            // Attack rises in a straight line, the body settles from 1 towards sustain, and
            // release falls to 0 between held and held + release.
            var envelope = Math.Min(1, now / attack) * (sustain + (1 - sustain) * body)
                * Math.Clamp(1 - (now - held) / release, 0, 1);

            // Modulation dies with the envelope, as the overtones of a struck thing do.
            var shift = modulation.Index == 0 ? 0 : modulation.Index * body * Sine(modulatorPhase) / MathF.Tau;
            // The shift, turned from radians into turns, affects this reading alone. The stored
            // phase runs on evenly, so modulation colours the tone without making its pitch drift.
            var value = Oscillate(Wrap(phase + shift), step, random);
            phase = Wrap(phase + step);
            modulatorPhase = Wrap(modulatorPhase + step * modulation.Ratio);

            // Comes before the filters, so that they can also take away the overtones that it
            // adds.
            if (drive > 0) value = MathF.Tanh(value * drive);
            if (lowpass != null) value = low.Pass(value).Low;
            if (highpass != null) value = high.Pass(value).High;
            samples[i] += value * envelope * swell * gain;
        }
    }

    /// <summary>
    /// Expects a phase from 0 up to but not including 1. The square has two jumps, up at 0 and down
    /// at 0.5, so its corrections have opposite signs.
    /// </summary>
    float Oscillate(float phase, float step, Random random) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25f) - 0.5f),
        Wave.Saw => 2 * phase - 1 - RoundedEdge(phase, step),
        Wave.Square => (phase < 0.5f ? 1 : -1) + RoundedEdge(phase, step) - RoundedEdge(Wrap(phase + 0.5f), step),
        _ => 2 * random.NextSingle() - 1,
    };

    static float Sine(float turns) => MathF.Sin(turns * MathF.Tau);

    static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>Smooths a wave's jump over two samples (a polynomial band-limited step), against aliasing.</summary>
    static float RoundedEdge(float phase, float step) =>
        phase < step ? -MathF.Pow(1 - phase / step, 2) : phase > 1 - step ? MathF.Pow(1 + (phase - 1) / step, 2) : 0;

    /// <summary>A two-pole state-variable filter, which stays stable while its cut-off moves.</summary>
    struct Filter
    {
        float slope, damping, band, low;

        /// <summary>
        /// A null cut-off leaves the filter untuned, and Strike then does not call Pass. The
        /// tangent grows without bound at half the sample rate, 16000 Hz, which the 15000 limit on
        /// glides keeps out of reach.
        /// </summary>
        public void Tune(float? cutoff, float resonance)
        {
            if (cutoff is { } hertz)
                (slope, damping) = (MathF.Tan(MathF.PI * hertz / Pcm.Rate), 1 / resonance);
        }

        /// <summary>
        /// Moves the filter's state on, so it must be called once per sample and in order.
        /// </summary>
        public (float Low, float High) Pass(float input)
        {
            var highOut = (input - (damping + slope) * band - low) / (1 + slope * (slope + damping));
            var bandOut = band + slope * highOut;
            var lowOut = low + slope * bandOut;
            (band, low) = (2 * bandOut - band, 2 * lowOut - low);
            return (lowOut, highOut);
        }
    }
}
