/*
 * Fills the defeat dialog and wires its buttons, then routes each way out of it. OnStart shows one
 * revive button, free or priced, or neither once no revive remains. isCloseGamePlay starts true
 * and makes OnClosePopup load the menu; a revive and a restart clear it first, while Quit leaves
 * it set.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Opens when the townhall has fallen. Closing it in any way but a revive or a restart leaves the match.</summary>
public partial class PopupDefeat : ResultPopup
{
    readonly UIGrayscale uIGrayscaleBtnResurrectedGold = new();
    Button btnRestart = null!, btnQuit = null!, btnResurrected = null!, btnResurrectedGold = null!, btnPlusCoin = null!;
    Label txtGoldResurrected = null!, txtCurrency = null!;
    LocalizedText txtResurrected = null!;
    bool isCloseGamePlay = true;

    public override void OnClosePopup(bool isRunAnim)
    {
        if (isCloseGamePlay) TransitionEffect.instance.LoadSceneMenuFromGameplay();
        base.OnClosePopup(isRunAnim);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The subscription follows later changes of gold too, so the balance and the grey keep up
        // with a purchase in the shop.
        CurrencyController.GetCurrencyGoldRx().Subscribe(gold =>
        {
            txtCurrency.SetNumber((long)gold);
            uIGrayscaleBtnResurrectedGold.grayscale = Manager.IsEnoughGold() ? 0 : 1;
        }).AddTo(this);
        btnPlusCoin.Clicked += () => PopupShop.ShowShop(CategoryType.gold).Forget();
        btnRestart.Clicked += () => this.CloseAfter(Restart).Forget();
        btnQuit.Clicked += Quit;

        var (cost, canRevive) = (Manager.GetResurrectGold(), !Manager.IsMaxResurrected());
        txtResurrected.SetParameters(Manager.GetAmountRevivesLeft());
        txtResurrected.SetActive(canRevive && !Manager.IsUnlimitResurrect());
        txtGoldResurrected.SetNumber(cost);
        // With revives left, a cost of 0 shows only the free button and a cost of 50 only the
        // priced one.
        btnResurrected.SetActive(canRevive && cost == 0);
        btnResurrectedGold.SetActive(canRevive && cost != 0);
        btnResurrected.Clicked += HanldeResurrected;
        btnResurrectedGold.Clicked += HanldeResurrected;
    }

    void HanldeResurrected()
    {
        // Returning here leaves isCloseGamePlay set, so quitting afterwards still leads to the
        // menu.
        if (!Manager.IsEnoughGold())
        {
            ToastManager.instance.DisplayToast(LocalizeHelper.TEXT_INSUFFICIENT_GOLD).Forget();
            return;
        }

        FirebaseController.instance.LogEventReplayRace(Mode, GamePlayManager.stage);
        // Must be cleared before ClosePopup, else OnClosePopup would load the menu over the
        // revived match.
        isCloseGamePlay = false;
        Manager.AfterResurrectWithGold().Forget();
        ClosePopup();
    }

    /// <summary>
    /// Runs inside CloseAfter, which closes the popup even if StartStage throws; the flag is
    /// cleared by then, so the menu stays unloaded.
    /// </summary>
    async Task Restart()
    {
        isCloseGamePlay = false;
        UIGameplayView.instance.PressBtnRestartOnDefeatPopup();
        Manager.LogDataFirebase(ResultPlayContentType.Lose, 0);
        await Manager.StartStage();
    }

    void Quit()
    {
        UIGameplayView.instance.PressBtnQuitOnDefeatPopup();
        Manager.LogDataFirebase(ResultPlayContentType.Lose, 0);
        ClosePopup();
    }
}
