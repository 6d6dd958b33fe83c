/*
 * Plays the random mode through its interface: the belt that deals cards, the change button, the
 * box and the popups that cards open. Tests usually deal a known hand, play from it and then look
 * at the hand, the selection and the texts on the screen. PlayCard with cells uses a card on them;
 * without cells it presses the card, which selects it, deselects it if it was selected, or
 * exchanges it in change mode. Waits between steps matter, since cooldowns, flights and hints run
 * on game time.
 */
using static Townwatch.Data.ObjectIndex;

namespace Townwatch.Game.Tests;

public sealed class CardTests : MatchUiStory
{
    /// <summary>
    /// Looked up on each use, so it follows the current match after one is restarted or entered
    /// anew.
    /// </summary>
    static GamePlayModeRandomManager Run => MatchContext.RandomManager;
    static int HandSize => MatchContext.General.random_mode_max_card_spawn_in_deck_list;

    [Fact]
    public void A_run_from_the_lobby_uses_every_kind_of_card_the_change_button_and_a_box_and_then_claims_a_track_reward()
    {
        using var game = Driver.Start();
        game.GiveAllTowers();
        game.GiveItems(0);
        game.GiveClearedStages(ConfigManager.instance.GetConfig<GeneralConfig>().random_mode_unlock_mode_after_clearing_stage);
        game.PlayRandom();
        var track = ConfigManager.instance.GetConfig<MissionRandomModeConfig>().listConfigItems[0];
        // Clears as many waves as the first track reward asks for. Some of them open a popup with
        // a gift, which has to be taken before the next wave.
        for (var cleared = 0; cleared < track.mission_count; cleared++)
        {
            game.ClearWave();
            if (PopupManager.instance.countListPopupOpen == 0) continue;
            game.Settle();
            game.Click("Take");
        }
        game.HoldWave();
        var plots = game.GoodCells().Select(cell => (cell.X, cell.Y)).ToList();
        // The road cell nearest to the middle of the world; the cards meant for the road are
        // dropped there.
        var road = Cell(MapController.instance.posPaths.MinBy(centre => centre.Length()));

        Play(machine_gun_01, plots[0]);
        Play(card_increase_damage, plots[0]);
        Assert.Equal(1, game.TowerAt(plots[0]).amountApplyCardDmg);
        // The tower has already lost some of its life by now, so a recovery shows as a rise above
        // this value.
        var worn = game.TowerAt(plots[0]).remainTimeLife;
        Play(card_recover_life_time, plots[0]);
        Assert.True(game.TowerAt(plots[0]).remainTimeLife > worn);
        Play(card_upgrade_turret, plots[0]);
        Play(card_mirror, plots[0]);
        // The upgrade card brings level 2, and the mirror card played after it has to bring the
        // third.
        Assert.Equal(3, game.TowerAt(plots[0]).level);

        Play(hero, plots[0]);
        Assert.True(game.TowerAt(plots[0]).isHero.Value);
        Play(move_turret, plots[0], plots[1]);
        game.DealHand(change_turret);
        var swap = game.Hand[0];
        // Not done through Play, because this card is used up only after a choice in the popup of
        // the cell.
        game.PlayCard(swap);
        game.ChooseOnCell(plots[1], $"Swap {ObjectType.cannon_tower}");
        // The swapped tower keeps its level: the gun of level 3 becomes cannon_03.
        Assert.Equal((cannon_03, false), (Towers.Single().objCfg.index, swap.IsAlive));

        var obstacles = ObstacleManager.instance.lObstacle;
        var standing = obstacles.Count;
        Play(hammer, Cell(obstacles.MinBy(obstacle => obstacle.posWorld.Length())!.posWorld));
        Assert.Equal(standing - 1, obstacles.Count);
        foreach (var dropped in new[] { mine, teleport, emp_bomb, gas, barricade }) Play(dropped, road);

        game.WaitUntil(UIGameplayView.instance.Object.Get<UIGameplayRandomView>()!.IsFinishCooldownCard, seconds: 60);
        game.DealHand(radar_01);
        game.Click("ChangeCard");
        // In change mode the press exchanges the card instead of selecting it, so another kind
        // must lie in its place.
        game.PlayCard(game.Hand[0]);
        Assert.NotEqual(radar_01, game.Hand[0].objectIndex);
        game.Click("ChangeCard");
        // The exchange has started the cooldown again, so this second click must not enter the
        // change mode.
        Assert.False(Run.IsChangeCard.Value);

        // Exactly the price, so the balance must end at 0 and the next click on the box can open
        // nothing.
        CurrencyController.SetCurrencyGold(Run.GetCurrencyBuyRandomBox());
        game.BuyRandomBox();
        game.Wait(3);
        Assert.Equal((HandSize, 0L, false), (game.Hand.Count(card => card.isSpawnFromRandom), SavedGold, Run.isPause.Value));
        game.Click("RandomBox");
        Assert.Empty(PopupManager.instance.OpenPopups);

        game.DamageTownhall();
        game.Settle();
        game.Click("Quit");
        game.WaitForMenu();
        game.Settle();
        game.Click(ItemRewardRandomPresenter.NameOf(track.index));
        Assert.True(MissionController.GetClaimRandomMission(track.index, isFree: true).Value);

        // Deals a single card, waits until its ability has cooled down and uses it on the cells.
        // Cards without an ability have no cooldown to wait for. The check at the end catches a
        // card that was refused, which would otherwise stay in the hand unnoticed.
        void Play(ObjectIndex kind, params (int, int)[] cells)
        {
            game.DealHand(kind);
            var card = game.Hand[0];
            var ability = card.Effect.GetAbilityType();
            game.WaitUntil(() => ability == AbilityType.none || AbilityManager.instance.GetCooldown(ability).IsFinished, seconds: 60);
            game.PlayCard(card, cells);
            game.Wait(0.4);
            Assert.False(card.IsAlive, $"{kind} was not used");
        }
    }

