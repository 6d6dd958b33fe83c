namespace Townwatch.Workbench;

/// <summary>A measured value beside the most that it may be, or with no limit a figure that is reported and not judged.</summary>
internal sealed record Budget(string Name, double Value, double? Limit)
{
    public static Budget Reported(string name, double value) => new(name, value, Limit: null);

    public bool IsJudged => Limit is not null;

    public bool IsMet => Value <= (Limit ?? double.PositiveInfinity);

    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###}");
}
