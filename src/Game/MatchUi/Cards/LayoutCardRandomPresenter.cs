using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>The belt that deals the cards of the random mode and carries them to the front, and the change button.</summary>
public sealed partial class LayoutCardRandomPresenter : View
{
    const int SPACING_ITEM_CARD = 10;
    const float Pitch = ItemCardRandomPresenter.CardWidth + SPACING_ITEM_CARD;

    /// <summary>How much closer than its pitch a card may come to the one ahead.</summary>
    const float Slack = 5;

    /// <summary>
    /// Pixels a game second. At top speed a frame's step must not exceed the slack, or cards stall short of their slots.
    /// </summary>
    const float speedItem = 100;

    readonly Cooldown cooldownSpawmCard = new(0), cooldownChangeCard = new(0);
    Element parent = null!, pointFirstCard = null!, hintBeltFull = null!;
    Image progressSpawnCard = null!, progressChangeCard = null!, imgChangeCard = null!;
    Label txtCooldownSpawnCard = null!;
    Button btnChangeCard = null!;
    ConveyorBelt conveyorBelt = null!;
    int indexCard;
    bool isInit;

    public bool isHor { get; init; } = true;

    /// <summary>Cards of a random box that have not landed yet; they count towards a full belt.</summary>
    public int countItemCardAnim { get; set; }

    /// <summary>The anchored positions of the slots, front first.</summary>
    public IReadOnlyList<Vector2> lPoint => field ??= [.. Enumerable.Range(0, SlotCount).Select(Slot)];

    static int SlotCount => General.random_mode_max_card_spawn_in_deck_list;

    public void InitCooldown()
    {
        cooldownSpawmCard.Restart(General.GetTimeSpawnCard(1));
        cooldownChangeCard.Restart(General.random_mode_change_card_cooldown_time);
        Deal(isFirstSpawn: true);
        isInit = true;
    }

    public void SpawnItemCard(ObjectIndex objectIndex, bool isFirstSpawn, bool isSpawnFromRandom)
    {
        RandomManager.AddCard(Create(objectIndex, isFirstSpawn, isSpawnFromRandom));
        indexCard++;
    }

    /// <summary>A card to fly about, which is not in the hand and takes no presses.</summary>
    public ItemCardRandomPresenter SpawnItemCardAnim(ObjectIndex objectIndex, bool isSpawnFromRandom)
    {
        var card = Create(objectIndex, isFirstSpawn: false, isSpawnFromRandom);
        card.Element.ClickThrough().Named("Flying card");
        return card;
    }

    public Vector2 GetPointMoveCardFromRandomBox(ItemCardRandomPresenter? itemCard) =>
        itemCard?.GetPosItem() ?? GetPosCooldownSpawnCard();

    public Vector2 GetPointMoveCardFromRandomBox(int indexCard) =>
        GetPointMoveCardFromRandomBox(RandomManager.GetItemCard(indexCard, false));

    public void UseChangedCard() => cooldownChangeCard.Restart();
    public void ResetIndexCard() => indexCard = 0;
    public bool IsFinishCooldownCard() => cooldownChangeCard.IsFinished;
    public Vector2 GetPosCooldownSpawnCard() => progressSpawnCard.Position;
    public Vector2 GetPosCooldownChange() => progressChangeCard.Position;

    protected override void OnStart()
    {
        RandomManager.IsChangeCard.Subscribe(changing =>
        {
            imgChangeCard.Sprite = IconSprite(changing ? "close" : "refresh");
            ShowChangeSkin();
        }).AddTo(this);
        btnChangeCard.Clicked += PressChange;
    }

    protected override void OnUpdate()
    {
        if (!isInit) return;
        progressSpawnCard.ShowRemaining(cooldownSpawmCard);
        txtCooldownSpawnCard.SetNumber(Math.Max(0, (int)Math.Round(cooldownSpawmCard.remain)));
        cooldownSpawmCard.ReduceCooldownDefaultForGameplay();
        if (cooldownSpawmCard.IsFinished) Deal(isFirstSpawn: false);
        ShowWhetherStalled();

        var step = speedItem * TimeController.deltaTimeGame;
        conveyorBelt.Offset -= step / conveyorBelt.SlatWidth;
        if (step > 0) MoveCards(step);

        progressChangeCard.ShowRemaining(cooldownChangeCard);
        if (cooldownChangeCard.IsCooling) cooldownChangeCard.ReduceCooldownDefaultForGameplay();
    }

    bool IsFull => RandomManager.itemCardRandomPresenters.Count + countItemCardAnim >= lPoint.Count;

    // A full belt deals nothing, and its countdown waits at 0: without a word the player may think the cards have run out,
    // when the way on is to play a card or swap one that cannot be played.
    void ShowWhetherStalled()
    {
        var isStalled = cooldownSpawmCard.IsFinished && IsFull && !RandomManager.IsChangeCard.Value;
        if (isStalled == hintBeltFull.ActiveSelf) return;
        hintBeltFull.SetActive(isStalled);
        ShowChangeSkin();
    }

    void ShowChangeSkin() => btnChangeCard.Skin(
        RandomManager.IsChangeCard.Value ? Tone.Danger : hintBeltFull.ActiveSelf ? Tone.Gold : Tone.Neutral);

    Vector2 Slot(int index) => isHor
        ? new Vector2(SPACING_ITEM_CARD - Pitch * index, 0)
        : new Vector2(0, (ItemCardRandomPresenter.CardHeight + SPACING_ITEM_CARD) * index + SPACING_ITEM_CARD);

    void Deal(bool isFirstSpawn)
    {
        // The card is drawn before the room is known: a full belt draws again on every frame and throws the draw away.
        var objectIndex = RandomManager.RandomCard(indexCard, isFirstSpawn);
        if (IsFull) return;
        SpawnItemCard(objectIndex, isFirstSpawn, isSpawnFromRandom: false);
        cooldownSpawmCard.Restart(General.GetTimeSpawnCard(RandomManager.waveCurrentRandom.Value));
    }

    ItemCardRandomPresenter Create(ObjectIndex objectIndex, bool isFirstSpawn, bool isSpawnFromRandom)
    {
        var card = parent.Spawn(new ItemCardRandomPresenter(lPoint));
        card.Object.SiblingIndex = 0;
        card.Element.AnchoredPosition = pointFirstCard.AnchoredPosition;
        card.SetData(objectIndex, indexCard, isHor, isFirstSpawn, isSpawnFromRandom);
        return card;
    }

    void MoveCards(float step)
    {
        var hand = RandomManager.itemCardRandomPresenters;
        for (var i = 0; i < hand.Count; i++)
        {
            var hasRoom = i == 0 || Math.Abs(hand[i].Along - hand[i - 1].Along) >= step + Pitch - Slack;
            hand[i].Movement(step, hasRoom);
        }
    }

    void PressChange()
    {
        if (!Tutor.IsCanPressChangeCard() || !IsFinishCooldownCard()) return;
        RandomManager.IsChangeCard.Value = !RandomManager.IsChangeCard.Value;
        Tutor.EndStepTutorial(true);
    }
}
