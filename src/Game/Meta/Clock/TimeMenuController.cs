namespace Townwatch.Meta;

/// <summary>The game's calendar clock.</summary>
public sealed class TimeMenuController : SingletonBehaviour<TimeMenuController>
{
    public DateTime UtcNow => DateTime.UtcNow;
}
