/*
 * Runs the random mode's display: the card belt, the random box button and the animations of
 * automatic purchases. Most card calls are passed on to layoutCardRandomPresenter or
 * RandomManager. A card from the box is handled in two steps: SpawnCardItemFromRandomBox starts
 * its flight and holds the target card, and Land later swaps the target's content or adds a new
 * card. An automatic purchase shows its cost and a popping icon, whose callback makes the counter
 * bounce.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>The head-up display of the random mode, which adds the card conveyor and the random box.</summary>
public sealed partial class UIGameplayRandomView : UIGameplayView
{
    readonly AnimSubCurrencyPresenter animSubCurrency = new();
    readonly Cooldown cooldownAllowPressRandomBox = new(0);
    Button btnRandomBox = null!;
    Image progressRandomBox = null!;
    Element layoutCard = null!, parentAnim = null!;

    public LayoutCardRandomPresenter layoutCardRandomPresenter { get; } = new();

    public override void InitCooldown()
    {
        layoutCardRandomPresenter.InitCooldown();
        InitCooldownRandomBox();
    }

    /// <summary>
    /// A duration of 0 leaves the box ready to press.
    /// </summary>
    public void InitCooldownRandomBox() => ResetCooldownRandomBox(0);
    public void ResetCooldownRandomBox(double duration) => cooldownAllowPressRandomBox.Restart(duration);

    public void SpawnItemCard(ObjectIndex objectIndex, bool isSpawnFromRandomBox) =>
        layoutCardRandomPresenter.SpawnItemCard(objectIndex, isFirstSpawn: false, isSpawnFromRandomBox);

    /// <summary>
    /// Adds to the number of cards in flight, which Land lowers by one for each arrival; the two
    /// have to balance.
    /// </summary>
    public void AddAmountSpawnItemAnim(int value) => layoutCardRandomPresenter.countItemCardAnim += value;
    public void UseChangedCard() => layoutCardRandomPresenter.UseChangedCard();
    public void ResetIndexCard() => layoutCardRandomPresenter.ResetIndexCard();
    public bool IsFinishCooldownCard() => layoutCardRandomPresenter.IsFinishCooldownCard();

    public Vector2 GetPosCard(int index, bool isRandomBox) => RandomManager.GetPosItemCard(index, isRandomBox);
    public Vector2 GetPosCooldownSpawnCard() => layoutCardRandomPresenter.GetPosCooldownSpawnCard();
    public Vector2 GetPosCooldownChange() => layoutCardRandomPresenter.GetPosCooldownChange();
    public override Vector2 GetPosBtnRandomBox() => progressRandomBox.Position;

    public override void PressBtnExitOnPausePopup() => RandomManager.LogRamdomResult("exit");
    public override void PressBtnRestartOnPausePopup() => RandomManager.LogRamdomResult("restart");
    /// <summary>
    /// By now the match is lost, so leaving and restarting are both logged as a loss, unlike the
    /// same choices in the pause popup.
    /// </summary>
    public override void PressBtnQuitOnDefeatPopup() => RandomManager.LogRamdomResult("lose");
    public override void PressBtnRestartOnDefeatPopup() => RandomManager.LogRamdomResult("lose");

    /// <summary>Flies a card from the middle of the screen onto the hand card at that position, or else onto the belt.</summary>
    public void SpawnCardItemFromRandomBox(ObjectIndex objectIndex, int indexCardChanged)
    {
        var flying = layoutCardRandomPresenter.SpawnItemCardAnim(objectIndex, isSpawnFromRandom: true);
        flying.Object.SetParent(Object);
        // May be null, in which case there is no card to hold and Land puts a new one on the belt.
        var target = RandomManager.GetItemCard(indexCardChanged, isRandomBox: false);
        target?.isStopAnimFromRandomBox = true;
        flying.RunAnim(layoutCardRandomPresenter.GetPointMoveCardFromRandomBox(target), () => Land(objectIndex, target));
    }

    /// <summary>Shows an automatic purchase: its cost, the ability, and after the callback a bounce of its counter.</summary>
    public void SpawnAnimAddAbility(AbilityType abilityType, int cost, int amountAbility, Action? callback)
    {
        // Added after the caller's callback, so the bounce comes once that has run; SetData then
        // appends the destruction of the icon as the last step. A null callback is fine here.
        callback += () => layoutAbilityTopPresenter.AnimAddAbility(abilityType);
        // There is one cost label for all purchases, so a quick second one restarts it, while each
        // purchase spawns an icon of its own.
        animSubCurrency.RunAnim(cost);
        // When the bar is folded its counters are hidden, so the button that unfolds it stands in
        // as the destination.
        var destination = isCollapseAbility.Value
            ? layoutAbilityTopPresenter.GetPosBtnCollapseAbility()
            : layoutAbilityTopPresenter.GetPosAbility(abilityType);
        parentAnim.Spawn(new ItemAbilityAnimPresenter()).SetData(abilityType, amountAbility, destination, callback);
    }

    public HudBox GetLayoutCardWithWorld() => BoxOf(layoutCard);

    /// <summary>
    /// Lifts a position above the card row, where the normal mode's bag pushes it sideways. With a
    /// box centred on (6, 1), half extents 4 wide and 1 high, and an object of half size (0.5,
    /// 0.5), the limits are X = 1.5 and YMax = 2.5, so (3, 1) becomes (3, 2.5).
    /// </summary>
    protected override Vector2 GetPosWithLayoutOfMode(Vector2 pos, Vector2 half)
    {
        var belt = GetLayoutCardWithWorld().Around(half);
        return pos.Y < belt.YMax && pos.X > belt.X ? pos with { Y = belt.YMax } : pos;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Keeps the empty cost label hidden until the first purchase.
        animSubCurrency.StopAnim();
        btnRandomBox.Clicked += PressRandomBox;
    }

    protected override void OnUpdate()
    {
        progressRandomBox.ShowRemaining(cooldownAllowPressRandomBox);
        cooldownAllowPressRandomBox.ReduceCooldownDefaultForGameplay();
    }

    /// <summary>
    /// The press is ignored if the tutorial forbids it, the cooldown runs or a box is still being
    /// dealt. It opens the purchase popup but starts no cooldown; that is left to
    /// ResetCooldownRandomBox.
    /// </summary>
    void PressRandomBox()
    {
        if (!Tutor.IsCanPressRandomBox() || cooldownAllowPressRandomBox.IsCooling || RandomManager.IsDealingRandomBox) return;
        PopupManager.instance.OpenPopup<PopupPurchaseRandomBox>().Forget();
        Tutor.EndStepTutorial(true);
    }

    void Land(ObjectIndex objectIndex, ItemCardRandomPresenter? target)
    {
        // Lowered before the branch, because the flight is over whichever way the card lands.
        layoutCardRandomPresenter.countItemCardAnim--;
        // The target may have been played, or swept away by a restart, during the flight.
        if (target == null || !RandomManager.itemCardRandomPresenters.Contains(target))
        {
            SpawnItemCard(objectIndex, isSpawnFromRandomBox: true);
            return;
        }

        // The selection was made for the old content, so it is cancelled before the card becomes
        // something else.
        if (target.IsSelected) RandomManager.CancelCardSelect();
        target.ChangeData(objectIndex, isSpawnFromRandom: true);
        // Releases the hold that SpawnCardItemFromRandomBox put on the card at take-off.
        target.isStopAnimFromRandomBox = false;
    }
}
