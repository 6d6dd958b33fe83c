/*
 * Parses JSON into tokens that remember their lines, so that LineOf can place a fault; callers
 * pass the file's path along with the token.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Townwatch.ContentBuilder;

/// <summary>Reads JSON sources strictly, and keeps the line of every value.</summary>
public static class JsonSource
{
    public static JToken Load(string file)
    {
        try
        {
            // By default the last of two equal names would silently win.
            var settings = new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };
            return JToken.Parse(File.ReadAllText(file), settings);
        }
        catch (JsonReaderException error)
        {
            throw new SourceLine(file, Math.Max(1, error.LineNumber)).Error(error.Message);
        }
    }

    public static IEnumerable<JProperty> Properties(string file, JToken token) =>
        (token as JObject ?? throw LineOf(file, token).Error("An object is expected here.")).Properties();

    public static SourceLine LineOf(string file, JToken token) => new(file, ((IJsonLineInfo)token).LineNumber);
}
