namespace Townwatch.Workbench;

/// <summary>A measured value beside the most that it may be.</summary>
internal sealed record Budget(string Name, double Value, double Limit)
{
    public bool IsMet => Value <= Limit;

    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###}");
}
