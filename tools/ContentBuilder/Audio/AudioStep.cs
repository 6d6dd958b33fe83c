/*
 * Renders the sound sources to WAV files, in parallel, and adds them to the shipment through the
 * cache. Instruments are loaded first, because scores play them and their text is part of the
 * fingerprints. Scores go through Performance and come out in stereo, effects render their recipe
 * directly in mono, and both end in Pcm.Master.
 */
namespace Townwatch.ContentBuilder;

/// <summary>Synthesises an effect from each recipe and a looping piece of music from each score.</summary>
public sealed class AudioStep() : BuildStep("audio")
{
    public override string CodeFingerprint => Fingerprint.OfCode("Audio");

    public override void Build(string sources, Shipment shipment, BuildCache cache)
    {
        var instrumentFiles = Files.Under(Path.Combine(sources, "instruments"), "*.sound");
        // Shared by the parallel renders, which works because rendering a recipe changes none of
        // its fields.
        var instruments = instrumentFiles.ToDictionary(file => Path.GetFileNameWithoutExtension(file), file => new Recipe(file));
        var band = Fingerprint.Of(instrumentFiles.Select(file => Path.GetFileName(file) + File.ReadAllText(file)));

        var files = Files.Under(Path.Combine(sources, "music"), "*.score")
            .Concat(Files.Under(Path.Combine(sources, "effects"), "*.sound"));
        // Scores and effects ship to the same folder, so dawn.score and dawn.sound would both
        // become audio/dawn.wav.
        Parallel.ForEach(files.GroupBy(Path.GetFileNameWithoutExtension), named =>
        {
            var file = named.First();
            if (named.Skip(1).FirstOrDefault() is { } twin)
                throw new SourceLine(twin).Error($"The sound '{named.Key}' is also made by {file}.");

            // The band covers all instruments, so an edit to one renders everything again, effects
            // included.
            var fingerprint = Fingerprint.Of(CodeFingerprint, band, File.ReadAllText(file));
            shipment.Add($"audio/{named.Key}.wav",
                cache.GetOrAdd(fingerprint, () => Path.GetExtension(file) == ".score" ? Music(file, instruments) : Effect(file)));
        });
    }

    static byte[] Effect(string file)
    {
        var recipe = new Recipe(file);
        return Pcm.Master(recipe.Render(), channels: 1, recipe.Loudness, new SourceLine(file));
    }

    static byte[] Music(string file, Dictionary<string, Recipe> instruments)
    {
        var score = new Score(file, instruments);
        return Pcm.Master(Performance.Render(score), channels: 2, score.Loudness, new SourceLine(file));
    }
}
