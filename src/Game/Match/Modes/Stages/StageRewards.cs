namespace Townwatch.Match;

/// <summary>The stars and the meta gold of a won stage.</summary>
public static class StageRewards
{
    /// <summary>By absolute hit points, however many the townhall started with.</summary>
    public static int Stars(int hp) => hp >= 10 ? 3 : hp >= 5 ? 2 : 1;

    /// <summary>The part of the health bonus that a rating earns.</summary>
    public static double BonusShare(int stars) => (stars - 1) * 0.5;

    /// <summary>What a repeated win pays of an amount: in single precision, with a half going to the even neighbour.</summary>
    public static long Decreased(double amount, float decrease) => (long)MathF.Round((1 - decrease) * (float)amount);
}
