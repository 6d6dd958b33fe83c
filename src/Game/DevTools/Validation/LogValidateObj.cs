namespace Townwatch.DevTools;

/// <summary>The findings about one stage, in the order they were made.</summary>
public sealed record LogValidateObj(GameModeType gameMode, int stage)
{
    public readonly List<string> strs = [];
}
