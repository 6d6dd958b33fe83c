/*
 * Reads a sprite element's geometry into checked values and throws an error with a source line
 * where an attribute is unusable. The constructor checks names first, then size, pivot, border and
 * slices, and last the pixel size, which needs the size, slices and scale. Geometry is stored,
 * while the atlas, repeat and extrude settings are looked up in the XML when asked for.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Townwatch.ContentBuilder;

/// <summary>Reads the size and the data- attributes of a sprite. Those on the root of a sheet are its sprites' defaults.</summary>
sealed class SpriteAttributes
{
    const int LargestSide = 4096;

    /// <summary>
    /// A name outside this list is an error, so a new data- attribute must be added here even if
    /// this class does not read it, like data-sheet.
    /// </summary>
    static readonly string[] Known =
    [
        "data-sheet", "data-palettes", "data-address", "data-atlas",
        "data-pivot", "data-border", "data-slice", "data-tile", "data-repeat", "data-scale",
    ];

    readonly XElement sprite;

    public SpriteAttributes(XElement sprite)
    {
        this.sprite = sprite;
        foreach (var attribute in sprite.AncestorsAndSelf().Attributes())
        {
            var name = attribute.Name.LocalName;
            if (name.StartsWith("data-", StringComparison.Ordinal) && !Known.Contains(name))
                throw SvgFile.LineOf(attribute).Error($"Unknown attribute {name}; there are {string.Join(", ", Known)}.");
        }

        // Width and height win over the viewBox, but one that is present and malformed, such as
        // 64px, is an error and not a reason to fall back.
        var viewBox = Numbers(sprite.Attribute("viewBox"), 4);
        Size = new Vector2(
            Numbers(sprite.Attribute("width"), 1)?[0] ?? viewBox?[2] ?? 0,
            Numbers(sprite.Attribute("height"), 1)?[0] ?? viewBox?[3] ?? 0);
        Require(Size is { X: > 0, Y: > 0 }, "A sprite needs a width and a height, or a viewBox.");

        Pivot = Numbers(Find("data-pivot"), 2) is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f);
        if (Numbers(Find("data-border"), 4) is [var left, var top, var right, var bottom])
            Border = new Insets(left, top, right, bottom);
        Require(Border.Horizontal <= Size.X && Border.Vertical <= Size.Y, "The border is larger than the sprite.");

        if (Numbers(Find("data-slice"), 2, 'x') is [var columns, var rows])
        {
            Require(columns >= 1 && rows >= 1 && columns % 1 == 0 && rows % 1 == 0, "data-slice needs whole columns and rows.");
            Slices = new Vector2Int((int)columns, (int)rows);
        }

        var scale = Numbers(Find("data-scale"), 1)?[0] ?? SpriteSource.DefaultScale;
        Pixels = new Vector2Int(WholePixels(Size.X * scale, Slices?.X ?? 1), WholePixels(Size.Y * scale, Slices?.Y ?? 1));
        Require(scale > 0 && Math.Max(Pixels.X, Pixels.Y) <= LargestSide,
            $"data-scale must be above 0 and keep the picture within {LargestSide} pixels.");
    }

    public Vector2 Size { get; }
    public Vector2Int Pixels { get; }
    public Vector2 Pivot { get; }
    public Insets Border { get; }
    public Vector2Int? Slices { get; }
    public string? Atlas => Find("data-atlas")?.Value;
    public bool Repeats => Find("data-repeat")?.Value == "true";
    public bool Extrudes => Find("data-tile")?.Value == "true" || Slices is not null || Border != default;

    /// <summary>
    /// Rounds per slice, so that all cells have the same whole number of pixels: 100 units at 4/3
    /// in 3 columns are 133.3 / 3, so 44 each and 132 in all.
    /// </summary>
    static int WholePixels(float length, int slices) => Math.Max(1, (int)MathF.Round(length / slices)) * slices;

    /// <summary>
    /// Null means that the attribute is absent. Spaces separate as well as the separator does. A
    /// word that does not parse becomes NaN, so the finiteness test rejects it together with
    /// infinities.
    /// </summary>
    static float[]? Numbers(XAttribute? attribute, int count, char separator = ',')
    {
        if (attribute is null)
            return null;
        var numbers = Array.ConvertAll(
            attribute.Value.Split([' ', separator], StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw SvgFile.LineOf(attribute).Error($"{attribute} should hold {count} plain number(s).");
    }

    /// <summary>
    /// The sprite's own attribute wins, and its direct parent supplies the default.
    /// </summary>
    XAttribute? Find(string name) => sprite.Attribute(name) ?? sprite.Parent?.Attribute(name);

    void Require(bool condition, string problem)
    {
        if (!condition)
            throw SvgFile.LineOf(sprite).Error(problem);
    }
}
