namespace Townwatch.MatchUi;

/// <summary>The victory of a special stage: items for the first win with these stars, and gold for every later one.</summary>
public sealed class PopupVictorySpecial : BasePopupVictory
{
    public void SetData(
        bool isFirstClear, int amountStar, long reward, long rewardBonus,
        List<AdvancedModeStageConfigItem.FirstClearReward> firstClearRewards)
    {
        this.amountStar = amountStar;
        var items = firstClearRewards.Select(item => (item.first_clear_reward, item.first_clear_reward_count));
        if (isFirstClear) groupFirstClearReward.SetData(items);
        else ShowGold(isFirstWithStars: false, reward, rewardBonus);
    }
}
