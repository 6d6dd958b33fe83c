namespace Townwatch.App;

/// <summary>A quiet button with a bright face for the time it is the chosen one.</summary>
public sealed class TabButton : Button
{
    /// <summary>The bright face, hidden at first.</summary>
    public Element Selected { get; } = new Image(Theme.ButtonSprite(Tone.Neutral)).Named("Selected").Fill().Hidden();
}
