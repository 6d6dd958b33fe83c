using System.Runtime.InteropServices;
using System.Text;

namespace Townwatch.Engine;

/// <summary>A glyph or an inline sprite; lengths are in ems, and the cluster is the index of its first character.</summary>
readonly record struct Glyph(
    Typeface? Face, ushort Id, int Cluster, char Character, float Advance, Vector2 Offset,
    Color? Color, Sprite? Sprite, bool MayStartLine);

/// <summary>The glyphs from Start up to End, without the spaces that follow them.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text as glyphs, broken into lines on demand. It is measured in ems, so one shaping serves every size.</summary>
sealed class ShapedText
{
    /// <summary>The side of an inline sprite, in ems.</summary>
    public const float SpriteSize = 1.15f;

    // Keeps a text that was measured at a width from wrapping at that same width through rounding.
    const float Tolerance = 0.01f;

    static readonly RichText Parsed = new();
    static readonly HarfBuzzSharp.Buffer Run = new();

    readonly List<Glyph> glyphs = [];
    readonly List<TextLine> lines = [];
    bool isJapanese;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public void Shape(ReadOnlySpan<char> markup, Font font, bool readTags)
    {
        glyphs.Clear();
        Parsed.Parse(markup, readTags);
        ReadOnlySpan<char> text = CollectionsMarshal.AsSpan(Parsed.Characters);
        isJapanese = LineBreaks.IsJapanese(text);
        for (int start = 0, end; start < text.Length; start = end)
        {
            var face = FaceAt(text, start, font);
            end = start + 1;
            if (face == null)
            {
                Add(text, null, 0, start, Parsed.Styles[start].Sprite == null ? 0 : SpriteSize, default);
                continue;
            }
            while (end < text.Length && ContinuesRun(text, end, font, face))
                end++;
            ShapeRun(text, start, end, face);
        }
    }

    public void BreakLines(float maxWidth)
    {
        lines.Clear();
        Width = 0;
        SplitsWord = false;
        for (var start = 0; start < glyphs.Count;)
        {
            var line = NextLine(ref start, maxWidth + Tolerance);
            lines.Add(line);
            Width = Math.Max(Width, line.Width);
        }
    }

    TextLine NextLine(ref int next, float maxWidth)
    {
        var all = Glyphs;
        var start = next;
        var line = new TextLine(start, start, 0);
        (TextLine Line, int Next) wordEnd = default, clusterEnd = default;
        var x = 0f;
        for (var i = start; i < all.Length; i++)
        {
            ref readonly var glyph = ref all[i];
            if (glyph.Character == '\n')
            {
                next = i + 1;
                return line;
            }
            if (i > start && glyph.Cluster != all[i - 1].Cluster)
            {
                clusterEnd = (line, i);
                if (glyph.MayStartLine)
                    wordEnd = clusterEnd;
            }
            x += glyph.Advance;
            if (LineBreaks.IsSpace(glyph.Character))
                continue;
            if (x > maxWidth && clusterEnd.Next > start)
            {
                SplitsWord |= wordEnd.Next <= start;
                (line, next) = wordEnd.Next > start ? wordEnd : clusterEnd;
                return line;
            }
            line = new TextLine(start, i + 1, x);
        }
        next = all.Length;
        return line;
    }

    static Typeface? FaceAt(ReadOnlySpan<char> text, int index, Font font)
    {
        if (text[index] is '\n' or RichText.SpriteMark)
            return null;
        Rune.DecodeFromUtf16(text[index..], out var rune, out _);
        return font.FaceFor(rune.Value == '\u200b' ? ' ' : rune.Value);
    }

    static bool ContinuesRun(ReadOnlySpan<char> text, int index, Font font, Typeface face) =>
        LineBreaks.IsAttached(text[index]) || FaceAt(text, index, font) == face;

    void ShapeRun(ReadOnlySpan<char> text, int start, int end, Typeface face)
    {
        Run.ClearContents();
        Run.AddUtf16(text, start, end - start);
        Run.GuessSegmentProperties();
        face.Shape(Run);
        var infos = Run.GetGlyphInfoSpan();
        var positions = Run.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / face.UnitsPerEm;
            Add(text, face, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance / face.UnitsPerEm, offset);
        }
    }

    void Add(ReadOnlySpan<char> text, Typeface? face, ushort id, int cluster, float advance, Vector2 offset)
    {
        var (color, sprite) = Parsed.Styles[cluster];
        var mayStartLine = cluster > 0 && LineBreaks.IsAllowed(text[cluster - 1], text[cluster], isJapanese);
        glyphs.Add(new Glyph(face, id, cluster, text[cluster], advance, offset, color, sprite, mayStartLine));
    }
}
