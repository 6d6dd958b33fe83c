/*
 * Spreads a stage's first-clear rewards over a fixed set of slots, which are made once and reused
 * for the next stage.
 */
namespace Townwatch.Menu;

/// <summary>The row of a special stage's first-clear rewards.</summary>
public sealed class GroupFirstClearSpecialStageRewardPresenter : View
{
    const int Slots = AdvancedModeStageConfigItem.FIRST_CLEAR_REWARD_COUNT;

    readonly FirstClearSpecialRewardPresenter[] firstClearRewardPresenters =
        [.. Enumerable.Range(0, Slots).Select(_ => new FirstClearSpecialRewardPresenter())];

    public void SetData(IReadOnlyList<AdvancedModeStageConfigItem.FirstClearReward> firstClearRewards, Observable<int> amountStar)
    {
        foreach (var (i, slot) in firstClearRewardPresenters.Index())
        {
            // Two rewards fill the first two slots and hide the rest. Hidden slots get no data,
            // which keeps the index inside the list.
            slot.SetActive(i < firstClearRewards.Count);
            if (i < firstClearRewards.Count) slot.SetData(firstClearRewards[i], amountStar);
        }
    }

    protected override Element Layout() => Row([.. firstClearRewardPresenters.Select(slot => slot.Element)]);
}
