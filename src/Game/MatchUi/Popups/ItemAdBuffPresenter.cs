/*
 * Shows one buff's stored uses and lets the player refill them with a video. The counts live in
 * the saved BuffModel; OnStart subscribes to them, so the texts and the button's grey state follow
 * a change from anywhere. Press either requests the video or explains by toast why there is none,
 * and Pay refills the store and saves.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>A row that earns stored uses of a buff for watching a video. It needs a running match.</summary>
public sealed class ItemAdBuffPresenter(AdBuffType type) : View
{
    readonly UIGrayscale grayscaleBtn = new();
    LocalizedText txtName = null!, txtDailyLimit = null!, txtOwned = null!;
    Button btnWatchAd = null!;

    static BuffModel Model => PlayerModelManager.instance.GetPlayerModel<BuffModel>();

    AdBuffModelItem Buff => Model.GetAdBuff(type);
    bool IsLimited => type == AdBuffType.buff_gold_kill_object;
    /// <summary>
    /// Stored uses must be spent first. With 0 stored and 1 left today a limited buff is offered;
    /// with 2 stored, or 0 left, it is not. An unlimited buff ignores the second count.
    /// </summary>
    bool IsOffered => Buff.count.Value <= 0 && (!IsLimited || Buff.limitCount.Value > 0);

    protected override Element Layout() => Card(
        Column(4,
            Body("").Left().Bind(out txtName),
            Row(32, Caption("uitext_ad_buff_owned", 0).Bind(out txtOwned), Caption("").Bind(out txtDailyLimit))
        ).Align(Align.Start).Flex(),
        btnWatchAd = Button("uitext_match_watch_ad", Tone.Confirm, "video").Named("WatchVideo").Attach(grayscaleBtn)
    ).AsRow().Width(Sizes.DialogWidth);

    protected override void OnStart()
    {
        txtName.SetKeyAndParameters(LocalizeHelper.GetKeyNameAdBuff(type), General.GetAdBuffAdd(type, Mode),
            General.GetAdBuffNumberOfUse(type));
        txtDailyLimit.SetActive(IsLimited);
        // Either count can change what is offered, so both feed one handler.
        Buff.count.CombineLatest(Buff.limitCount, (count, left) => (count, left)).Subscribe(state =>
        {
            txtOwned.SetParameters(state.count);
            if (IsLimited)
                txtDailyLimit.SetKeyAndParameters("uitext_ad_buff_time_daily_limit", state.left, General.GetAdBuffDailyLimit(type));
            grayscaleBtn.grayscale = IsOffered ? 0 : 1;
        }).AddTo(this);
        btnWatchAd.Clicked += Press;
    }

    void Press()
    {
        if (IsOffered)
            WatchAdsManager.instance.ShowRewarded(WatchAdsLocation.BuffIncreaseGold, PopupAdGoldBuff.BuffReward, _ => Pay());
        else if (Buff.count.Value > 0)
            ToastManager.instance.DisplayToast("uitext_ad_buff_still_remain_buff_not_used_yet", [Buff.count.Value]).Forget();
        else
            ToastManager.instance.DisplayToast("uitext_ad_buff_time_no_remain_buff").Forget();
    }

    void Pay()
    {
        // The counts may have changed since the press, so the offer is checked again before
        // paying.
        if (!IsOffered) return;
        FirebaseController.instance.LogEventWatchAds(PopupAdGoldBuff.Place);
        ToastManager.instance.DisplayToast("uitext_ad_buff_receive_buff_after_watch_ad_successfully").Forget();
        // Assigning instead of adding loses nothing, as IsOffered has just shown the store to be
        // empty. If a video gives 3 uses, 0 stored and 2 left become 3 and 1.
        Buff.count.Value = General.GetAdBuffNumberOfUse(type);
        if (IsLimited) Buff.limitCount.Value--;
        Model.Save();
    }
}
