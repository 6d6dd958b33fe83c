/*
 * Shows one of two rewards for the selected special stage. SetData compares the stars won with the
 * maximum, activates the matching element, and fills that one alone.
 */
namespace Townwatch.Menu;

/// <summary>What a special stage pays: an item for each star, and once all three are won, gold for a replay.</summary>
public sealed class RewardEventStagePresenter : View
{
    readonly GroupFirstClearSpecialStageRewardPresenter groupFirstClearRewardPresenter = new();
    Element objRetryReward = null!;
    Label txtCompleteRewardRetry = null!;

    public void SetData(AdvancedModeStageConfigItem stageCfg)
    {
        // The choice below uses the value of this moment. The group receives the reactive source
        // itself, not the number, together with the first-clear rewards.
        var amountStar = EventStageController.GetAmountStarRx(stageCfg.stage, TabStageSelectPresenter.eventSpecialStage.event_id);
        var hasAllStars = amountStar.Value >= StageController.MaxStars;
        objRetryReward.SetActive(hasAllStars);
        groupFirstClearRewardPresenter.SetActive(!hasAllStars);
        if (hasAllStars)
            txtCompleteRewardRetry.SetText($"+{(long)stageCfg.retry_reward}");
        else
            groupFirstClearRewardPresenter.SetData(stageCfg.GetAllFirstClearRewards(), amountStar);
    }

    /// <summary>
    /// Both rewards sit in one row, and SetData must run after this, since it needs the retry
    /// element and its label.
    /// </summary>
    protected override Element Layout() => Row(
        groupFirstClearRewardPresenter,
        objRetryReward = RewardStagePresenter.GoldReward("uitext_lobby_reward_replay", out txtCompleteRewardRetry)
            .Named("ReplayReward"));
}
