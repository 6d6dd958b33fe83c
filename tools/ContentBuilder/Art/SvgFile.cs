using System.Xml;
using System.Xml.Linq;

namespace Townwatch.ContentBuilder;

/// <summary>A parsed SVG source that can say where each of its nodes was written.</summary>
sealed class SvgFile
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    public SvgFile(string path)
    {
        Path = path;
        try
        {
            var document = XDocument.Load(path, LoadOptions.SetLineInfo);
            document.AddAnnotation(this);
            Root = document.Root!;
        }
        catch (XmlException error)
        {
            throw new SourceLine(path, Math.Max(1, error.LineNumber)).Error(error.Message);
        }

        if (Root.Name != Namespace + "svg")
            throw LineOf(Root).Error($"The root must be <svg xmlns=\"{Namespace}\">.");
        if (Root.Descendants(Namespace + "text").FirstOrDefault() is { } text)
            throw LineOf(text).Error("Pictures hold no <text>: it could not be translated, and depends on installed fonts.");

        foreach (var element in Root.Descendants(Namespace + "defs").Descendants().Concat(Root.Descendants()))
        {
            if (element.Attribute("id") is { } id)
                ById.TryAdd(id.Value, element);
        }
    }

    public string Path { get; }
    public XElement Root { get; }

    /// <summary>Where a definition and a sprite of a sheet have the same id, references mean the definition.</summary>
    public Dictionary<string, XElement> ById { get; } = [];

    public static SourceLine LineOf(XObject node) =>
        new(node.Document!.Annotation<SvgFile>()!.Path, ((IXmlLineInfo)node).LineNumber);
}
