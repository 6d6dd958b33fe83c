/*
 * Collects what a sprite refers to and writes it, with the sprite, as the text of one SVG
 * document. The constructor does this once: Visit and Scan look for references, Reach finds their
 * targets, and Borrow records a target and visits it in turn, until nothing new turns up. The
 * result is a template in which colour variables still stand. Compose then fills in the colours,
 * and can be called again with others.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Townwatch.ContentBuilder;

/// <summary>
/// Makes a self-contained document of one sprite, with only the definitions that it reaches. So it draws quickly, and
/// an edit of a sheet or of shared definitions redraws only the sprites that it changes.
/// </summary>
sealed partial class SvgComposer
{
    /// <summary>
    /// These belong to the old frame. Size and view box are written anew on the composed root, and
    /// the rest would misplace or rename the group that takes the sprite's place.
    /// </summary>
    static readonly string[] FrameAttributes = ["id", "x", "y", "width", "height", "viewBox", "preserveAspectRatio"];

    readonly XElement sprite;
    readonly SvgFile[] scopes;
    readonly List<XElement> borrowed = [];
    /// <summary>
    /// The first place where a variable was seen, kept for the error that Compose throws if it has
    /// no colour.
    /// </summary>
    readonly Dictionary<string, SourceLine> variables = [];
    readonly string? palette;
    readonly string template;

    public SvgComposer(XElement sprite, SvgFile file, ArtFolder folder, Vector2 size, string? palette)
    {
        this.sprite = sprite;
        this.palette = palette;
        scopes = [file, .. folder.Defs];

        // Reversed, so that the file's own styles come after the shared ones and win where CSS
        // rules are equally specific.
        foreach (var style in scopes.Reverse().SelectMany(scope => scope.Root.Descendants(SvgFile.Namespace + "style")))
        {
            // A style inside a nested svg, such as one sprite of a sheet, is left out here.
            if (style.Ancestors(SvgFile.Namespace + "svg").First() == style.Document!.Root)
                Borrow(style);
        }
        // The root's presentation attributes are wrapped around a sheet's sprite below, so what
        // they refer to is needed too.
        foreach (var attribute in file.Root.Attributes())
            Scan(attribute, attribute.Value);
        Visit(sprite);

        // A sheet's own presentation attributes, such as a common stroke, reach all of its sprites.
        var content = new XElement(SvgFile.Namespace + "g", Presentation(sprite), sprite.Elements());
        // A borrowed element inside another borrowed one is already written with it, and would
        // otherwise appear twice. LINQ to XML clones nodes that have a parent, so the source trees
        // stay whole for other sprites.
        template = ForPalette(new XElement(SvgFile.Namespace + "svg",
            new XAttribute("width", size.X),
            new XAttribute("height", size.Y),
            sprite.Attribute("viewBox"),
            sprite.Attribute("preserveAspectRatio"),
            new XElement(SvgFile.Namespace + "defs", borrowed.Where(element => !element.Ancestors().Any(borrowed.Contains))),
            sprite == file.Root ? content : new XElement(SvgFile.Namespace + "g", Presentation(file.Root), content))
            .ToString(SaveOptions.DisableFormatting));
    }

    public string Compose(IReadOnlyDictionary<string, string>? colors) => Variable().Replace(template, match =>
    {
        var name = match.Groups[1].Value;
        return colors?.GetValueOrDefault(name) ?? throw variables[name].Error(palette is null
            ? $"{match.Value} needs data-palettes on the root of {scopes[0].Path}."
            : $"The palette '{palette}' has no colour '{name}'.");
    });

    static IEnumerable<XAttribute> Presentation(XElement element) => element.Attributes().Where(attribute =>
        !attribute.IsNamespaceDeclaration
        && !FrameAttributes.Contains(attribute.Name.LocalName)
        && !attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal));

    /// <summary>"#hall-{palette}" lets shared geometry take a shape, and not only colours, from each palette.</summary>
    string ForPalette(string text) => palette is null ? text : text.Replace("{palette}", palette);

    void Visit(XElement top)
    {
        foreach (var element in top.DescendantsAndSelf())
        {
            if (element.Name.LocalName == "style")
                Scan(element, element.Value);
            foreach (var attribute in element.Attributes())
            {
                // Matching the local name covers both href and xlink:href. The palette is put in
                // before the lookup, as it will be in the template: with palette dusk,
                // #hall-{palette} reaches hall-dusk.
                if (attribute.Name.LocalName != "href")
                    Scan(attribute, attribute.Value);
                else if (attribute.Value.StartsWith('#'))
                    Reach(attribute, ForPalette(attribute.Value[1..]));
                else
                    throw SvgFile.LineOf(attribute).Error($"'{attribute.Value}' is outside the file; refer to shapes as #id.");
            }
        }
    }

    void Scan(XObject node, string value)
    {
        // Both patterns need a bracket, so values without one skip the regular expressions.
        if (!value.Contains('('))
            return;
        foreach (RegexMatch match in Variable().Matches(value))
            variables.TryAdd(match.Groups[1].Value, SvgFile.LineOf(node));
        foreach (RegexMatch match in Url().Matches(value))
            Reach(node, match.Groups[1].Value);
    }

    void Reach(XObject from, string id)
    {
        // The nearest meaning of an id wins: inside the sprite, then in its file, then in the
        // shared definitions.
        var target = sprite.Descendants().FirstOrDefault(element => element.Attribute("id")?.Value == id)
            ?? scopes.Select(scope => scope.ById.GetValueOrDefault(id)).FirstOrDefault(element => element is not null)
            ?? throw SvgFile.LineOf(from).Error($"Nothing has the id '{id}', here or in a {ArtFolder.DefsFile} above.");
        // A target that encloses the reference would have to be drawn inside itself.
        if (from.Parent!.AncestorsAndSelf().Contains(target))
            throw SvgFile.LineOf(from).Error($"'{id}' refers to itself.");
        Borrow(target);
    }

    void Borrow(XElement element)
    {
        // Elements within the sprite are written with its content. The element is listed before it
        // is visited, so definitions that are reached again end the recursion here.
        if (borrowed.Contains(element) || element.Ancestors().Contains(sprite))
            return;
        borrowed.Add(element);
        Visit(element);
    }

    [GeneratedRegex(@"var\(\s*--([\w-]+)\s*\)")]
    private static partial Regex Variable();

    [GeneratedRegex("""url\(\s*['"]?#([^'")\s]+)""")]
    private static partial Regex Url();
}
