/*
 * Turns a music notation file into a flat list of timed notes. The constructor reads it line by
 * line: track, phrase and section lines fill dictionaries, and a play line lays out its sections
 * at once, as they stand then, so a name must be defined above its use. Bars is both the length so
 * far and the start of the next section. One Play fits a section's parts to a common length, the
 * other turns one part into notes.
 */
namespace Townwatch.ContentBuilder;

/// <summary>An instrument and its place in the mix. Parts that follow the chords are played from the lowest note up.</summary>
sealed record Track(Recipe Instrument, float Level, float Pan, float Reverb, int Lowest, int Transpose);

/// <summary>The start and the length are in bars.</summary>
sealed record Note(Track Track, int Pitch, double Start, double Length, float Force);

/// <summary>A piece of music in four-four time, read from the notation that content/audio/README.md describes.</summary>
sealed class Score
{
    /// <summary>
    /// The part that needs no track: it makes no sound but gives the section's other parts their
    /// harmony.
    /// </summary>
    const string Chords = "chords";

    /// <summary>The symbols of a bar share it equally, in steps that must fall on this grid.</summary>
    const int FinestStep = 96;

    const float SoftForce = 0.5f;

    readonly Dictionary<string, Track> tracks = [];
    readonly Dictionary<string, List<Bar>> phrases = [];
    readonly Dictionary<string, Dictionary<string, List<Bar>>> sections = [];

    public Score(string file, IReadOnlyDictionary<string, Recipe> instruments)
    {
        Dictionary<string, List<Bar>>? section = null;
        foreach (var (line, where) in SourceLine.Read(file))
        {
            switch (Options.Words(line))
            {
                case ["tempo", var beatsPerMinute]:
                    SecondsPerBar = 4 * 60.0 / Options.Parse(beatsPerMinute, 30, 300, where);
                    break;
                case ["loudness", var decibels]:
                    Loudness = Options.Parse(decibels, -60, -6, where);
                    break;
                case ["track", var name, var instrument, .. var options]:
                    tracks[name] = ReadTrack(Named(instruments, instrument, "instrument", where), options, where);
                    break;
                case ["phrase", var name, .. var symbols]:
                    Append(phrases, name, symbols, where);
                    break;
                case ["section", var name]:
                    if (!sections.TryAdd(name, section = []))
                        throw where.Error($"There already is a section '{name}'.");
                    break;
                case ["play", .. var names]:
                    foreach (var name in names)
                        Play(Named(sections, name, "section", where));
                    break;
                // Tested after the keywords, so a track named play could never be written as a
                // part.
                case [var part, .. var symbols] when section != null && (part == Chords || tracks.ContainsKey(part)):
                    Append(section, part, symbols, where);
                    break;
                default:
                    throw where.Error("A line is tempo, loudness, track, phrase, section, play, or a part of a section.");
            }
        }
        if (Bars == 0)
            throw new SourceLine(file).Error("The score plays nothing.");
    }

    /// <summary>
    /// Four beats a bar: tempo 120 gives 4 * 60 / 120 = 2 seconds, the same as the default.
    /// </summary>
    public double SecondsPerBar { get; } = 2;
    public float Loudness { get; } = -28;
    public int Bars { get; private set; }
    public List<Note> Notes { get; } = [];

    static T Named<T>(IReadOnlyDictionary<string, T> known, string name, string kind, SourceLine where) =>
        known.TryGetValue(name, out var found) ? found : throw where.Error($"There is no {kind} '{name}'.");

    static Track ReadTrack(Recipe instrument, string[] words, SourceLine where)
    {
        var options = new Options(words, where);
        var track = new Track(instrument,
            options.Number("level", 0, 10) ?? 1,
            options.Number("pan", -1, 1) ?? 0,
            options.Number("reverb", 0, 1) ?? 0,
            Chord.ParseNote(options.Word("from") ?? "C4") ?? throw where.Error("from= takes a note such as C4."),
            (int)(options.Number("transpose", -36, 36) ?? 0));
        options.RejectUnread();
        return track;
    }

