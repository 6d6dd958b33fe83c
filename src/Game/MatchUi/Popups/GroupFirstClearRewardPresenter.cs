namespace Townwatch.MatchUi;

/// <summary>The row of items that a first clear gave; it shows only when there are any.</summary>
public sealed class GroupFirstClearRewardPresenter : View
{
    Element parent = null!;

    /// <summary>One low line without caption or cards, as the lobby shows what is still to be won.</summary>
    public bool IsCompact { get; init; }

    public void SetData(IEnumerable<(ObjectIndex Item, int Count)> firstClearRewards)
    {
        var rewards = firstClearRewards.ToList();
        parent.DestroyChildren();
        foreach (var (item, count) in rewards) parent.Spawn(new FirstClearRewardPresenter(IsCompact)).SetData(item, count);
        SetActive(rewards.Count > 0);
    }

    protected override Element Layout() => IsCompact
        ? parent = Row(2)
        : Well(Line("uitext_victory_first_clear").Tint(Palette.Gold), parent = Row(12)).Gap(8);
}
