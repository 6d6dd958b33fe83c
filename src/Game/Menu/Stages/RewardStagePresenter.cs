/*
 * Shows the campaign rewards side by side. SetData writes the full victory gold, derives the
 * smaller replay gold from it, and shows the first-victory column while it still applies. The
 * caption and gold helpers are shared with RewardEventStagePresenter, so a change to them shows in
 * both.
 */
namespace Townwatch.Menu;

/// <summary>What a campaign stage pays: for a victory, for a replay, and once for the first victory.</summary>
public sealed class RewardStagePresenter : View
{
    readonly GroupFirstClearRewardPresenter groupFirstClearRewardPresenter = new() { IsCompact = true };
    Label txtCompleteReward = null!, txtCompleteRewardRetry = null!;
    Element layoutFirstClear = null!;

    public void SetData(StageConfigItem stageCfg)
    {
        // The decrease is a fraction of the reward. With a decrease of 0.25, a reward of 100 shows
        // +75. Halves round to the even number, so a reward of 30 gives 22.5 and shows +22.
        var decrease = ConfigManager.instance.GetConfig<GeneralConfig>().GetDescreaseClearReward(1, isBaseReward: true);
        txtCompleteReward.Text = FormattableString.Invariant($"+{stageCfg.level_complete_reward}");
        txtCompleteRewardRetry.Text = $"+{(long)MathF.Round((1 - decrease) * (float)stageCfg.level_complete_reward)}";

        var isFirstVictory = StageController.IsFirstVictory(stageCfg.stage);
        // The caption is hidden along with the rewards, so a stage without first-clear rewards
        // leaves no empty heading.
        layoutFirstClear.SetActive(isFirstVictory && stageCfg.firstClearRewards.Count > 0);
        if (isFirstVictory)
            groupFirstClearRewardPresenter.SetData(stageCfg.firstClearRewards.Select(reward => (reward.objectIndex, reward.count)));
    }

    /// <summary>A reward under its caption.</summary>
    internal static Box Captioned(string key, Element reward) =>
        Column(0, Line(key).FontSize(Sizes.CaptionText).Tint(Palette.Muted), Stack(reward).Height(60)).MinWidth(140);

    /// <summary>
    /// Hands the amount label back through the out parameter, so that the caller can fill it later.
    /// </summary>
    internal static Box GoldReward(string key, out Label amount) => Captioned(key, Price(size: 36).Bind(out amount));

    protected override Element Layout() => Row(32,
        GoldReward("uitext_lobby_reward_clear", out txtCompleteReward).Named("ClearReward"),
        GoldReward("uitext_lobby_reward_replay", out txtCompleteRewardRetry).Named("ReplayReward"),
        layoutFirstClear = Captioned("uitext_lobby_reward_first_clear", groupFirstClearRewardPresenter).Named("FirstClear"));
}
