using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

// The hand and the selection. A card is known by its running number, indexCard, which the conveyor gives it.
partial class GamePlayModeRandomManager
{
    const int NoCard = -1;

    /// <summary>The cards on the conveyor, front first.</summary>
    public readonly List<ItemCardRandomPresenter> itemCardRandomPresenters = [];

    /// <summary>What the selected card plays; for the mirror that is the object it shows.</summary>
    public readonly ReactiveProperty<ObjectIndex> cardSelectRx = new(ObjectIndex.none);

    public readonly ReactiveProperty<int> indexCardSelect = new(NoCard);

    /// <summary>The object that was played last, which the mirror card shows.</summary>
    public readonly ReactiveProperty<ObjectIndex> objectSelectPrev = new(ObjectIndex.none);

    /// <summary>The next card that is pressed is exchanged instead of selected.</summary>
    public readonly ReactiveProperty<bool> IsChangeCard = new();

    public ObjectIndex RandomCard(int indexCard, bool isFirstSpawn)
    {
        if (Tutor.isProgressTutorial && CardDraws.ForTutorial(indexCard) is { } scripted) return scripted;
        if (isFirstSpawn) return CardDraws.First();
        return dictCheatRandomSpawnCard.Values.Any(rate => rate > 0)
            ? dictCheatRandomSpawnCard.RandomElementByWeight(card => card.Value).Key
            : CardDraws.Dealt(GetWaveCurrent());
    }

    public void SetObjectPrevFirst() => objectSelectPrev.Value = CardDraws.ForMirror();

    public void SpawnCard(ObjectIndex objectIndex, bool isSpawnFromRandomBox) =>
        View.SpawnItemCard(objectIndex, isSpawnFromRandomBox);

    public void AddCard(ItemCardRandomPresenter item) => itemCardRandomPresenters.Add(item);

    public void RemoveCard(int indexCard)
    {
        if (FindCard(indexCard) is { } card) RemoveCard(card);
    }

    public void RemoveCard(ItemCardRandomPresenter item)
    {
        item.DespawnItem();
        itemCardRandomPresenters.Remove(item);
    }

    /// <summary>Another card than <paramref name="indexCard"/> that holds this point of the belt.</summary>
    public ItemCardRandomPresenter? GetCard(int indexPoint, int indexCard)
    {
        foreach (var card in itemCardRandomPresenters)
        {
            if (card.indexPoint == indexPoint && card.indexCard != indexCard) return card;
        }
        return null;
    }

    /// <summary>
    /// The card at a position of the hand, or with <paramref name="isRandomBox"/> the first that came from the box.
    /// </summary>
    public ItemCardRandomPresenter? GetItemCard(int index, bool isRandomBox) =>
        isRandomBox
            ? itemCardRandomPresenters.Find(card => card.isSpawnFromRandom)
            : itemCardRandomPresenters.ElementAtOrDefault(index);

    public int GetIndexItemCard(ItemCardRandomPresenter item) => itemCardRandomPresenters.IndexOf(item);

    /// <summary>Where the tutorial points at that card; off the screen while there is none.</summary>
    public Vector2 GetPosItemCard(int index, bool isRandomBox) =>
        GetItemCard(index, isRandomBox)?.GetPosItemFromTutorial() ?? TutorialManager.POS_HIDE_FINGER;

    public void SetCardSelect(ObjectIndex objectIndex, int indexCard)
    {
        indexCardSelect.Value = indexCard;
        cardSelectRx.Value = objectIndex;
    }

    public void CancelCardSelect() => SetCardSelect(ObjectIndex.none, NoCard);

    /// <summary>Consumes the selected card, if there is one.</summary>
    public void UseCard()
    {
        if (indexCardSelect.Value < 0) return;
        RemoveCard(indexCardSelect.Value);
        objectSelectPrev.Value = cardSelectRx.Value;
        CancelCardSelect();
    }

    public void ChangeCard(int indexCard)
    {
        if (FindCard(indexCard) is not { } card) return;
        card.ChangeData(CardDraws.Exchanged(GetWaveCurrent(), card.objectIndex), false);
        IsChangeCard.Value = false;
        View.UseChangedCard();
    }

    protected override void OnAbilitySelected(AbilityType ability)
    {
        if (ability != AbilityType.none) CancelCardSelect();
        base.OnAbilitySelected(ability);
    }

    ItemCardRandomPresenter? FindCard(int indexCard) => itemCardRandomPresenters.Find(card => card.indexCard == indexCard);

    /// <summary>Marks the places where the selected card can be played.</summary>
    void AppearHighlight(ObjectIndex objectIndex)
    {
        ClearTargets();
        if (objectIndex == ObjectIndex.none) return;
        abilitySelect.Value = AbilityType.none;

        var marks = OtherObjectManager.instance;
        if (ObjectRow(objectIndex).type.IsAbility()) SpawnItemSelectAbility(objectIndex.GetAbilityType());
        else if (IsSelectLifeTimeCard() || IsSelectUpgradeCard()) marks.SpawnItemSelectTurretNotLvMax();
        else if (IsIncreaseDmg()) marks.SpawnItemSelectTurretAttackForIncreaseDmg();
        else marks.SpawnItemSelectEmptyGroud(true);
        // Nothing lights up then, and the card would seem to do nothing.
        if (IsCardWithoutTower()) ToastManager.instance.DisplayToast("uitext_card_no_tower").Forget();
    }
}
