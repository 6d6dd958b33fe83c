namespace Townwatch.Testing;

// The controls of a match, worked with real clicks. Each verb ends when the map can be tapped again.
partial class Driver
{
    public List<ItemCardRandomPresenter> Hand => MatchContext.RandomManager.itemCardRandomPresenters;

    /// <summary>The tower that is at work on a cell.</summary>
    public TowerObject TowerAt((int X, int Y) at) =>
        TowerManager.instance.GetTurrets(new Vector2Int(at.X, at.Y)).Single(tower => tower.Object.ActiveSelf);

    public TowerObject Upgrade((int X, int Y) at)
    {
        ChooseOnCell(at, "Upgrade");
        return TowerAt(at);
    }

    public void Sell((int X, int Y) at) => ChooseOnCell(at, "Sell");

    /// <summary>Drops an ability on the road through the popup of the cell.</summary>
    public void Cast(AbilityType ability, (int X, int Y) at) => ChooseOnCell(at, $"Cast {ability}");

    /// <summary>Taps a cell and then a button of the popup that opens.</summary>
    public void ChooseOnCell((int X, int Y) at, string button)
    {
        OpenTilePopup(at);
        Click(button);
        WaitUntil(() => Scenes.Find<PopupClick>() == null, seconds: 1, what: $"\"{button}\" to be accepted");
    }

    public PopupClick OpenTilePopup((int X, int Y) at)
    {
        TapCell(at.X, at.Y);
        WaitUntil(() => ClickTilePopupManager.instance.OpenPopups is [.., { isCompleteOpenPopup: true }], seconds: 1,
            what: $"a popup at {at}");
        return ClickTilePopupManager.instance.OpenPopups[^1];
    }

    /// <summary>Arms an item of the bag, as soon as the bag has cooled down.</summary>
    public void SelectItem(AbilityType ability)
    {
        WaitUntil(() => Find<LayoutAbilityBottomPresenter>().IsFinishedCooldown(), seconds: 60, what: "the bag to cool down");
        Wait(0.25);
        if (!Sees($"Item {ability}")) Click("Bag");
        Wait(0.25);
        Click($"Item {ability}");
    }

    /// <summary>Arms an item of the bag and taps its targets: one cell, or the two of a move.</summary>
    public void UseItem(AbilityType ability, params (int X, int Y)[] cells)
    {
        SelectItem(ability);
        foreach (var (x, y) in cells) TapCell(x, y);
    }

    /// <summary>Selects a card of the hand and taps its targets.</summary>
    public void PlayCard(ItemCardRandomPresenter card, params (int X, int Y)[] cells)
    {
        Wait(0.3);
        Click(card);
        foreach (var (x, y) in cells) TapCell(x, y);
    }

    /// <summary>Replaces the hand by these cards, and waits until they have spread out on the belt.</summary>
    public void DealHand(params ObjectIndex[] cards)
    {
        while (Hand is [.., var last]) MatchContext.RandomManager.RemoveCard(last);
        foreach (var card in cards) MatchContext.RandomManager.SpawnCard(card, isSpawnFromRandomBox: false);
        WaitUntil(() => Hand[cards.Length - 1].indexPoint < Find<LayoutCardRandomPresenter>().lPoint.Count, seconds: 20,
            "the cards to spread out");
    }

    /// <summary>Goes through the purchase of a random box. Its cards are still to be dealt.</summary>
    public void BuyRandomBox()
    {
        Click("RandomBox");
        Click("Buy");
        Click("Yes");
    }

    /// <summary>Unlocks the seven items and gives so many of each.</summary>
    public void GiveItems(int count)
    {
        var lastLock = AbilityTypeExtension.GetListAbilityCount()
            .Max(item => ConditionController.GetValueCondition(item.GetObjectIndex()));
        while (!StageController.IsUnlockStage(lastLock + 1)) StageController.AddStage();
        foreach (var item in AbilityTypeExtension.GetListAbilityCount()) AbilityController.SetAbility(item, count);
    }
}