    [Fact]
    public void The_belt_fills_its_slots_at_top_speed_and_deals_again_as_soon_as_there_is_room()
    {
        using var game = WithCards();
        game.Click("Speed");
        game.Click("Speed");
        game.Wait(30);
        Assert.Equal(Enumerable.Range(0, HandSize), game.Hand.Select(card => card.indexPoint));
        Assert.Equal("0", game.TextOf("NextCard"));

        // Taking a card from the middle leaves a gap. A new card must come on the next step, and
        // after 3 seconds the cards must have moved up so that the slots are numbered without a
        // gap again.
        Run.RemoveCard(game.Hand[1]);
        game.Step();
        Assert.Equal(HandSize, game.Hand.Count);
        game.Wait(3);
        Assert.Equal(Enumerable.Range(0, HandSize), game.Hand.Select(card => card.indexPoint));
    }

    [Fact]
    public void A_belt_that_cards_no_tower_can_take_have_filled_says_why_none_comes_and_points_at_the_change_button()
    {
        using var game = WithCards();
        var plot = (game.GoodCells()[0].X, game.GoodCells()[0].Y);
        // A gun of level 3 takes no upgrade, so a hand full of upgrade cards has no use and the
        // belt can't empty itself.
        game.AddTower(Gun, plot, level: 3);
        game.DealHand([.. Enumerable.Repeat(card_upgrade_turret, HandSize)]);
        var hint = LocalizationController.instance.GetLocalizationText("uitext_random_belt_full");
        game.WaitUntil(() => game.TextOf("NextCard") == "0", seconds: 60);
        game.WaitToSee(hint);

        game.WaitUntil(UIGameplayView.instance.Object.Get<UIGameplayRandomView>()!.IsFinishCooldownCard, seconds: 60);
        game.Click("ChangeCard");
        game.Step();
        // The hint points at the change button, so it goes while the change mode is on and returns
        // once one card has been exchanged, since the belt is still full.
        Assert.False(game.Sees(hint));
        game.PlayCard(game.Hand[0]);
        game.WaitToSee(hint);

        // Room on the belt removes the hint, and the new card fills the hand again within the same
        // two steps.
        Run.RemoveCard(game.Hand[^1]);
        game.Step(2);
        Assert.False(game.Sees(hint));
        Assert.Equal(HandSize, game.Hand.Count);
    }

    [Fact]
    public void A_full_belt_has_a_card_in_every_slot_it_draws_and_a_gift_to_it_waits_in_the_mouth_behind_them()
    {
        using var game = WithCards();
        game.DealHand([.. Enumerable.Repeat(card_upgrade_turret, HandSize)]);
        game.WaitUntil(() => game.Sees("BeltFull"), seconds: 60);
        var slots = game.Find<LayoutCardRandomPresenter>().Element.GetAllInChildren<Image>().Where(place => place.Name == "Slot").ToList();
        var mouth = game.Find("CardFeed");

        Assert.Equal(HandSize, slots.Count);
        // Each slot's centre must lie under a card. Counting the cards alone would miss one that
        // lies in the wrong place.
        Assert.All(slots, slot => Assert.Contains(game.Hand, card => card.Element.ScreenRect.Contains(slot.ScreenRect.Center)));
        Assert.DoesNotContain(slots, slot => slot.ScreenRect.Overlaps(mouth.ScreenRect));

        game.Await(PopupManager.instance.OpenPopup<PopupSelectAttackTurret>()).SetData(radar_03);
        game.Settle();
        // Closing the gift popup with Back still deals its card, which comes on top of the full
        // hand and has to wait in the mouth.
        game.Back();
        game.Wait(3);
        Assert.Equal(HandSize + 1, game.Hand.Count);
        Assert.True(mouth.ScreenRect.Contains(game.Hand[^1].Element.ScreenRect.Center));
        Assert.True(game.Sees("BeltFull"));
    }

