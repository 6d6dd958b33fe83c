/*
 * Runs the shared part of a victory popup. A subclass sets amountStar and calls ShowGold, which
 * writes the amounts and stores the total in retLast; after the opening animation the earned stars
 * light up in turn. Pressing the video button requests a rewarded video, whose callback PayBonus
 * adds the extra gold once and raises the total. Closing the popup loads the menu scene.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>
/// What the victory popups share: the stars, the gold that was paid, the video bonus, and the way back to the menu.
/// </summary>
public abstract partial class BasePopupVictory : ResultPopup
{
    const float scaleStar = 1.5f, durationScaleStar = 0.3f, durationScale = 0.1f;

    readonly ButtonWatchAds btnOk = new(LocationUI.victory_popup, ActionClick.click_ok_btn);
    Image[] stars = [];
    LocalizedText txtReward = null!, txtBonus = null!, txtBonusAds = null!;
    Label txtCurrency = null!, txtRewardAds = null!;
    Button btnWatchAds = null!;
    Element layoutRewardGold = null!;
    bool isBonusPaid;

    /// <summary>The total of gold that is shown.</summary>
    float retLast;

    protected int amountStar { get; set; }
    protected GroupFirstClearRewardPresenter groupFirstClearReward { get; } = new();

    static float Multiplier => General.ad_victory_receive_extra_gold_after_watch_ad;

    /// <summary>What a video adds to a total; a half goes to the even neighbour.</summary>
    public static long BonusOn(float total, float multiplier) => (long)Math.Round(total * (multiplier - 1));

    public override void OnClosePopup(bool isRunAnim)
    {
        TransitionEffect.instance.LoadSceneMenuFromGameplay();
        base.OnClosePopup(isRunAnim);
    }

    /// <summary>
    /// Reads amountStar for both texts, so that must be set before the call.
    /// </summary>
    protected void ShowGold(bool isFirstWithStars, long reward, long rewardBonus)
    {
        const string Star = "<sprite name=star_fill>";
        var (rewardKey, bonusKey) = isFirstWithStars
            ? ("menu_level_completed", "menu_health_bonus")
            : ("menu_level_completed_try_time", "menu_health_bonus_try_time");
        txtReward.SetKeyAndParameters(rewardKey, amountStar, Star, reward);
        txtBonus.SetKeyAndParameters(bonusKey, amountStar, Star, rewardBonus);
        ShowTotal(reward + rewardBonus);
        layoutRewardGold.SetActive(true);
        btnWatchAds.SetActive(true);
    }

    /// <summary>
    /// Called once per paid bonus, after the gold is credited and before the shown total rises.
    /// </summary>
    protected virtual void OnBonusPaid(long extra, string logId) { }

    protected override void OnStart()
    {
        base.OnStart();
        txtRewardAds.Text = FormattableString.Invariant($"X{Multiplier:G7}");
        btnWatchAds.Clicked += () => WatchAdsManager.instance.ShowRewarded(
            WatchAdsLocation.IncreaseRewardVictory,
            new Dictionary<string, double> { ["gold"] = BonusOn(retLast, Multiplier) },
            PayBonus);
    }

    protected override void AfterRunAnim() => EffectStar(amountStar);

    void EffectStar(int count)
    {
        var sequence = Tween.Sequence(this);
        foreach (var star in stars.Take(count))
        {
            // Only the growth is part of the sequence. The shrink starts from its callback, so the
            // next star lights while this one settles: three stars start at 0, 0.3 and 0.6
            // seconds.
            sequence.AppendCallback(() => Light(star))
                .Append(star.TweenScale(scaleStar, durationScaleStar).OnComplete(() => star.TweenScale(1, durationScale)));
        }
    }

    void PayBonus(string logId)
    {
        // The flag is set before anything is paid, so a repeated callback cannot credit the gold
        // twice.
        if (isBonusPaid) return;
        isBonusPaid = true;

        FirebaseController.instance.LogEventWatchAds("stage_reward");
        // Taken before ShowTotal overwrites retLast: at a multiplier of 1.5, a total of 100 pays
        // 50 and becomes 150, from which the same formula would give 75.
        var extra = BonusOn(retLast, Multiplier);
        txtBonusAds.SetActive(true);
        txtBonusAds.SetKeyAndParameters("uitex_victory_bonus_reward_after_watch_ad_desc", extra);
        CurrencyController.AddCurrencyGold(extra);
        StatisticController.RecordGoldVictoryNormalModel(extra);
        OnBonusPaid(extra, logId);
        btnWatchAds.SetActive(false);
        ShowTotal(retLast + extra);
        btnOk.CancelWatchAdInterstitial();
    }

    void ShowTotal(float total)
    {
        retLast = total;
        txtCurrency.Text = FormattableString.Invariant($"+{total:G7}");
    }
}
