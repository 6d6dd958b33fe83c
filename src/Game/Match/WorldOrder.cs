namespace Townwatch.Match;

/// <summary>
/// The layers of a match's world as sorting orders, from the bottom up. Each leaves room for an order within the layer to
/// be added to it, as enemies and explosions do.
/// </summary>
public static class WorldOrder
{
    const int Room = 100_000;

    public const int Backdrop = -6 * Room;
    public const int Ground = -5 * Room;
    public const int Traces = -4 * Room;

    /// <summary>Range circles and target marks.</summary>
    public const int Marks = -3 * Room;

    public const int Abilities = -2 * Room;
    public const int TowerBases = -1 * Room;
    public const int Enemies = 0;

    /// <summary>The part of the townhall that enemies vanish under.</summary>
    public const int Townhall = 1 * Room;

    public const int Turrets = 2 * Room;
    public const int Bullets = 3 * Room;
    public const int Effects = 4 * Room;

    /// <summary>Hit-point and life bars.</summary>
    public const int Bars = 5 * Room;

    /// <summary>Arrows, rewards and other floating signs.</summary>
    public const int Overlays = 6 * Room;

    public const int Popups = 7 * Room;
}
