/*
 * Drives one card of the belt. SetData places it and passes its content to ChangeData, which also
 * serves to swap the content later; LayoutCardRandomPresenter then pushes it along through
 * Movement. A press goes to RandomManager as a swap, a selection or a cancel. RandomManager also
 * holds the selected card and the last one played, and the card follows them by subscription.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>One card of the random mode: what it shows, how it rides the belt and what a press on it does.</summary>
/// <param name="slots">The anchored positions of the belt's slots, front first.</param>
public sealed partial class ItemCardRandomPresenter(IReadOnlyList<Vector2> slots) : View
{
    const float durationAnim = 0.8f;

    Button btnSelect = null!;
    Image imgItem = null!, imgCooldown = null!;
    LocalizedText txtName = null!, txtLv = null!, txtInfoLifeTime = null!;
    Element imgSelect = null!, objMirror = null!, objLifeTime = null!, objBgRandom = null!, objRandom = null!;
    Animator animator = null!;
    /// <summary>
    /// Null unless the effect is an ability; Press takes null as ready.
    /// </summary>
    Cooldown? cooldown;
    /// <summary>
    /// Held only while the card is a mirror.
    /// </summary>
    IDisposable? mirroring;
    bool isHor;

    public ObjectIndex objectIndex { get; private set; }

    /// <summary>The card's running number in this stage.</summary>
    public int indexCard { get; private set; }

    /// <summary>The last slot that the card has passed; 0 at the front.</summary>
    public int indexPoint { get; private set; } = -1;

    /// <summary>
    /// Whether the last Movement that got past its first check let the card move; the card behind
    /// reads it.
    /// </summary>
    public bool isRun { get; private set; }
    public bool isSpawnFromRandom { get; private set; }

    /// <summary>Holds the card still while a card of the random box flies at it.</summary>
    public bool isStopAnimFromRandomBox { get; set; }

    /// <summary>
    /// Compares running numbers, not kinds, so of two equal cards only the pressed one is marked.
    /// </summary>
    public bool IsSelected => RandomManager.indexCardSelect.Value == indexCard;

    /// <summary>The anchored coordinate along the belt.</summary>
    public float Along => Element.AnchoredPosition[Axis];

    /// <summary>What playing the card does: for the mirror, the same as the card that was played last.</summary>
    public ObjectIndex Effect => objectIndex == ObjectIndex.card_mirror ? RandomManager.objectSelectPrev.Value : objectIndex;

    /// <summary>
    /// The component of a Vector2 that runs along the belt: 0 is x, 1 is y.
    /// </summary>
    int Axis => isHor ? 0 : 1;

    /// <summary>
    /// A first card starts on slot 0. Any other starts one past the last slot, so with 5 slots at
    /// 5, and keeps the position that its creator gave it.
    /// </summary>
    public void SetData(ObjectIndex objectIndex, int indexCard, bool isHor, bool isFirstSpawn, bool isSpawnFromRandom)
    {
        (this.isHor, this.indexCard) = (isHor, indexCard);
        ChangeData(objectIndex, isSpawnFromRandom);
        indexPoint = isFirstSpawn ? 0 : slots.Count;
        if (isFirstSpawn) Element.AnchoredPosition = slots[0];
    }

    public void ChangeData(ObjectIndex objectIndex, bool isSpawnFromRandom)
    {
        // Without this, a card that was a mirror would go on reloading whenever another card is
        // played.
        mirroring?.Dispose();
        this.objectIndex = objectIndex;
        // Once set, the mark stays, even when the card is swapped later.
        this.isSpawnFromRandom |= isSpawnFromRandom;
        Object.Name = $"Card {objectIndex}";
        objMirror.SetActive(objectIndex == ObjectIndex.card_mirror);
        objRandom.SetActive(this.isSpawnFromRandom);
        objBgRandom.SetActive(this.isSpawnFromRandom);

        var nameKey = LocalizeHelper.GetNameCard(ObjectRow(objectIndex));
        txtName.SetActive(nameKey != "");
        txtName.SetKey(nameKey);

        // A mirror loads its info from the subscription, again each time the last played card
        // changes.
        if (objectIndex == ObjectIndex.card_mirror) mirroring = RandomManager.objectSelectPrev.Subscribe(_ => LoadInfoCard());
        else LoadInfoCard();
        animator.Play(Flip);
    }

    public void Movement(float distWillGo, bool isCanRun)
    {
        if (isStopAnimFromRandomBox || indexPoint < 0) return;
        // The front card has nowhere to go. No card ahead counts as free, but one that stands
        // still holds this one back. MoveCards starts at the front of the hand, so the card ahead
        // has already been updated in this pass.
        isRun = isCanRun && indexPoint > 0 && RandomManager.GetCard(indexPoint - 1, indexCard) is not { isRun: false };
        if (!isRun) return;

        var along = Along + distWillGo;
        // One call passes at most one slot, and the position is not snapped to it: with slot 0 at
        // 10, a card at 9 that steps by 2 stops at 11.
        if (along > slots[indexPoint - 1][Axis]) indexPoint--;
        Element.AnchoredPosition = Element.AnchoredPosition.WithElement(Axis, along);
    }

    /// <summary>Flies from the middle of its parent to a screen point, and is gone after the callback.</summary>
    public void RunAnim(Vector2 destination, Action callback) =>
        Element.At(Anchor.Center).TweenPosition(destination, durationAnim).OnComplete(() =>
        {
            Object.Destroy();
            callback();
        });

    public void DespawnItem() => Object.Destroy();

    public Vector2 GetPosItem() => imgItem.ScreenRect.Center;

    public Vector2 GetPosItemFromTutorial() => Element.ScreenRect.Center;

    protected override void OnStart()
    {
        RandomManager.indexCardSelect.Subscribe(_ => imgSelect.SetActive(IsSelected)).AddTo(this);
        btnSelect.Clicked += Press;
    }

    protected override void OnUpdate() => imgCooldown.ShowRemaining(cooldown);

    /// <summary>
    /// ChangeData replaces this subscription during the card's life, so it is ended by hand and not
    /// tied to the view.
    /// </summary>
    protected override void OnDestroy() => mirroring?.Dispose();

    void Press()
    {
        if (!Tutor.IsCanPressCard(RandomManager.GetIndexItemCard(this))) return;

        // The change mode comes first, so an ability that is still cooling can be swapped though
        // not played. A press on a cooling card returns early and does not end the tutorial step.
        if (RandomManager.IsChangeCard.Value) RandomManager.ChangeCard(indexCard);
        else if (cooldown is { IsCooling: true }) return;
        else if (IsSelected) RandomManager.CancelCardSelect();
        else RandomManager.SetCardSelect(Effect, indexCard);
        Tutor.EndStepTutorial(true);
    }

    /// <summary>
    /// Everything here follows Effect, so a mirror takes on the level, life time, cooldown and
    /// picture of the last played card, while its name stays the one set in ChangeData.
    /// </summary>
    void LoadInfoCard()
    {
        var row = ObjectRow(Effect);
        var isAbility = row.type.IsAbility();
        imgCooldown.SetActive(isAbility);
        cooldown = isAbility ? AbilityManager.instance.GetCooldown(row.index.GetAbilityType()) : null;

        var isTower = row.type.IsTower();
        var level = isTower ? row.index.GetLevelTower() : 0;
        txtLv.SetActive(isTower);
        txtLv.SetParameters(level);
        // A tower of the highest level shows no life time.
        objLifeTime.SetActive(isTower && level != Objects.GetMaxLevel(row.type));
        if (objLifeTime.ActiveSelf) txtInfoLifeTime.SetParameters(General.GetTimeLifeTurret(row.index));

        btnSelect.Skin(isTower ? Tone.Neutral : isAbility ? Tone.Teal : Tone.Confirm);
        // With no picture to load, the images keep what they showed before.
        if (LoadPicture(row.index, isAbility) is not { } picture) return;
        imgItem.ShowWhenLoaded(picture).Forget();
        imgCooldown.ShowWhenLoaded(picture).Forget();
    }

    /// <summary>
    /// The first arm that fits wins, so abilities are settled before the index is looked at.
    /// </summary>
    static AssetHandle<Sprite>? LoadPicture(ObjectIndex index, bool isAbility) => index switch
    {
        _ when isAbility => AssetManager.instance.LoadAbilityIcon($"{index}"),
        _ when index.IsTurret() => AssetManager.instance.LoadIconTurret(index),
        ObjectIndex.card_recover_life_time => AssetManager.instance.LoadIconColorFul("icon-time-life"),
        ObjectIndex.card_upgrade_turret => AssetManager.instance.LoadIconColorFul("icon-upgrade"),
        ObjectIndex.card_increase_damage => AssetManager.instance.LoadIconStat(UpgradeType.damage),
        _ => null,
    };
}
