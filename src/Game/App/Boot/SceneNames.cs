/*
 * Keys by which scenes are registered and loaded, shared so that both sides use exactly the same
 * text.
 */
namespace Townwatch.App;

public static class SceneNames
{
    public const string Entry = "1-entry";
    public const string Load = "2-load";
    public const string Menu = "3-menu";
    public const string Normal = "4-gameplay";
    public const string Infinite = "5-mode-infinity";
    public const string Random = "6-mode-random";
    public const string Special = "7-mode-special";
}
