namespace Townwatch.MatchUi;

/// <summary>One moment of a help page.</summary>
/// <param name="posFinger">Pixels from the centre of the page's picture.</param>
/// <param name="templateOther">What stands in the picture meanwhile.</param>
public sealed record StepHelpObject(string keyLocalize, Vector2 posFinger, Func<Element>? templateOther = null);
