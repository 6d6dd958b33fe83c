using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Townwatch.App;

public static partial class StaticUtils
{
    /// <summary>Indented JSON with enumeration values by name.</summary>
    public static string JsonSerializeToFriendlyText(object? obj) =>
        JsonConvert.SerializeObject(obj, Formatting.Indented, new StringEnumConverter());

    public static string FormatJson(string json)
    {
        using var text = new StringWriter();
        using var reader = new JsonTextReader(new StringReader(json));
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented };
        writer.WriteToken(reader);
        return text.ToString();
    }

    public static T CastJsonValue<T>(object jsonValue) => jsonValue is JContainer node ? node.ToObject<T>()! : (T)jsonValue;
}
