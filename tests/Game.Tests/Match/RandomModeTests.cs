/*
 * Tests the rules of the random mode's cards, automatic purchases and boxes on the meadow map. The
 * test class is created anew for each test case, so the constructor gives every case its own match
 * with the wave held, and Dispose ends it. Cards is the running match's manager, through which
 * gold, stock and hand are read and changed.
 */
using static Townwatch.Data.ObjectIndex;

namespace Townwatch.Game.Tests;

public sealed class RandomModeTests : MatchStory, IDisposable
{
    readonly Driver game = OnMeadow(GameModeType.random);

    public RandomModeTests() => game.HoldWave();

    static GamePlayModeRandomManager Cards => (GamePlayModeRandomManager)GamePlayManager.instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(card_upgrade_turret, ObjectType.cannon_tower, 3)]
    [InlineData(card_recover_life_time, ObjectType.cannon_tower, 3)]
    [InlineData(card_increase_damage, ObjectType.radar_tower, 1)]
    [InlineData(sniper_01, ObjectType.cannon_tower, 1)]
    public void A_card_that_the_tower_cannot_take_stays_selected(ObjectIndex card, ObjectType type, int level)
    {
        game.AddTower(type, (5, 6), level);

        game.DealHand(card);
        // Kept before the card is played, so that the check below looks for this very card and not
        // for another of its kind.
        var selected = game.Hand[0];
        game.PlayCard(selected, (5, 6));

        Assert.Equal(card, Cards.cardSelectRx.Value);
        Assert.Contains(selected, Cards.itemCardRandomPresenters);
    }

    [Fact]
    public void Match_gold_buys_in_order_as_much_as_it_covers_but_nothing_for_the_next_run()
    {
        var order = Enumerable.Range(1, 2).Select(Table<GeneralConfig>().GetAutoPurchaseItem).ToList();
        var price = order.Sum(item => Table<RandomModeShopConfig>().GetShopCfg($"{item}")!.purchasePrice);
        // A function and not a value, because the stock is read again after each step.
        int[] Stock() => [.. order.Select(item => (int)Cards.GetItemAbility(item.GetAbilityType()).Value)];

        Cards.SetCurrency(price + 1);
        game.Wait(4);
        Assert.Equal(1, game.MatchGold);
        Assert.Equal([1, 1], Stock());

        game.Await(Cards.RestartStage());
        // The gold would cover both items, but the restart follows before the purchase can happen.
        // The new run must begin without them, even after the same 4 seconds.
        Cards.SetCurrency(price);
        game.Await(Cards.RestartStage());
        game.Wait(4);
        Assert.Equal([0, 0], Stock());
    }

    [Fact]
    public void A_box_deals_a_whole_hand_and_is_paid_once_at_its_own_price()
    {
        CurrencyController.SetCurrencyGold(3500);

        game.Await(Cards.ActiveRandomBox(isFree: true));
        Assert.Equal((3500, 1000), (MetaGold, Cards.GetCurrencyBuyRandomBox()));

        // Two purchases started together must be paid once: 3500 - 1000 leaves 2500, and the price
        // rises one step to 2000. Paying twice would take that second price as well.
        game.Await(Task.WhenAll(Cards.ActiveRandomBox(isFree: false), Cards.ActiveRandomBox(isFree: false)));
        game.Wait(3);
        Assert.Equal((2500, 2000), (MetaGold, Cards.GetCurrencyBuyRandomBox()));
        Assert.Equal(Table<GeneralConfig>().random_mode_max_card_spawn_in_deck_list,
            Cards.itemCardRandomPresenters.Count(card => card.isSpawnFromRandom));
    }

    [Fact]
    public void Every_wave_can_deal_and_exchange_and_an_exchange_never_gives_the_same_card()
    {
        foreach (var wave in Enumerable.Range(1, 100))
        {
            var dealt = CardDraws.Dealt(wave);
            // The exchange is random, so it is repeated 20 times for each dealt card.
            Assert.All(Enumerable.Range(0, 20), _ => Assert.NotEqual(dealt, CardDraws.Exchanged(wave, dealt)));
        }
    }
}
