using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>
/// Rich text in a rectangle. It takes the size of its text where it may; where it may not, it wraps and shrinks until it fits.
/// </summary>
public partial class Label : Element
{
    /// <summary>In ems.</summary>
    const float LineHeight = 1.25f;

    readonly List<char> characters = [];
    readonly ShapedText shaped = new();
    string? text = "";
    bool isShaped;
    Vector2? fittedFor;
    float fittedSize;

    public Label(string text = "") => Text = text;

    public string Text
    {
        get => text ??= new string(CollectionsMarshal.AsSpan(characters));
        set
        {
            SetText(value.AsSpan());
            text = value;
        }
    }

    public Font Font { get; set => Restyle(ref field, value); } = Font.Latin;
    public float FontSize { get; set => Restyle(ref field, value); } = 32;
    public bool Wraps { get; set => Restyle(ref field, value); }

    /// <summary>Whether tags are read; switch it off for text that players wrote.</summary>
    public bool IsRich { get; set => Restyle(ref field, value); } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of the outline and shadow under the text; clear for none.</summary>
    public Color UnderlayColor { get; set; } = Color.Clear;

    public Align TextAlign { get; set; } = Align.Center;
    public Align VerticalAlign { get; set; } = Align.Center;

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownFontSize
    {
        get
        {
            Fit();
            return fittedSize;
        }
    }

    public int LineCount
    {
        get
        {
            Fit();
            return shaped.Lines.Length;
        }
    }

    /// <summary>Sets the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(CollectionsMarshal.AsSpan(characters)))
            return;
        characters.Clear();
        characters.AddRange(value);
        text = null;
        Changed();
    }

    /// <summary>Sets an interpolated text without making a string.</summary>
    public void SetText(ref DefaultInterpolatedStringHandler value)
    {
        SetText(value.Text);
        value.Clear();
    }

    /// <summary>Shows a number without making a string; a float gets seven significant digits unless told otherwise.</summary>
    public void SetNumber<T>(T value, string? format = null) where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[64];
        value.TryFormat(digits, out var length, format ?? (typeof(T) == typeof(float) ? "G7" : null), CultureInfo.InvariantCulture);
        SetText(digits[..length]);
    }

    /// <summary>How far from the left of a one-line text a caret before the character at an index stands.</summary>
    internal float OffsetOf(int index)
    {
        Fit();
        return shaped.CaretOffset(index) * fittedSize;
    }

    /// <summary>The stretches, from the left of a one-line text, that show the characters from start up to end.</summary>
    internal IEnumerable<(float Left, float Right)> SpansOf(int start, int end)
    {
        Fit();
        return shaped.Spans(start, end).Select(span => (span.Left * fittedSize, span.Right * fittedSize));
    }

    /// <summary>Whether the text reads from right to left, as its first strong letter does.</summary>
    internal bool IsRightToLeft
    {
        get
        {
            Fit();
            return shaped.IsRightToLeft;
        }
    }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        BreakLines(Wraps ? maxWidth / FontSize : float.PositiveInfinity);
        fittedFor = null;
        return new Vector2(Math.Min(shaped.Width * FontSize, maxWidth), Math.Max(shaped.Lines.Length, 1) * LineHeight * FontSize);
    }

    void Restyle<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        Changed();
    }

    void Changed()
    {
        (isShaped, fittedFor) = (false, null);
        if (FitsWidth || FitsHeight)
            InvalidateLayout();
    }

    void BreakLines(float widthInEms)
    {
        if (!isShaped)
        {
            isShaped = true;
            shaped.Shape(CollectionsMarshal.AsSpan(characters), Font, IsRich);
        }
        shaped.BreakLines(widthInEms);
    }

    void Fit()
    {
        const float SmallestShare = 0.4f, ShareToKeepWords = 0.65f, ShareToKeepLine = 0.75f, Slack = 0.5f;
        var room = Size;
        if (fittedFor == room)
            return;
        fittedFor = room;
        for (fittedSize = FontSize; ; fittedSize--)
        {
            // Even a one-line label wraps between words rather than become tiny, if it has the height.
            BreakLines(Wraps || fittedSize <= FontSize * ShareToKeepLine ? room.X / fittedSize : float.PositiveInfinity);
            if (shaped.SplitsWord && !Wraps)
                BreakLines(float.PositiveInfinity);

            // The spacing above the first line and below the last may spill over.
            var height = ((shaped.Lines.Length - 1) * LineHeight + 1) * fittedSize;
            var fits = shaped.Width * fittedSize <= room.X + Slack && height <= room.Y + Slack;
            if (fits && (!shaped.SplitsWord || fittedSize <= FontSize * ShareToKeepWords) || fittedSize - 1 < FontSize * SmallestShare)
                return;
        }
    }
}
