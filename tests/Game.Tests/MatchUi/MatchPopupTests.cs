/*
 * Brings matches to their end and checks the popups that follow, the gold they charge or pay and
 * the scene the player is left in. Most tests start a match, end it by damaging the townhall,
 * winning the stage or letting it play out, and then press the popup's buttons once it has
 * settled. Gold is set or noted beforehand and compared afterwards, with double clicks where a
 * second press must not charge or pay again. The video offers, the stored buffs and the help pages
 * are tested from a running match.
 */
namespace Townwatch.Game.Tests;

public sealed class MatchPopupTests : MatchUiStory
{
    [Fact]
    public void A_long_gold_balance_on_the_defeat_popup_stands_clear_of_the_skull_and_within_the_dialog_in_every_language()
    {
        var faults = new List<string>();

        foreach (var language in ShippedLanguages())
        {
            // A fresh match for each language, so the texts are laid out in that language from the
            // start; the faults are reported together at the end.
            using var game = Driver.InMatch(options: new DriverOptions { Language = language });
            CurrencyController.SetCurrencyGold(123_456_789_012);
            game.DamageTownhall();
            var popup = game.PlayToResult();
            var dialog = popup.content.ScreenRect;

            // MoreGold is the button inside the balance, so its parent gives the box that has to
            // stay clear.
            var (balance, skull) = (((Element)game.Find("MoreGold").Parent!).ScreenRect, game.Find("Skull").ScreenRect);
            if (balance.Overlaps(skull)) faults.Add($"{language}: the balance {balance} runs over the skull {skull}");
            // Both corners must lie in the dialog. The far one is drawn in by one unit, so a box
            // that ends flush with the dialog's edge still counts as within.
            if (!dialog.Contains(balance.Min) || !dialog.Contains(balance.Max - Vector2.One))
                faults.Add($"{language}: the balance {balance} is not within {dialog}");
            if (!game.Sees("123456789012")) faults.Add($"{language}: the balance is cut");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_double_click_pays_for_one_revive_and_the_allowance_runs_out()
    {
        using var game = Driver.InMatch(mode: GameModeType.infinite);
        // With no gold the button is grey and pressing it only explains why, so the allowance is
        // untouched when the loop starts.
        CurrencyController.SetCurrencyGold(0);
        game.DamageTownhall();
        game.Settle();
        game.ClickGrey("Revive");
        game.WaitToSee("Not enough gold");

        for (var revive = 1; revive <= MatchContext.General.number_time_to_resurrect_in_a_stage; revive++)
        {
            // Gold is set afresh each round and the price read before the click, because a revive
            // can raise the next price. At a price of 100 the balance must be 4900; a second
            // charge by the double click would show as less.
            CurrencyController.SetCurrencyGold(5000);
            var price = game.Match.GetResurrectGold();
            game.DoubleClick("Revive");
            game.Wait(2);
            Assert.Equal((5000 - price, revive), (SavedGold, game.Match.GetAmountResurrect()));
            // Brings the defeat popup back for the next round. After the last round it is the
            // popup with no revives left, which is checked below.
            game.DamageTownhall();
            game.Settle();
        }

        game.WaitToSee("Waves cleared: 0");
        Assert.False(game.Sees("Revive"));
        game.Back();
        game.WaitForMenu();
    }

    /// <summary>Special stages have their own allowance and price, so that 3 and 100 become 2 and 200 with no revive taken.</summary>
    [Fact]
    public void Each_defeat_offers_its_own_modes_revives_and_none_carries_over_from_the_last_match()
    {
        using var game = Driver.InMatch(stage: 11);
        var general = MatchContext.General;
        CurrencyController.SetCurrencyGold(5000);

        // Needs a running match and leaves the defeat popup open, so the caller must press Revive
        // or Quit before the next call. Count and price are compared together, and a failure shows
        // both.
        void LoseAndSee(int left, int price)
        {
            game.DamageTownhall();
            game.WaitFor<PopupDefeat>();
            game.Settle();
            Assert.Equal(($"Revives left: {left}", $"Revive {price}"), (game.TextOf("uitext_defeat_revives_left"), game.TextOf("Revive")));
        }

        LoseAndSee(general.number_time_to_resurrect_in_a_stage, general.resource_cost_to_resurrect_init);
        game.Click("Revive");
        // One revive taken in this match: one fewer is left and the price has risen by one step.
        game.Wait(2);
        LoseAndSee(general.number_time_to_resurrect_in_a_stage - 1,
            general.resource_cost_to_resurrect_init + general.resource_cost_to_resurrect_add);
        game.Click("Quit");
        game.WaitForMenu();

        // The same stage again, so only the new match can account for the count and price being
        // back at their first values.
        game.EnterMatch(11);
        LoseAndSee(general.number_time_to_resurrect_in_a_stage, general.resource_cost_to_resurrect_init);
        game.Click("Quit");
        game.WaitForMenu();

        game.EnterMatch(1, GameModeType.special_stage);
        LoseAndSee(general.special_stage_number_time_to_resurrect_in_a_stage, general.special_stage_resource_cost_to_resurrect_init);
    }

    [Theory]
    [InlineData(GameModeType.normal)]
    [InlineData(GameModeType.infinite)]
    [InlineData(GameModeType.random)]
    public void The_defeat_popup_keeps_the_gold_balance_within_itself_clear_of_the_head_up_bars(GameModeType mode)
    {
        using var game = Driver.InMatch(mode: mode, prepare: game => game.GiveItems(3));
        game.DamageTownhall();
        var popup = game.PlayToResult();

        var balance = ((Element)game.Find("MoreGold").Parent!).ScreenRect;
        var (dialog, view) = (popup.content.ScreenRect, UIGameplayView.instance.Object);
        Assert.True(dialog.Contains(balance.Min) && dialog.Contains(balance.Max - Vector2.One), $"{balance} is not within {dialog}.");
        // The balance must not share screen space with any button of the match view behind the
        // popup, where the two could compete for a click. The press on MoreGold below confirms
        // that it reaches the shop.
        Assert.DoesNotContain(view.GetAllInChildren<Button>(), control => control.ScreenRect.Overlaps(balance));

        game.Click("MoreGold");
        game.WaitFor<PopupShop>();
    }

    /// <param name="atFirstFrame">Else the key goes down as the match ends: with the last kill, or the townhall's fall.</param>
    [Theory]
    [InlineData(GameModeType.normal, true, false)]
    [InlineData(GameModeType.normal, true, true)]
    [InlineData(GameModeType.special_stage, true, false)]
    [InlineData(GameModeType.normal, false, false)]
    [InlineData(GameModeType.special_stage, false, true)]
    [InlineData(GameModeType.infinite, false, false)]
    [InlineData(GameModeType.random, false, true)]
    public void The_back_key_as_a_match_ends_leaves_its_result_on_screen(GameModeType mode, bool isWon, bool atFirstFrame)
    {
        using var game = Driver.InMatch(mode: mode);
        // Chooses when the back key goes down: either as the match ends, through this action, or
        // in the first moment the result exists, in which case the action does nothing.
        var atEnd = atFirstFrame ? () => { } : (Action)game.Back;
        // A win hands the key press over to run at the last kill; a loss calls it directly after
        // the damage, before the popup has had time to appear.
        if (isWon) game.WinStage(atLastKill: atEnd);
        else
        {
            game.DamageTownhall();
            atEnd();
        }
        if (atFirstFrame)
        {
            // Does not settle first: the key must arrive while the result is only just appearing.
            game.WaitUntil(() => Scenes.Find<ResultPopup>() != null);
            game.Back();
        }
        game.Settle();

        // The last open popup is the one on top. With none open this is null, which fails the
        // check and reads as "none" in the message.
        var result = PopupManager.instance.OpenPopups.LastOrDefault();
        Assert.True(result is BasePopupVictory or PopupDefeat, $"The top popup is {result?.GetType().Name ?? "none"}.");
        // The key press must not have left the match either. Only the next one, with the result
        // settled, leads to the menu.
        Assert.Equal(MatchScenes.NameOf(mode), Scenes.ActiveName);
        game.Back();
        game.WaitForMenu();
    }

    [Fact]
    public void A_menu_opened_between_the_review_prompt_and_the_victory_stays_behind_with_the_match()
    {
        using var game = Driver.InMatch(stage: 2);
        game.WinStage();
        game.WaitFor<PopupReviewGame>();
        game.Settle();

        // The first press deals with the review prompt; the second opens the pause menu before the
        // victory popup arrives.
        game.Back();
        game.Back();
        game.WaitFor<PopupVictory>();
        // The pause menu is still there behind the victory, which is the state this test needs;
        // without it the last check would pass for nothing.
        Assert.NotNull(Scenes.Find<PopupPause>());
        game.Settle();
        game.Click("Ok");
        game.WaitForMenu();
        game.Settle();

        Assert.Null(Scenes.Find<PopupPause>());
    }

    [Fact]
    public void An_undefended_stage_2_is_lost_revived_for_free_and_then_left()
    {
        using var game = Driver.InMatch(stage: 2);
        var before = SavedGold;
        // Speeds the match up to ×2, so the check after the revive can tell a kept speed from one
        // that was reset.
        game.Click("Speed");
        game.PlayToResult();
        Assert.False(game.Sees("Revives left"));

        game.Click("Revive");
        game.Settle();
        // The saved gold has not changed, so the revive cost nothing, and the chosen speed has
        // survived it.
        Assert.Equal((before, 2f), (SavedGold, TimeController.timeScaleGame));

        game.PlayToResult();
        game.Click("Quit");
        game.WaitForMenu();
    }

    [Fact]
    public void Stars_light_one_after_another_and_a_double_click_pays_one_video_bonus()
    {
        using var game = OnField();
        // Opens the popup directly with chosen figures, so stars and rewards do not depend on how
        // a match went.
        var popup = game.Await(PopupManager.instance.OpenPopup<PopupVictory>());
        popup.SetData(timeVictory: 1, amountStar: 2, reward: 100, rewardBonus: 25, isFirstClear: true, []);
        // A star counts as lit once its image is plain white.
        int Lit() => popup.Root.GetAllInChildren<Image>().Count(image => image.Name == "star" && image.Color == Color.White);

        game.WaitUntil(() => Lit() > 0);
        // Exactly one at the first sight of any: two stars lighting together would fail here.
        Assert.Equal(1, Lit());
        game.Wait(2);
        Assert.Equal(2, Lit());
        // The clear is marked as the first but its reward list is empty, so no first-clear text
        // may appear.
        Assert.False(game.Sees("First-clear"));

        var before = SavedGold;
        // The bonus is reckoned on reward and reward bonus together, 100 + 25 = 125. At a
        // multiplier of 1.5 it would be 62.5, rounded to 62, and the total would read +187.
        var bonus = BasePopupVictory.BonusOn(125, MatchContext.General.ad_victory_receive_extra_gold_after_watch_ad);
        game.DoubleClick("VideoBonus");
        game.WatchAdvertisement();
        // Long enough for a second payment from the double click to show up in the gold or the
        // total.
        game.Wait(20);
        Assert.Equal((before + bonus, $"+{125 + bonus}"), (SavedGold, game.TextOf("Total")));
        Assert.False(game.Sees("VideoBonus"));

        game.Click("Ok");
        game.WaitForMenu();
    }

    /// <summary>
    /// The bonus is what the multiplier adds beyond the total itself: 25 × 0.5 = 12.5 goes down to
    /// 12, while 27 × 0.5 = 13.5 goes up to 14. Rounding halves upwards would give 13 for the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1234, 2, 1234)]
    [InlineData(25, 1.5, 12)]
    [InlineData(27, 1.5, 14)]
    public void A_video_bonus_rounds_halves_to_even(float total, float multiplier, long bonus) =>
        Assert.Equal(bonus, BasePopupVictory.BonusOn(total, multiplier));

    [Fact]
    public void Video_offers_pay_once_each_and_are_refused_when_used_up()
    {
        // Starting without gold makes the balance exactly the number of gifts times the size of
        // one.
        using var game = OnField(gold: 0);
        for (var gift = 1; gift <= MatchContext.General.ad_buff_receive_gold_limit_view_ad_per_stage; gift++)
        {
            Watch("GoldGift");
            Assert.Equal(gift * MatchContext.General.ad_buff_receive_gold, game.MatchGold);
        }

        game.ClickGrey("GoldGift");
        game.WaitToSee("no more supply drops");

        Watch("GoldBuff");
        Assert.Equal([AdBuffType.buff_gold_kill_object], game.Match.buffActivatingRx);
        // The buff is running, so pressing again is refused with a message, and the refusal must
        // not leave the match paused.
        game.Click("GoldBuff");
        game.WaitToSee("already on");
        Assert.False(game.Match.isPause.Value);

        // The double click on the video button must still count as one view; a second would break
        // the gold sum or use up the limit early.
        void Watch(string offer)
        {
            game.Click(offer);
            game.DoubleClick("WatchVideo");
            game.WatchAdvertisement();
            game.Settle();
        }
    }

    [Fact]
    public void A_buff_row_stores_uses_and_then_refuses_until_they_are_spent()
    {
        using var game = OnField();
        // Starts with no stored uses and a single video left, so one viewing is enough to reach
        // both refusals below.
        var buff = PlayerModelManager.instance.GetPlayerModel<BuffModel>().GetAdBuff(AdBuffType.buff_gold_kill_object);
        (buff.count.Value, buff.limitCount.Value) = (0, 1);
        UIGameplayView.instance.Object.Spawn(new ItemAdBuffPresenter(AdBuffType.buff_gold_kill_object));

        game.Click("WatchVideo");
        game.WatchAdvertisement();
        Assert.Equal((MatchContext.General.ad_buff_increase_gold_from_kill_object_number_of_use, 0),
            (buff.count.Value, buff.limitCount.Value));

        // No videos are left either by now, but while uses are stored the message asks for those
        // to be spent first.
        game.Click("WatchVideo");
        game.WaitToSee("Use up the ones you have");
        // Emptying the store by hand leaves the daily limit as the only reason to refuse, so the
        // button turns grey and its message changes.
        buff.count.Value = 0;
        game.ClickGrey("WatchVideo");
        game.WaitToSee("That is all for today");
    }

    [Fact]
    public void Help_cannot_be_paged_while_it_opens_and_every_step_plays_while_paused()
    {
        using var game = OnField();
        // The back key opens the pause menu, which holds the Help button, so the pages have to
        // animate while the match stands still.
        game.Back();
        game.Click("Help");
        // Looked for directly after the click, with no time given to the opening, when the paging
        // button must not yet be there.
        Assert.False(game.Sees("NextPage"));
        game.WaitToSee("Click free ground");
        game.WaitToSee("choose a tower", seconds: 2.2);

        // The last page has no NextPage button, which ends the loop whatever the number of pages.
        // Each page gets 6.5 seconds to play its steps.
        while (game.Sees("NextPage"))
        {
            game.Click("NextPage");
            game.Wait(6.5);
        }

        game.Click("PreviousPage");
        Assert.True(game.Sees("Pick an item"));
    }
}
