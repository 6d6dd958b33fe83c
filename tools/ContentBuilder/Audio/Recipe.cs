namespace Townwatch.ContentBuilder;

/// <summary>A sound made of layers: an effect, or an instrument that a score plays at its own pitches and lengths.</summary>
sealed class Recipe
{
    readonly List<Layer> layers = [];

    public Recipe(string file)
    {
        foreach (var (line, where) in SourceLine.Read(file))
        {
            var words = Options.Words(line);
            if (words is ["loudness", var decibels])
                Loudness = Options.Parse(decibels, -60, -6, where);
            else
                layers.Add(new Layer(words, where));
        }
        if (layers.Count == 0)
            throw new SourceLine(file).Error("A recipe needs at least one layer.");
    }

    /// <summary>Of an effect: its RMS level, in decibels below full scale.</summary>
    public float Loudness { get; } = -20;

    /// <summary>The note applies to layers that have no pitch or length of their own.</summary>
    public float[] Render(float notePitch = 440, float noteLength = 0.25f)
    {
        var samples = new float[Pcm.Samples(layers.Max(layer => layer.Duration(noteLength))) + 1];
        foreach (var layer in layers)
            layer.AddTo(samples, notePitch, noteLength);
        return samples;
    }
}
