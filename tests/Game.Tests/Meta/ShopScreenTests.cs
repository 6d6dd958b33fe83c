/*
 * Plays the shop through its buttons, found by name, and compares gold, stock and card texts
 * afterwards. InShop prepares a lobby with two cleared stages and opens one category, while the
 * match tests open the shop over a running match with PopupShop.ShowShop. Buying an item passes
 * through three steps: the card, the quantity popup and a confirmation. Cards of the ads category
 * show an advertisement instead and then hand out the reward.
 */
namespace Townwatch.Game.Tests;

public class ShopScreenTests
{
    /// <summary>
    /// Reads the count anew at each call, from the match's own stock while a random match is
    /// running. It throws for an ability that has no count.
    /// </summary>
    static int Stock(AbilityType ability) => AbilityController.GetCount(ability)!.Value;

    /// <summary>
    /// Stages and gold are set before the shop opens. The caller owns the returned driver and must
    /// dispose it.
    /// </summary>
    static Driver InShop(CategoryType category, long gold)
    {
        var game = Driver.Start();
        game.GiveClearedStages(2);
        game.MetaGold = gold;
        game.OpenShop(category);
        return game;
    }

    [Fact]
    public void A_quantity_is_limited_by_the_gold_and_paid_once_however_hastily_it_is_confirmed()
    {
        // Three hammers cost 180, so one costs 60. With 200 gold the maximum is 3, since a fourth
        // would need 240, and 20 gold is left.
        using var game = InShop(CategoryType.item, gold: 200);

        // Each step is double-clicked, because a second click that got through could open another
        // popup or pay again.
        game.DoubleClick("Buy hammer");
        game.Settle();
        Assert.False(game.CanClick("minus"));
        game.Click("uitext_common_max");
        Assert.False(game.CanClick("plus"));
        Assert.Equal("Buy 180", game.TextOf("Buy quantity"));
        game.DoubleClick("Buy quantity");
        game.Settle();
        game.DoubleClick("Yes");

        Assert.Equal("3", game.TakeReward());
        Assert.Empty(PopupManager.instance.OpenPopups);
        Assert.Equal((20, 3), (game.MetaGold, Stock(AbilityType.hammer)));
        Assert.Contains("You have 3", game.TextOf("Card hammer"));
        // The 20 gold left is below the price of one, so the card is grey yet still answers the
        // click with a message.
        game.ClickGrey("Buy hammer");
        game.WaitToSee("Not enough gold");
    }

    [Fact]
    public void Gold_that_has_gone_since_the_quantity_was_picked_buys_nothing()
    {
        using var game = InShop(CategoryType.item, gold: 60);
        game.OpenPopup("Buy hammer");
        game.OpenPopup("Buy quantity");

        // The gold drops to one below the price after both popups accepted 60, so only a check
        // made at the confirmation itself can refuse.
        game.MetaGold = 59;
        game.Click("Yes");

        Assert.Equal((59, 0), (game.MetaGold, Stock(AbilityType.hammer)));
    }

    [Theory]
    [InlineData(CategoryType.item)]
    [InlineData(CategoryType.ads)]
    public void A_card_behind_a_stage_lock_refuses_until_that_stage_is_cleared(CategoryType category)
    {
        using var game = InShop(category, gold: 1000);
        // An ads card answers with a covering advertisement and an item card with a popup, so
        // either counts as an answer for both categories.
        bool HasAnswered() => AdController.IsCovering || PopupManager.instance.countListPopupOpen > 0;

        game.Click("Buy gas");
        game.WaitToSee("Clear stage 3 to unlock");
        Assert.False(HasAnswered());

        // Stage 4 being open means that stage 3 is cleared. The shop stays open, so the card has
        // to drop its lock without being built again.
        StageController.UnlockStage(4, isUsedCheat: true);
        Assert.DoesNotContain("Clear stage", game.TextOf("Card gas"));
        game.Click("Buy gas");
        game.WaitUntil(HasAnswered);
    }

    [Fact]
    public void A_free_card_waits_out_its_cooldown_and_stops_at_its_daily_limit()
    {
        using var game = InShop(CategoryType.ads, gold: 0);

        // Two passes use up the daily limit. After the first the card counts down from five
        // minutes, and "04:5" matches 04:50 to 04:59. After the second it shows the limit.
        foreach (var cover in (string[])["04:5", "Back tomorrow"])
        {
            game.DoubleClick("Buy hammer");
            game.WatchAdvertisement();
            Assert.Equal("1", game.TakeReward());
            Assert.Contains(cover, game.TextOf("Card hammer"));
            game.Click("Buy hammer");
            Assert.False(AdController.IsCovering);
            // Skipping the cooldown after the second pass too leaves the daily limit as the only
            // reason for the refusal that follows the loop.
            game.Skip(TimeSpan.FromMinutes(5));
        }
        game.Click("Buy hammer");
        Assert.False(AdController.IsCovering);
        Assert.Equal(2, Stock(AbilityType.hammer));

        game.Skip(TimeSpan.FromDays(1));
        Assert.Contains("Today: 2/2", game.TextOf("Card hammer"));
        Assert.False(game.Sees("Back tomorrow"));
    }

    /// <summary>
    /// Both starting states are needed: false shows that the shop pauses the match, and true that
    /// closing it does not simply resume a match that was already paused.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_holds_a_match_and_leaves_it_as_it_found_it(bool wasPaused)
    {
        using var game = Driver.InMatch();
        game.Match.isPause.Value = wasPaused;

        game.Await(PopupShop.ShowShop(CategoryType.gold));
        game.Settle();
        Assert.True(game.Match.isPause.Value);
        Assert.True(game.CanClick("Buy gold_ad"));

        game.CloseTopPopup();
        Assert.Equal(wasPaused, game.Match.isPause.Value);
    }

    [Fact]
    public void What_is_bought_during_a_random_match_goes_to_that_match_alone()
    {
        using var game = Driver.InMatch(mode: GameModeType.random, prepare: menu => menu.GiveClearedStages(2));
        game.MetaGold = 100;
        game.Await(PopupShop.ShowShop(CategoryType.item));
        game.Settle();

        game.OpenPopup("Buy hammer");
        game.OpenPopup("Buy quantity");
        game.Click("Yes");
        game.TakeReward();
        // One hammer at 60 leaves 40 of the 100 gold. The shop is still open after the reward, so
        // the match must still be paused.
        Assert.Equal((40, 1, true), (game.MetaGold, Stock(AbilityType.hammer), game.Match.isPause.Value));

        game.Restart();
        Assert.Equal((40, 0), (game.MetaGold, Stock(AbilityType.hammer)));
    }

    [Fact]
    public void Every_item_has_a_description_with_its_figures_filled_in()
    {
        using var game = InShop(CategoryType.item, gold: 0);
        // The rows come from the shop's own config, so an item added there is checked as well. A
        // brace left in the text would be a placeholder that got no figure.
        foreach (var row in ShopController.shopConfig.GetListShopItem(CategoryType.item))
        {
            game.OpenPopup($"About {row.index}");
            var text = game.TextOf(game.Find<PopupInfo>().Root);
            Assert.DoesNotContain("{", text);
            if (row.index == "emp_bomb") Assert.Contains("lose 5%", text);
            game.CloseTopPopup();
        }
    }
}