    [Fact]
    public void Escape_lets_go_of_a_selected_card_before_it_pauses()
    {
        using var game = WithCards();
        game.DealHand(machine_gun_01);
        game.PlayCard(game.Hand[0]);
        Assert.Equal(machine_gun_01, Run.cardSelectRx.Value);

        // The first Back only drops the selection and the marks on the map; only the second one
        // opens the pause popup.
        game.Back();
        game.Settle();
        Assert.Equal((none, false), (Run.cardSelectRx.Value, game.Hand[0].IsSelected));
        Assert.Empty(PopupManager.instance.OpenPopups);
        Assert.Empty(OtherObjectManager.instance.Marks);

        game.Back();
        game.Settle();
        Assert.IsType<PopupPause>(Assert.Single(PopupManager.instance.OpenPopups));
    }

    /// <summary>A card for a tower says why a click finds nothing for it, and stays chosen; an obstacle is not aimed at.</summary>
    [Fact]
    public void A_card_that_no_tower_can_take_says_so_and_a_click_on_an_obstacle_with_a_card_leaves_the_obstacle_alone()
    {
        using var game = WithCards();
        var noTower = Text("uitext_card_no_tower");
        var marked = Text("uitext_card_click_marked");
        var plot = (game.GoodCells()[0].X, game.GoodCells()[0].Y);
        var obstacle = ObstacleManager.instance.lObstacle.MinBy(obstacle => obstacle.posWorld.Length())!.posArray;
        game.DealHand(card_upgrade_turret);

        game.PlayCard(game.Hand[0]);
        game.WaitToSee(noTower);
        foreach (var cell in new[] { plot, (obstacle.X, obstacle.Y) })
        {
            // Waits until the last hint has gone, so that the next sighting must come from the new
            // tap.
            game.Wait(3);
            Assert.False(game.Sees(noTower));
            game.TapCell(cell.Item1, cell.Item2);
            game.WaitToSee(noTower);
        }
        Assert.Equal((card_upgrade_turret, false), (Run.cardSelectRx.Value, game.Match.IsObstacleSelected()));

        game.AddTower(Gun, plot);
        // The first press drops the card that was still selected, and the second selects it again
        // now that there is a tower to mark.
        game.PlayCard(game.Hand[0]);
        game.PlayCard(game.Hand[0]);
        game.TapCell(obstacle.X, obstacle.Y);
        game.WaitToSee(marked);
        Assert.False(game.Match.IsObstacleSelected());
        game.TapCell(plot.Item1, plot.Item2);
        game.Wait(0.5);
        Assert.Equal(2, game.TowerAt(plot).level);
    }

    [Fact]
    public void A_restarted_run_leaves_the_change_mode_so_that_its_first_card_is_played_and_not_exchanged()
    {
        using var game = WithCards();
        game.WaitUntil(UIGameplayView.instance.Object.Get<UIGameplayRandomView>()!.IsFinishCooldownCard, seconds: 60);
        game.Click("ChangeCard");
        Assert.True(Run.IsChangeCard.Value);

        game.Click("Menu");
        game.DoubleClick("Restart");
        game.Settle();
        // Read after the restart, as the old hand is gone. Its kind is kept because an exchange
        // would change it.
        var first = game.Hand[0];
        var dealt = first.objectIndex;
        game.PlayCard(first);

        Assert.Equal((false, dealt, dealt), (Run.IsChangeCard.Value, first.objectIndex, Run.cardSelectRx.Value));
    }

