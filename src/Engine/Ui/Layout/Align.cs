namespace Townwatch.Engine;

/// <summary>Where something sits along an axis. The start is the left, or the top.</summary>
public enum Align { Start, Center, End, Stretch }
