using System.Runtime.InteropServices;
using System.Text;

namespace Townwatch.Engine;

/// <summary>
/// A glyph or an inline sprite; lengths are in ems, and the cluster is the index of its first character. The level is the
/// bidirectional embedding level of that character: odd where it runs right to left.
/// </summary>
readonly record struct Glyph(
    Typeface? Face, ushort Id, int Cluster, char Character, float Advance, Vector2 Offset,
    Color? Color, Sprite? Sprite, bool MayStartLine, byte Level);

/// <summary>The glyphs from Start up to End, without the spaces that follow them.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// A text as glyphs, broken into lines on demand. It is measured in ems, so one shaping serves every size. Glyphs are kept in
/// the order of the text, where lines break; <see cref="VisualOrder"/> says in which order each line is shown.
/// </summary>
sealed class ShapedText
{
    /// <summary>The side of an inline sprite, in ems.</summary>
    public const float SpriteSize = 1.15f;

    // Keeps a text that was measured at a width from wrapping at that same width through rounding.
    const float Tolerance = 0.01f;

    static readonly RichText Parsed = new();
    static readonly HarfBuzzSharp.Buffer Run = new();

    static readonly List<byte> CharacterLevels = [];

    readonly List<Glyph> glyphs = [];
    readonly List<TextLine> lines = [];
    readonly List<int> visualOrder = [];
    bool isJapanese, hasRightToLeft;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>For the glyphs of each line, from its start to its end, the index of the glyph shown in that place from the left.</summary>
    public ReadOnlySpan<int> VisualOrder => CollectionsMarshal.AsSpan(visualOrder);

    /// <summary>Whether the text reads from right to left, as its first strong letter does.</summary>
    public bool IsRightToLeft { get; private set; }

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
        FindLevels(text);
        for (int start = 0, end; start < text.Length; start = end)
        {
            var face = FaceAt(text, start, font);
            end = start + 1;
            if (face == null)
            {
                Add(text, null, 0, start, Parsed.Styles[start].Sprite == null ? 0 : SpriteSize, default);
                continue;
            }
            while (end < text.Length && ContinuesRun(text, end, font, face) && LevelAt(end) == LevelAt(start))
                end++;
            ShapeRun(text, start, end, face);
        }
    }

    /// <summary>
    /// Where the caret stands before the character at an index of a one-line text, in ems from the left: after the character
    /// before it, or before the first. A character that runs right to left has its start on its right.
    /// </summary>
    public float CaretOffset(int index)
    {
        if (glyphs.Count == 0)
            return 0;
        var (character, atEnd) = index <= 0 ? (0, false) : (index - 1, true);
        var cluster = 0;
        foreach (var glyph in glyphs)
            cluster = glyph.Cluster <= character ? Math.Max(cluster, glyph.Cluster) : cluster;

        var (left, right, level) = (float.MaxValue, float.MinValue, 0);
        foreach (var (glyph, x) in OneLine())
        {
            if (glyph.Cluster == cluster)
                (left, right, level) = (Math.Min(left, x), Math.Max(right, x + glyph.Advance), glyph.Level);
        }
        if (left > right)
            return 0;
        return Math.Max(atEnd == ((level & 1) == 0) ? right : left, 0);
    }

    /// <summary>The stretches of a one-line text, in ems from the left, that show the characters from start up to end.</summary>
    public IEnumerable<(float Left, float Right)> Spans(int start, int end)
    {
        var (spanStart, spanEnd, inSpan) = (0f, 0f, false);
        foreach (var (glyph, x) in OneLine())
        {
            var inside = glyph.Cluster >= start && glyph.Cluster < end;
            if (inside && !inSpan)
                spanStart = x;
            else if (!inside && inSpan)
                yield return (Math.Max(spanStart, 0), x);
            (inSpan, spanEnd) = (inside, x + glyph.Advance);
        }
        if (inSpan)
            yield return (Math.Max(spanStart, 0), spanEnd);
    }

    /// <summary>
    /// The glyphs of the first line from left to right with their places, including the spaces after it, which lie past its
    /// end: on the right of a text that reads from left to right, and on the left of one that reads from right to left.
    /// </summary>
    IEnumerable<(Glyph Glyph, float X)> OneLine()
    {
        var line = lines.Count > 0 ? lines[0] : new TextLine(0, glyphs.Count, 0);
        var trailingEnd = lines.Count > 1 ? lines[1].Start : glyphs.Count;
        var x = 0f;
        if (IsRightToLeft)
        {
            for (var i = line.End; i < trailingEnd; i++)
                x -= glyphs[i].Advance;
            for (var i = trailingEnd - 1; i >= line.End; i--)
            {
                yield return (glyphs[i], x);
                x += glyphs[i].Advance;
            }
        }
        for (var i = line.Start; i < line.End; i++)
        {
            var glyph = glyphs[visualOrder[i]];
            yield return (glyph, x);
            x += glyph.Advance;
        }
        if (!IsRightToLeft)
        {
            for (var i = line.End; i < trailingEnd; i++)
            {
                yield return (glyphs[i], x);
                x += glyphs[i].Advance;
            }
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
        OrderLines();
    }

    void FindLevels(ReadOnlySpan<char> text)
    {
        hasRightToLeft = Bidi.HasRightToLeft(text);
        IsRightToLeft = false;
        if (!hasRightToLeft)
            return;
        CollectionsMarshal.SetCount(CharacterLevels, text.Length);
        IsRightToLeft = Bidi.Levels(text, CollectionsMarshal.AsSpan(CharacterLevels));
    }

    byte LevelAt(int index) => hasRightToLeft ? CharacterLevels[index] : (byte)0;

    // The order is indexed like the glyphs, so that a line's share of it lies between the line's start and end.
    void OrderLines()
    {
        CollectionsMarshal.SetCount(visualOrder, glyphs.Count);
        var order = CollectionsMarshal.AsSpan(visualOrder);
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        if (!hasRightToLeft)
            return;

        Span<byte> levels = stackalloc byte[256];
        Span<int> map = stackalloc int[256];
        foreach (var line in lines)
        {
            var count = line.End - line.Start;
            if (count > levels.Length)
            {
                levels = new byte[count];
                map = new int[count];
            }
            for (var i = 0; i < count; i++)
                levels[i] = glyphs[line.Start + i].Level;
            Bidi.Reorder(levels[..count], map[..count]);
            for (var i = 0; i < count; i++)
                order[line.Start + i] = line.Start + map[i];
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
        var rightToLeft = (LevelAt(start) & 1) == 1;
        Run.Direction = rightToLeft ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        Run.GuessSegmentProperties();
        face.Shape(Run);
        var infos = Run.GetGlyphInfoSpan();
        var positions = Run.GetGlyphPositionSpan();

        // A run that reads right to left comes out in the order in which it is shown, and is stored the other way round.
        for (var k = 0; k < infos.Length; k++)
        {
            var i = rightToLeft ? infos.Length - 1 - k : k;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / face.UnitsPerEm;
            Add(text, face, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance / face.UnitsPerEm, offset);
        }
    }

    void Add(ReadOnlySpan<char> text, Typeface? face, ushort id, int cluster, float advance, Vector2 offset)
    {
        var (color, sprite) = Parsed.Styles[cluster];
        var mayStartLine = cluster > 0 && LineBreaks.IsAllowed(text[cluster - 1], text[cluster], isJapanese);
        glyphs.Add(new Glyph(face, id, cluster, text[cluster], advance, offset, color, sprite, mayStartLine, LevelAt(cluster)));
    }
}
