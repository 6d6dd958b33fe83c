/*
 * Loads an XML document into memory, offers lookups and edits on its elements, and writes it back
 * to the same path when Save is called. Until then edits exist in memory only. The prefixes
 * declared on the root are collected at loading, and CreateAttribute uses them to turn a prefix
 * into its namespace.
 */
using System.Xml;

namespace Townwatch.Data;

/// <summary>An XML document on disk, with helpers that know the namespace prefixes of its root.</summary>
public sealed class XmlFile
{
    private const string NamespacePrefix = "xmlns";

    private readonly string path;
    private readonly XmlDocument doc = new();
    private readonly Dictionary<string, string> dicNamespace;

    public XmlFile(string path)
    {
        this.path = path;
        using (var file = File.OpenRead(path)) doc.Load(file);
        // For xmlns:a="u" the prefix is xmlns and the local name a, giving a → u. A default
        // xmlns="u" has no prefix and is left out.
        dicNamespace = Root.Attributes.Cast<XmlAttribute>()
            .Where(attribute => attribute.Prefix == NamespacePrefix)
            .ToDictionary(attribute => attribute.LocalName, attribute => attribute.Value);
    }

    public XmlElement Root => doc.DocumentElement!;

    public void Save() => doc.Save(path);

    public XmlAttribute CreateAttribute(string name, string value, string? prefix = null)
    {
        // A prefix that is not declared on the root throws KeyNotFoundException; AddNamespace can
        // declare it first.
        var attribute = prefix == null ? doc.CreateAttribute(name) : doc.CreateAttribute(prefix, name, dicNamespace[prefix]);
        attribute.Value = value;
        return attribute;
    }

    public void SetAttribute(XmlElement element, string attributeName, string attributeValue, string? attributePrefix = null) =>
        element.Attributes.Append(CreateAttribute(attributeName, attributeValue, attributePrefix));

    public void AddElement(XmlElement parent, string name, Action<XmlElement>? callback = null)
    {
        var element = doc.CreateElement(name);
        // The callback fills the element before it is attached, so if it throws, the parent stays
        // unchanged.
        callback?.Invoke(element);
        parent.AppendChild(element);
    }

    /// <summary>
    /// Direct children only, compared by qualified name including any prefix. The result is a copy,
    /// so callers may remove children while looping over it.
    /// </summary>
    public List<XmlElement> GetListChildrenElement(XmlElement parent, string name) =>
        [.. parent.ChildNodes.OfType<XmlElement>().Where(child => child.Name == name)];

    public XmlElement GetChildElement(XmlElement parent, string name)
    {
        var children = GetListChildrenElement(parent, name);
        return children is [var only]
            ? only
            : throw new InvalidOperationException($"there're {children.Count} child element {name} of element {parent.Name}");
    }

    public XmlElement? GetChildElementWithAttribute(XmlElement parent, string tagName, string attributeName, string attributeVal) =>
        GetListChildrenElement(parent, tagName).Find(child => child.GetAttributeNode(attributeName)?.Value == attributeVal);

    public void AddNamespace(string name, string url)
    {
        // A prefix that is already known keeps its first URL, and the document is left as it is.
        if (dicNamespace.TryAdd(name, url)) Root.SetAttribute($"{NamespacePrefix}:{name}", url);
    }
}
