/*
 * Connects the buttons to the match state held by Manager. A click on zoom, speed or pause only
 * writes a reactive value; the subscriptions made in InitButtons then redraw the button and, for
 * speed and pause, set the time scale. Code elsewhere that changes those values therefore gets the
 * same result as a click. The two gold offers work differently: they open an advert popup or
 * explain in a toast why they cannot.
 */
using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>The buttons at the bottom left. Its bindings are also what applies pause and speed to the game clock.</summary>
public sealed partial class LayoutButtonPresenter : View
{
    const AdBuffType GoldBuff = AdBuffType.buff_gold_kill_object;

    Button btnZoomCam = null!, btnGoldPlus = null!, btnGoldBuff = null!, btnSpeedUp = null!, btnSetting = null!, btnPause = null!;
    Image reddotGoldPlus = null!, reddotGoldBuff = null!, iconPause = null!, imgSpeedUp = null!, imgCollapseGroupBtn = null!;
    Image imgSelectGoldBuff = null!, imgSelectSpeedUp = null!, imgSelectPause = null!, imgCurrency = null!;
    Image[] imgDashZoomIn = [];
    Label txtAmountGoldPlus = null!, txtGoldBuffCount = null!, txtLevelZoomIn = null!, txtSpeedUp = null!;
    UIGrayscale grayscaleBtnGoldPlus = null!;
    Element layoutExpandGroupBtn = null!, badgeGoldBuff = null!;

    public Button btnCollapseGroupBtn { get; private set; } = null!;
    public Element layoutBtn => Element;

    static bool IsGoldBuffActive => Manager.buffActivatingRx.Contains(GoldBuff);

    /// <summary>
    /// Needs the elements that Layout creates, and is meant to run once: a second call would add
    /// the click handlers again, and a toggle that runs twice undoes itself.
    /// </summary>
    public void InitButtons()
    {
        BindOffers();

        var isCollapse = UIGameplayView.instance.isCollapseGroupBtn;
        btnCollapseGroupBtn.Clicked += () => isCollapse.Value = !isCollapse.Value;
        btnSetting.Clicked += UIGameplayView.instance.ExitGamePlay;
        btnZoomCam.Clicked += PressZoom;
        btnSpeedUp.Clicked += () => Manager.speedUp.Value = Next(Manager.speedUp.Value);
        btnPause.Clicked += PressPause;

        isCollapse.Subscribe(ShowCollapse).AddTo(this);
        Manager.speedUp.Subscribe(ApplySpeed).AddTo(this);
        Manager.zoomInCamType.Subscribe(ShowZoom).AddTo(this);
        Manager.isPause.Subscribe(_ => ApplyPause()).AddTo(this);
    }

    void BindOffers()
    {
        var models = PlayerModelManager.instance;
        var isTaught = models.GetPlayerModel<TutorialModel>().isCompleteTutorialGameplay;

        imgCurrency.Sprite = CurrencyIcon(Mode);
        txtAmountGoldPlus.SetText($"+{General.GetAddBuffReceiveGold(Mode)}");
        models.GetPlayerModel<BuffModel>().GetAdBuff(GoldBuff).count.Subscribe(count =>
        {
            txtGoldBuffCount.SetNumber(count);
            badgeGoldBuff.SetActive(count > 0);
        }).AddTo(this);
        // A change in the number of running buffs serves only as a signal. The collection may hold
        // other buffs, so the handler asks for the gold buff itself and ignores the count.
        var buffs = Manager.buffActivatingRx.ObserveCountChanged(notifyCurrentCount: true);
        buffs.CombineLatest(isTaught, (_, taught) => taught).Subscribe(taught =>
        {
            imgSelectGoldBuff.SetActive(IsGoldBuffActive);
            reddotGoldBuff.SetActive(taught && !IsGoldBuffActive);
        }).AddTo(this);
        // The button turns grey when no gifts are left; the red dot also waits until the gameplay
        // tutorial is complete.
        Manager.amountReceviedGold.CombineLatest(isTaught, (left, taught) => (left, taught)).Subscribe(gifts =>
        {
            grayscaleBtnGoldPlus.grayscale = gifts.left > 0 ? 0 : 1;
            reddotGoldPlus.SetActive(gifts.left > 0 && gifts.taught);
        }).AddTo(this);

        // Availability is worked out inside the handlers, so it is that of the moment of the click
        // and not of the binding.
        btnGoldBuff.Clicked += () => Offer<PopupAdGoldBuff>(!IsGoldBuffActive, "uitext_ad_buff_activate_in_battle_in_use");
        btnGoldPlus.Clicked += () =>
            Offer<PopupAdGoldPlus>(Manager.amountReceviedGold.Value > 0, "uitext_ad_reward_receive_gold_no_available_notice");
    }

