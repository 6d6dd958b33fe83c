/*
 * Runs the part of the head-up display that does not depend on the mode, and leaves virtual and
 * abstract members where a mode steps in. OnStart connects it: the reactive values of the match
 * drive the labels through Show and ShowEnemies, and the back event of the popup manager drives
 * Back. The two collapse flags decide whether the avoidance code steers objects round a full panel
 * or round its small button. The reactive subscriptions are tied to this object with AddTo, while
 * OnDestroy detaches the plain event by hand.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>What the head-up displays of all modes share: the figures, the two bars, the wave banner and the back key.</summary>
public abstract partial class UIGameplayView : SingletonBehaviour<UIGameplayView>
{
    Label txtCurrency = null!, txtHpMainBase = null!;
    LocalizedText txtWave = null!, txtEnemyRemain = null!;
    Element layoutInfo = null!, layoutAmountEnemy = null!, parent = null!;
    Animator animCurrency = null!, animHp = null!;
    LayoutButtonPresenter layoutButtonPresenter = null!;
    BannerWave? currentBanner;

    public ReactiveProperty<bool> isCollapseGroupBtn { get; } = new();
    public ReactiveProperty<bool> isCollapseAbility { get; } = new();

    protected LayoutAbilityTopPresenter layoutAbilityTopPresenter { get; private set; } = null!;

    public void SetTextWave(string key, params object?[]? pars) => txtWave.SetKeyAndParameters(key, pars);

    public void SpawnBannerWave(string key, params object?[]? pars)
    {
        // The pattern fails both for null and for a banner that is already being destroyed, and
        // either is replaced. A live banner stays and only gets the new text.
        if (currentBanner is not { Object.IsDoomed: false }) currentBanner = parent.Spawn(new BannerWave());
        currentBanner.SetData(key, pars);
    }

    public void DestroyBannerWave() => currentBanner?.Object.Destroy();

    public void ExitGamePlay() => PopupManager.instance.OpenPopup<PopupPause>().Forget();

    /// <summary>The back key closes an open popup of a cell first, then lets go of a chosen card, and only then pauses.</summary>
    void Back()
    {
        // In the test after this one, IsRandomMode has to come before RandomManager, because that
        // property casts the manager and would throw in another mode. A card index of 0 or more
        // means that a card is chosen.
        if (ClickTilePopupManager.HasInstance && ClickTilePopupManager.instance.CloseByBackKey()) return;
        // A lesson waits for the card that it has had chosen to be played.
        if (IsRandomMode && !Tutor.isProgressTutorial && RandomManager.indexCardSelect.Value >= 0)
        {
            RandomManager.CancelCardSelect();
            return;
        }
        ExitGamePlay();
    }

    public void InitTutorial()
    {
        if (Tutor.IsHaveTutorial()) return;
        var finger = Tutor.SpawnFinger(Object);
        var arrow = Tutor.SpawnArrowTutorial(Object);
        Tutor.SpawnUITutorial(Object, finger, arrow);
        // Moved to the end of the siblings to lie over the panels. The finger or the arrow may be
        // null, and then its assignment is skipped.
        finger?.Object.SiblingIndex = int.MaxValue;
        arrow?.Object.SiblingIndex = int.MaxValue;
    }

    /// <summary>
    /// These hooks do nothing by default, so a caller need not ask which mode is running.
    /// </summary>
    public virtual void InitCooldown() { }
    public virtual void StartCooldownInventory(double duration) { }
    public virtual void SetRemainCooldownInventory(double remain) { }
    public virtual void SetLockInventory() { }
    public virtual void EndCooldownInventory() { }
    public virtual List<AbilityType> GetAbilityBottom() => [];

    /// <summary>
    /// A mode that does not override these answers with POS_HIDE_FINGER instead of the place of a
    /// button.
    /// </summary>
    public virtual Vector2 GetPosBtnInventory() => TutorialManager.POS_HIDE_FINGER;
    public virtual Vector2 GetPosBtnRandomBox() => TutorialManager.POS_HIDE_FINGER;

    public virtual void PressBtnExitOnPausePopup() { }
    public virtual void PressBtnRestartOnPausePopup() { }
    public virtual void PressBtnQuitOnDefeatPopup() { }
    public virtual void PressBtnRestartOnDefeatPopup() { }

    protected override void OnStart()
    {
        PopupManager.instance.onClickBtnBack += Back;
        TransitionEffect.instance.StartScene();
        InitTutorial();

        // Other subscribers spend gold and start waves while they are notified, so the value passed here may be stale.
        Manager.currency.Subscribe(_ => Show(txtCurrency, Manager.currency.Value, animCurrency)).AddTo(this);
        // The cast drops the fraction, so 7.9 health is shown as 7.
        Manager.hpMainBase.Subscribe(_ => Show(txtHpMainBase, (int)Manager.hpMainBase.Value, animHp)).AddTo(this);
        EnemyManager.instance.amountDieEnemy.Subscribe(_ => ShowEnemies()).AddTo(this);
        Manager.totalEnemyOnWave.Subscribe(_ => ShowEnemies()).AddTo(this);
        layoutButtonPresenter.InitButtons();
    }

    protected override void OnDestroy()
    {
        // The popup manager may be gone before this view is, and asking for its instance must then
        // be avoided.
        if (PopupManager.HasInstance) PopupManager.instance.onClickBtnBack -= Back;
        base.OnDestroy();
    }

    static void Show(Label label, long value, Animator icon)
    {
        label.SetNumber(value);
        icon.Play(Pulse);
    }

    void ShowEnemies()
    {
        var total = Manager.totalEnemyOnWave.Value;
        // With a total of 0 the label keeps its last figures, which are the 0 and 0 of the layout
        // before the first wave.
        if (total > 0) txtEnemyRemain.SetParameters(Manager.remainEnemy, total);
    }
}
