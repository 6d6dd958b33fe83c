using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>One ability of a random match's own stock, which is never saved.</summary>
public sealed record ObjAbilityRandomMode(AbilityType abilityType)
{
    public readonly ReactiveProperty<EncryptInt> amount = new(0);
}

// Match gold buys abilities by itself, in a configured order. Meta gold buys the random box, a whole new hand.
partial class GamePlayModeRandomManager
{
    public const int COST_BUY_RANDOM_BOX_INIT = 1000;
    public const int COST_BUY_RANDOM_BOX_ADD = 1000;

    const int FramesBetweenBoxCards = 10;

    public readonly List<ObjAbilityRandomMode> lAbility = [];

    /// <summary>The position, from 1, of the next ability in the purchase order.</summary>
    public int indexAutoPurchasedItem { get; private set; } = 1;

    /// <summary>Boxes paid for in this run.</summary>
    public int amountBuyRandomBox { get; private set; }

    /// <summary>A box is being dealt and has yet to be paid for, so no other can be bought.</summary>
    public bool IsDealingRandomBox { get; private set; }

    public ObjAbilityRandomMode GetObjAbilityRandomMode(AbilityType abilityType)
    {
        foreach (var record in lAbility)
        {
            if (record.abilityType == abilityType) return record;
        }
        lAbility.Add(new ObjAbilityRandomMode(abilityType));
        return lAbility[^1];
    }

    public ReactiveProperty<EncryptInt> GetItemAbility(AbilityType abilityType) => GetObjAbilityRandomMode(abilityType).amount;

    public void AddAbility(AbilityType abilityType, int amount) => GetItemAbility(abilityType).Value += amount;

    public void SubAbility(AbilityType abilityType, int amount) => AddAbility(abilityType, -amount);

    public void ResetAbility()
    {
        indexAutoPurchasedItem = 1;
        foreach (var record in lAbility.ToList()) record.amount.Value = 0;
    }

    public int GetCurrencyBuyRandomBox() =>
        Tutor.isProgressTutorial ? 0 : COST_BUY_RANDOM_BOX_INIT + amountBuyRandomBox * COST_BUY_RANDOM_BOX_ADD;

    public bool IsFreeRandomBox() => GetCurrencyBuyRandomBox() <= 0;

    public bool IsCanBuyRandomBox() => CurrencyController.GetCurrencyGold() >= GetCurrencyBuyRandomBox();

    /// <summary>Sends a card flying to a position of the hand, where it replaces the card that is there.</summary>
    public void SpawnCardFromRandomBox(ObjectIndex objectIndex, int indexCardChanged) =>
        View.SpawnCardItemFromRandomBox(objectIndex, indexCardChanged);

    /// <summary>Deals the box and then pays for it. The caller has asked <see cref="IsCanBuyRandomBox"/>.</summary>
    public async Task ActiveRandomBox(bool isFree)
    {
        if (IsDealingRandomBox) return;

        // Fixed now: the tutorial, which makes the box free, may end while the cards are flying.
        var price = isFree ? 0 : GetCurrencyBuyRandomBox();
        IsDealingRandomBox = true;
        try
        {
            await DealRandomBox();
        }
        finally
        {
            IsDealingRandomBox = false;
        }

        var (free, paid) = CurrencyController.SpendGold(price);
        Analytics.LogEventMoneyUse(free, paid, "BuyRandomBox", $"{GetWaveCurrent()}", u_play_id, "", "");
        if (!isFree) amountBuyRandomBox++;
        View.ResetCooldownRandomBox(ObjectRow(ObjectIndex.random_box).GetCooldownTime(gameModeType));
        Analytics.LogRandomBoxBuy(stage, GetWaveCurrent(), amountBuyRandomBox);
    }

    async Task DealRandomBox()
    {
        var handSize = generalConfig.random_mode_max_card_spawn_in_deck_list;
        View.AddAmountSpawnItemAnim(handSize);
        for (var position = 0; position < handSize; position++)
        {
            await Wait.Frames(FramesBetweenBoxCards, this);
            SpawnCardFromRandomBox(CardDraws.FromBox(), position);
        }
    }

    /// <summary>Paying changes the gold, which comes back here at once: one rise buys as many items as it covers.</summary>
    void AutoPurchaseAbility(long gold)
    {
        var item = generalConfig.GetAutoPurchaseItem(indexAutoPurchasedItem);
        var price = Config<RandomModeShopConfig>().GetShopCfg(item.ToString()).Required().purchasePrice;
        if (gold < price) return;

        if (++indexAutoPurchasedItem > generalConfig.random_mode_purchase_item_max_number_item_applied) indexAutoPurchasedItem = 1;
        SubCurrency(price);
        ShowPurchase(item.GetAbilityType(), price);
    }

    /// <summary>The stock rises when the icon lands, unless the stage has been restarted under it.</summary>
    void ShowPurchase(AbilityType ability, int price)
    {
        var play = u_play_id;
        View.SpawnAnimAddAbility(ability, price, 1, () =>
        {
            if (play == u_play_id) AddAbility(ability, 1);
        });
    }
}
