using HarfBuzzSharp;
using SkiaSharp;

namespace Townwatch.Engine;

/// <summary>One font file, opened for shaping at once and for drawing when its first glyph is rasterised.</summary>
sealed class Typeface
{
    const string LinuxFontFolder = "/usr/share/fonts";

    // On Linux the font manager knows no fonts, so the files themselves are searched, bold ones first.
    static readonly Lazy<Typeface[]> LinuxFonts = new(OpenLinuxFonts);

    static int nextId;

    readonly HarfBuzzSharp.Font shaper;
    readonly Lazy<SKFont> outlines;

    Typeface(Blob blob, int index, Func<SKTypeface> open, bool isInstalled)
    {
        IsInstalled = isInstalled;
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetFunctionsOpenType();
        outlines = new(() => new SKFont(open()) { Hinting = SKFontHinting.None, Subpixel = true });
    }

    public int Id { get; } = nextId++;
    public float UnitsPerEm { get; }

    /// <summary>Whether the font is one of the system's rather than one that the game ships.</summary>
    public bool IsInstalled { get; }

    public static Typeface FromFile(string path) => FromFile(path, isInstalled: false);

    static Typeface FromFile(string path, bool isInstalled)
    {
        using var blob = Blob.FromFile(path);
        return new Typeface(blob, 0, () => SKTypeface.FromFile(path), isInstalled);
    }

    /// <summary>An installed font that has the character, if there is one.</summary>
    public static Typeface? FromSystem(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(codePoint) is not { } match || match.OpenStream(out var index) is not { } stream)
            return LinuxFonts.Value.FirstOrDefault(face => face.Has(codePoint));
        using var blob = SkiaSharp.HarfBuzz.BlobExtensions.ToHarfBuzzBlob(stream);
        return new Typeface(blob, index, () => match, isInstalled: true);
    }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => shaper.Shape(buffer);

    /// <summary>The glyph's shape in pixels, y down from the baseline; null for a glyph without one.</summary>
    public SKPath? Outline(ushort glyph, float pixelSize)
    {
        outlines.Value.Size = pixelSize;
        return outlines.Value.GetGlyphPath(glyph);
    }

    static Typeface[] OpenLinuxFonts() => Directory.Exists(LinuxFontFolder)
        ? [.. Directory.EnumerateFiles(LinuxFontFolder, "*.*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc" && File.Exists(file))
            .OrderBy(file => !file.EndsWith("-Bold.ttf", StringComparison.Ordinal)).ThenBy(file => file, StringComparer.Ordinal)
            .Select(file => FromFile(file, isInstalled: true))]
        : [];
}
