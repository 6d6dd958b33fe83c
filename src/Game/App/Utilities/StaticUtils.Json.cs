using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Townwatch.App;

public static partial class StaticUtils
{
    public static string JsonSerialize(object? obj) => JsonConvert.SerializeObject(obj, JsonSettings.Plain);

    /// <summary>Indented JSON with enumeration values by name.</summary>
    public static string JsonSerializeToFriendlyText(object? obj) => JsonConvert.SerializeObject(obj, JsonSettings.Friendly);

    /// <summary>Fills an existing object, keeping its observables, containers and nested records.</summary>
    public static void JsonPopulate(string json, object target) => JsonConvert.PopulateObject(json, target, JsonSettings.Plain);

    /// <summary>As <see cref="JsonPopulate"/>, but each list that the text names is emptied first.</summary>
    public static void JsonPopulateAndClear(string json, object target) =>
        JsonConvert.PopulateObject(json, target, JsonSettings.Clearing);

    public static string FormatJson(string json)
    {
        using var text = new StringWriter();
        using var reader = new JsonTextReader(new StringReader(json));
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented };
        writer.WriteToken(reader);
        return text.ToString();
    }

    public static T CastJsonValue<T>(object jsonValue) => jsonValue is JContainer node ? node.ToObject<T>()! : (T)jsonValue;

    // Shared, because a resolver caches what it has learnt about each type.
    private static class JsonSettings
    {
        public static readonly JsonSerializerSettings Plain = new() { ContractResolver = new JsonContractObservableValues() };

        public static readonly JsonSerializerSettings Friendly =
            new(Plain) { Formatting = Formatting.Indented, Converters = [new StringEnumConverter()] };

        public static readonly JsonSerializerSettings Clearing =
            new() { ContractResolver = new JsonContractClearArrayBeforePopulate() };
    }
}
