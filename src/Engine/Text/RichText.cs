namespace Townwatch.Engine;

/// <summary>
/// Splits marked-up text into its characters and their styles. The tags are <c>&lt;color=#rrggbb&gt;</c>,
/// <c>&lt;/color&gt;</c> and <c>&lt;sprite name=star&gt;</c>. "->" is drawn as <see cref="Arrow"/>, and
/// anything else is shown as written.
/// </summary>
public sealed class RichText
{
    /// <summary>Stands in the characters for an inline sprite.</summary>
    internal const char SpriteMark = '\ufffc';

    const string ColorTag = "color=";
    const string SpriteTag = "sprite name=";

    readonly Stack<Color> openColors = [];

    internal RichText() { }

    /// <summary>Finds the sprite that a tag names.</summary>
    public static Func<string, Sprite>? SpriteSource { get; set; }

    /// <summary>The name of the sprite that stands for "->", as a ligature would; null leaves the two characters.</summary>
    public static string? Arrow { get; set; }

    internal List<char> Characters { get; } = [];
    internal List<(Color? Color, Sprite? Sprite)> Styles { get; } = [];

    internal void Parse(ReadOnlySpan<char> text, bool readTags)
    {
        Characters.Clear();
        Styles.Clear();
        openColors.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            if (readTags && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var end && TryTag(text.Slice(i + 1, end - 1)))
                i += end;
            else if (readTags && text[i..].StartsWith("->") && TryArrow())
                i++;
            else
                Add(text[i] is '\t' or '\r' ? ' ' : text[i], null);
        }
    }

    bool TryTag(ReadOnlySpan<char> tag)
    {
        if (tag is "/color")
            openColors.TryPop(out _);
        else if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..].Trim('"'), out var color))
            openColors.Push(color);
        else if (tag.StartsWith(SpriteTag) && SpriteSource != null)
            Add(SpriteMark, SpriteSource(tag[SpriteTag.Length..].Trim('"').ToString()));
        else
            return false;
        return true;
    }

    bool TryArrow()
    {
        if (Arrow == null || SpriteSource == null) return false;
        Add(SpriteMark, SpriteSource(Arrow));
        return true;
    }

    void Add(char character, Sprite? sprite)
    {
        Characters.Add(character);
        Styles.Add((openColors.TryPeek(out var color) ? color : null, sprite));
    }
}