    /// <summary>
    /// The belt draws a card before it knows whether it has room, so a full belt throws a draw away on every frame, and the
    /// card dealt once there is room depends on how long the belt was full.
    /// </summary>
    [Fact]
    public void A_full_belt_throws_away_a_draw_on_every_frame()
    {
        using var game = WithCards();
        var dealt = Enumerable.Range(1, 8).Select(framesFull =>
        {
            // The countdown shows 0 on the frame that deals the last card, and runs out a few seconds later.
            game.WaitUntil(() => game.Hand.Count == HandSize, seconds: 120);
            game.Wait(1);
            game.WaitUntil(() => game.TextOf("NextCard") == "0", seconds: 60);
            game.Wait(1);
            // Seeded anew in each round, so the rounds differ only in the number of frames that
            // the belt stays full.
            Rng.Seed(1);
            game.Step(framesFull);
            Run.RemoveCard(game.Hand[0]);
            game.Step();
            Assert.Equal(HandSize, game.Hand.Count);
            return game.Hand[^1].objectIndex;
        }).ToList();

        // If a full belt drew nothing, the same seed would give the same card in all eight rounds.
        Assert.True(dealt.Distinct().Count() > 1, $"every deal gave {dealt[0]}");
    }

    [Fact]
    public void Box_cards_survive_the_loss_of_their_target_cancel_a_selection_and_take_no_presses()
    {
        using var game = WithCards();
        game.DealHand(machine_gun_01, cannon_01);
        game.PlayCard(game.Hand[0]);
        CurrencyController.SetCurrencyGold(5000);
        game.BuyRandomBox();

        game.WaitUntil(() => game.Hand[1].isStopAnimFromRandomBox);
        Assert.False(game.CanClick("Flying card"));
        // The card that a box card was to land on disappears during the flight; the box must still
        // deliver a whole hand.
        Run.RemoveCard(game.Hand[1]);
        game.Wait(3);

        Assert.Equal(HandSize, game.Hand.Count(card => card.isSpawnFromRandom));
        Assert.Equal(none, Run.cardSelectRx.Value);
    }

    /// <summary>A top-level gun takes no upgrade card: its tap shows the gun's card figures.</summary>
    [Theory]
    [InlineData(change_turret)]
    [InlineData(card_upgrade_turret)]
    public void The_popup_of_a_tower_closes_when_another_card_of_the_same_kind_is_chosen(ObjectIndex kind)
    {
        using var game = WithCards();
        var plot = (game.GoodCells()[0].X, game.GoodCells()[0].Y);
        game.AddTower(Gun, plot, level: 3);
        game.DealHand(kind, kind);
        game.PlayCard(game.Hand[0]);
        game.OpenTilePopup(plot);

        game.PlayCard(game.Hand[1]);
        Assert.Empty(ClickTilePopupManager.instance.OpenPopups);
        game.OpenTilePopup(plot);
        // The second card is already selected, so this press drops the selection, which must close
        // the popup as well and end its pause.
        game.PlayCard(game.Hand[1]);

        Assert.Equal(none, Run.cardSelectRx.Value);
        Assert.Empty(ClickTilePopupManager.instance.OpenPopups);
        Assert.False(Run.isPause.Value);
    }

    [Fact]
    public void A_gift_card_is_dealt_once_however_its_popup_is_closed()
    {
        using var game = WithCards();
        // A double click on the button must not deal twice, and Back must not lose the card: one
        // card each way makes two.
        foreach (var close in new Action[] { () => game.DoubleClick("Take"), game.Back })
        {
            game.Await(PopupManager.instance.OpenPopup<PopupSelectAttackTurret>()).SetData(radar_03);
            game.Settle();
            close();
            game.Settle();
        }

        Assert.Equal((2, false), (game.Hand.Count(card => card.objectIndex == radar_03), Run.isPause.Value));
    }

    [Fact]
    public void An_automatic_purchase_ends_on_the_current_balance_and_fills_the_stock()
    {
        using var game = WithCards();
        var item = MatchContext.General.GetAutoPurchaseItem(1);
        var price = ConfigManager.instance.GetConfig<RandomModeShopConfig>().GetShopCfg($"{item}").Required().purchasePrice;

        Run.SetCurrency(price + 3);
        // The balance shows what is left at once, while the price is still on the screen and the
        // item has yet to reach the stock.
        Assert.Equal("3", game.TextOf("Gold"));
        Assert.True(game.Sees($"-{price}"));

        game.Wait(1.5);
        Assert.Equal("1", game.TextOf($"Counter {item.GetAbilityType()}"));
        Assert.False(game.Sees($"-{price}"));
    }

    static string Text(string key) => LocalizationController.instance.GetLocalizationText(key);

    /// <summary>
    /// Turns a world position into the pair of column and row that PlayCard takes.
    /// </summary>
    static (int, int) Cell(Vector2 world)
    {
        var (x, y) = MapController.instance.mapData.WorldToArrCoord(world);
        return (x, y);
    }
}
