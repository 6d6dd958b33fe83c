namespace Townwatch.Match;

/// <summary>What a cell holds: the hundreds digit of its code.</summary>
public enum CellKind
{
    NONE = 0,
    GROUND = 1,
    PATH = 2,
    BASE = 3,
    SMALL_OBSTACLE = 4,
    BIG_OBSTACLE = 5,
    DECORATOR = 6,
}

/// <summary>The vocabulary of map layouts. Obstacle and decoration codes come in groups of ten, one group for each theme.</summary>
public static class CellCode
{
    public const int Outside = -1;
    public const int Ground = 100;

    /// <summary>What a destroyed obstacle leaves. It counts as ground.</summary>
    public const int Hole = 101;

    /// <summary>Open all round; 201 to 220 restrict the way on (see <see cref="MapController.listDirectionCode"/>).</summary>
    public const int Path = 200;

    public const int Townhall = 300;
    public const int Door = 301;

    public static CellKind KindOf(int code) => code is >= 100 and < 700 ? (CellKind)(code / 100) : CellKind.NONE;
}
