using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>The victory of a normal stage: its gold, and on the first clear its items too.</summary>
public sealed class PopupVictory : BasePopupVictory
{
    string playId = "";

    /// <param name="timeVictory">How often the stage has now been won with this number of stars.</param>
    public void SetData(
        int timeVictory, int amountStar, long reward, long rewardBonus, bool isFirstClear,
        List<StageConfigItem.FirstClearReward> firstClearRewards)
    {
        (this.amountStar, playId) = (amountStar, Manager.u_play_id);
        ShowGold(isFirstWithStars: timeVictory == 1, reward, rewardBonus);
        if (isFirstClear) groupFirstClearReward.SetData(firstClearRewards.Select(item => (item.objectIndex, item.count)));
    }

    protected override void OnBonusPaid(long extra, string logId) =>
        FirebaseController.instance.LogEventMoney(isGet: true, extra, "AdsReward", "IncreaseRewardVictory", isFree: true, playId,
            "", "", logId);
}