    /// <summary>
    /// Further lines with the same name add bars to the same part. Joining the words before the
    /// split lets a bar line stand without spaces.
    /// </summary>
    void Append(Dictionary<string, List<Bar>> parts, string name, string[] words, SourceLine where)
    {
        parts.TryAdd(name, []);
        foreach (var symbols in string.Join(' ', words).Split('|').Select(Options.Words))
        {
            // A phrase must be alone in its bar, and brings in the bars it has by now. Each keeps
            // its own Where, so a wrong symbol is reported at the phrase's line.
            if (symbols is [['@', .. var phrase]])
                parts[name].AddRange(Named(phrases, phrase, "phrase", where));
            else if (symbols.Length > 0 && FinestStep % symbols.Length == 0)
                parts[name].Add(new Bar(symbols, where));
            else
                throw where.Error($"A bar cannot be divided into {symbols.Length} steps: '{string.Join(' ', symbols)}'.");
        }
    }

    /// <summary>A section is as long as its longest part; shorter ones repeat.</summary>
    void Play(Dictionary<string, List<Bar>> section)
    {
        var length = section.Values.Select(part => part.Count).DefaultIfEmpty().Max();
        foreach (var (name, part) in section)
        {
            // In a section of 8 bars a part of 4 plays twice, but one of 3 leaves 8 % 3 = 2 and is
            // refused.
            if (length % part.Count != 0)
                throw part[0].Where.Error($"The {part.Count} bars of '{name}' do not fill a section of {length} evenly.");
            if (name != Chords)
                Play(tracks[name], part, section.GetValueOrDefault(Chords), length);
        }
        // Waits for the end of the loop, because the parts all start at the same Bars.
        Bars += length;
    }

    void Play(Track track, List<Bar> part, List<Bar>? chords, int length)
    {
        // The first note that "-" may lengthen. Starting at the end of the list keeps a hold off
        // the notes of other parts and earlier sections.
        var firstSounding = Notes.Count;
        for (var number = 0; number < length; number++)
        {
            var (symbols, where) = part[number % part.Count];
            var step = 1.0 / symbols.Length;
            foreach (var (index, symbol) in symbols.Index())
            {
                if (symbol == "-")
                {
                    // Lengthens all notes of the last symbol, even across a bar line: "C4 - - ."
                    // makes 0.75 bars. After a rest the range is empty, so the rest goes on.
                    for (var i = firstSounding; i < Notes.Count; i++)
                        Notes[i] = Notes[i] with { Length = Notes[i].Length + step };
                    continue;
                }

                firstSounding = Notes.Count;
                var chord = chords?[number % chords.Count].ChordAt(index, symbols.Length);
                var force = symbol == "o" ? SoftForce : 1;
                foreach (var pitch in Pitches(symbol, chord, track.Lowest, where))
                    Notes.Add(new Note(track, pitch + track.Transpose, Bars + number + index * step, step, force));
            }
        }
    }

    /// <summary>
    /// Pitches come before transposition, which the caller adds. A note name is tried before a
    /// chord degree, and "*" without a chord ends in the last arm.
    /// </summary>
    static int[] Pitches(string symbol, Chord? chord, int lowest, SourceLine where) => symbol switch
    {
        "." => [],
        "x" or "o" => [lowest],
        "*" when chord is { } known => known.Voicing(lowest),
        _ => [Chord.ParseNote(symbol) ?? chord?.Degree(symbol, lowest) ?? throw where.Error($"'{symbol}' is not a note here.")],
    };

    sealed record Bar(string[] Symbols, SourceLine Where)
    {
        /// <summary>
        /// Integer division finds the chord at the start of a step: with two chords and four steps,
        /// step 1 gives 1 * 2 / 4 = 0 and step 3 gives 3 * 2 / 4 = 1.
        /// </summary>
        public Chord ChordAt(int step, int steps)
        {
            var symbol = Symbols[step * Symbols.Length / steps];
            return Chord.Parse(symbol) ?? throw Where.Error($"'{symbol}' is not a chord such as G, F#m or Asus.");
        }
    }
}
