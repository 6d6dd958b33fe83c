using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Townwatch.ContentBuilder;

/// <summary>
/// Checks the pictures that the themes' settings choose for the obstacles' cell codes against the sprites that the art makes:
/// a missing one would fail only when a map with that code is first drawn. The addresses are the match's own, from
/// <see cref="TileArt"/>.
/// </summary>
public static class ThemeArtCheck
{
    public const string File = "MapTiles.json";

    static readonly string[] Lists = ["obstacles", "bigObstacles"];

    /// <summary>A fault at the name of each picture that is missing, in the order of the file.</summary>
    public static IEnumerable<ContentException> Run(string file, JToken settings, IReadOnlySet<string> sprites)
    {
        if (settings["themes"] is not JObject themes) yield break;
        foreach (var theme in themes.Properties())
        {
            // A theme that the game does not know is never drawn.
            if (!Enum.TryParse<MapTileTheme>(theme.Name, out var kind) || !Enum.IsDefined(kind)) continue;
            foreach (var row in Lists.SelectMany(list => theme.Value[list]?.Children<JObject>() ?? []))
            {
                if (row["sprite"] is not JValue { Type: JTokenType.String } sprite) continue;
                var side = (int?)row["size"] ?? 1;
                var missing = TileArt.Obstacle(kind, (string)sprite!, side).Where(address => !sprites.Contains(address)).ToList();
                if (missing.Count == 0) continue;
                var named = string.Join(", ", missing.Select(address => $"'{address}'"));
                var shape = side > 1 ? $" as a picture {side} cells on a side, which the art cuts into its cells," : "";
                var near = Nearest(TileArt.Picture(kind, (string)sprite!), sprites) is { } name ? $", such as '{name}'" : "";
                yield return At(file, sprite).Error(
                    $"the {theme.Name} obstacle {row["code"]} has no picture {named}, which a map with this code would fail on: draw "
                    + $"{(missing.Count > 1 ? "them" : "it")} in the art{shape} or name a picture of {theme.Name} that is there{near}");
            }
        }
    }

    /// <summary>The picture of the same theme whose name begins most like the one asked for, when three letters or more agree.</summary>
    static string? Nearest(string address, IReadOnlySet<string> sprites)
    {
        var folder = address[..(address.LastIndexOf('/') + 1)];
        var name = address[folder.Length..];
        return sprites.Where(sprite => sprite.StartsWith(folder, StringComparison.Ordinal) && sprite.IndexOf('/', folder.Length) < 0)
            .Select(sprite => sprite[folder.Length..])
            .Select(other => (other, agree: other.Zip(name).TakeWhile(pair => pair.First == pair.Second).Count()))
            .Where(candidate => candidate.agree >= 3).OrderByDescending(candidate => candidate.agree).ThenBy(candidate => candidate.other, StringComparer.Ordinal)
            .Select(candidate => candidate.other).FirstOrDefault();
    }

    /// <summary>The line of a string, and the character column of its opening quote.</summary>
    static SourceLine At(string file, JValue text)
    {
        var place = (IJsonLineInfo)text;
        // The reader stands just past the closing quote; the names of pictures hold no escapes.
        return new(file, place.LineNumber, place.LinePosition - ((string)text!).Length - 1);
    }
}