    /// <summary>
    /// While the tutorial blocks the interface the press is dropped silently; the toast is shown
    /// only for an offer that is used up or already running.
    /// </summary>
    static void Offer<T>(bool isAvailable, string refusalKey) where T : BasePopup, new()
    {
        if (!Tutor.IsCanPressUIGamePlay()) return;
        if (isAvailable) PopupManager.instance.OpenPopup<T>().Forget();
        else ToastManager.instance.DisplayToast(refusalKey).Forget();
    }

    static void PressZoom()
    {
        if (Tutor.IsCanPressUIGamePlay()) Manager.zoomInCamType.Value = Next(Manager.zoomInCamType.Value);
    }

    /// <summary>
    /// Pausing is refused in just one case: a gameplay tutorial is in progress and is not waiting
    /// to run.
    /// </summary>
    static void PressPause()
    {
        if (!Tutor.isProgressTutorial || Tutor.isWaitRunTutorial || !Tutor.IsTutorialForGameplay())
            Manager.isPause.Value = !Manager.isPause.Value;
    }

    /// <summary>
    /// Steps through the enum in the order of its values and wraps round: with three values, index
    /// 2 gives (2 + 1) % 3 = 0. A value the enum does not define has index -1 and so leads to the
    /// first.
    /// </summary>
    static T Next<T>(T value) where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        return all[(Array.IndexOf(all, value) + 1) % all.Length];
    }

    void ShowCollapse(bool collapsed)
    {
        layoutExpandGroupBtn.SetActive(!collapsed);
        imgCollapseGroupBtn.LocalRotation = collapsed ? 90 : -90;
    }

    void ShowZoom(ZoomInCamType level)
    {
        for (var i = 0; i < imgDashZoomIn.Length; i++) imgDashZoomIn[i].Sprite = HudSprite(i == (int)level ? "dash-on" : "dash-off");
        // Levels count from 0 but are shown from 1.
        txtLevelZoomIn.SetNumber((int)level + 1);
    }

    void ApplySpeed(SpeedUpType speed)
    {
        imgSelectSpeedUp.SetActive(speed != SpeedUpType.normal);
        imgSpeedUp.Sprite = HudSprite(speed == SpeedUpType.speedX3 ? "speed-3" : "speed-2");
        // The arrows are the same at normal speed and at double; the factor tells the three apart.
        txtSpeedUp.Text = FormattableString.Invariant($"×{General.GetSpeedGameplay(speed):G7}");
        // A frozen clock is left alone, or changing the speed would end the pause. The choice is
        // not lost, because ApplyPause reads speedUp when play resumes.
        if (TimeController.timeScaleGame != TimeController.TIME_FREEZE) TimeController.SetTimeScale(General.GetSpeedGameplay(speed));
    }

    void ApplyPause()
    {
        // Resuming outside a tutorial closes an open tower swap popup. Closing it can write
        // isPause and so run this method again from within.
        var tilePopups = ClickTilePopupManager.instance;
        if (!Manager.isPause.Value && !Tutor.isProgressTutorial && tilePopups.GetPopupClick<PopupPlaceChangeTurret>() is { } swap)
            tilePopups.ClosePopupClick(swap);

        // Read again: that popup puts back the pause that it found.
        var paused = Manager.isPause.Value;
        imgSelectPause.SetActive(paused);
        iconPause.Sprite = IconSprite(paused ? "play" : "pause");
        // Resuming returns to the speed chosen now, which may have been changed during the pause.
        TimeController.SetTimeScale(paused ? TimeController.TIME_FREEZE : General.GetSpeedGameplay(Manager.speedUp.Value));
    }
}
