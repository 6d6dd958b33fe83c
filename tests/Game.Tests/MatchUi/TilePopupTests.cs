/*
 * Plays through the popups of single cells: building, upgrading, selling, using road items and
 * swapping towers. The tests mostly set up a match on the plain field, open a popup with
 * OpenTilePopup, act on its buttons by name and then compare the towers and the gold together, so
 * that a wrong charge shows up even when the tower is right. Gold and item stock are often set in
 * mid-match to isolate one reason for a refusal. Popups animate, and the short waits let them
 * settle before they are read.
 */
namespace Townwatch.Game.Tests;

public sealed class TilePopupTests : MatchUiStory
{
    [Fact]
    public void A_double_click_builds_upgrades_and_sells_once()
    {
        using var game = OnField(gold: 1000);
        var (first, second) = (Row(ObjectIndex.machine_gun_01), Row(ObjectIndex.machine_gun_02));

        DoubleClick($"Build {Gun}");
        Assert.Equal((1, 1000 - first.cost_build_in_combat), (Towers.Count, game.MatchGold));

        // The gold is set afresh before each step, so the balance afterwards shows the cost of
        // that step alone.
        game.Match.SetCurrency(1000);
        DoubleClick("Upgrade");
        Assert.Equal((2, 1000 - first.cost_upgrade_in_combat), (Towers.Single().level, game.MatchGold));

        game.Match.SetCurrency(0);
        DoubleClick("Sell");
        // The refund comes from the row of level 2, because the tower was upgraded first, while
        // the upgrade price came from the row of level 1. Starting from no gold, the balance
        // equals one refund.
        Assert.Equal((0, (long)second.cost_sell_in_combat), (Towers.Count, game.MatchGold));

        // The second click follows the button as the popup shrinks away, which a quick hand can do.
        void DoubleClick(string button)
        {
            game.OpenTilePopup(Plot);
            var control = game.Find(button);
            game.Click(control);
            // The rectangle is read again after the first click, so this click lands where the
            // button stands by then, whether or not it can still be pressed.
            game.ClickAt(control.ScreenRect.Center);
            game.Wait(0.5);
            Assert.Null(Scenes.Find<PopupClick>());
        }
    }

    [Fact]
    public void Each_build_button_names_its_tower_under_the_pointer_also_while_it_is_locked_and_none_covers_another()
    {
        // A newcomer has cleared no stage, which is what leaves towers such as the sniper locked
        // here.
        using var game = AsNewcomer(options: new DriverOptions { Language = SystemLanguage.German });
        game.OpenTilePopup(Plot);
        game.Wait(0.5);

        var buttons = PopupPlaceTurret.TowerTypes.Select(type => game.Find($"Build {type}")).ToList();
        foreach (var type in PopupPlaceTurret.TowerTypes)
        {
            game.Hover($"Build {type}");
            game.Wait(0.2);
            // The expected name is looked up in the running language, so the check does not depend
            // on any one translation.
            var name = LocalizationController.instance.GetLocalizationText(LocalizeHelper.GetNameObjectType(type));
            Assert.Equal(name, game.TextOf("TilePopupTip"));
        }
        Assert.True(ShowsPadlock(game.Find($"Build {ObjectType.sniper_tower}")));
        // Skipping i + 1 pairs each button only with those after it. Three buttons would give (0,
        // 1), (0, 2) and (1, 2), with no button compared with itself.
        foreach (var (one, other) in buttons.SelectMany((one, i) => buttons.Skip(i + 1).Select(other => (one, other))))
            Assert.False(one.ScreenRect.Overlaps(other.ScreenRect), $"{one} covers {other}.");
    }

    [Fact]
    public void Two_build_popups_on_one_cell_build_one_tower()
    {
        using var game = OnField(gold: 1000);
        var popup = game.OpenTilePopup(Plot);
        // The manager is asked directly for a second popup on the same cell. It takes the cell's
        // corner, so half a cell comes off the popup's position.
        ClickTilePopupManager.instance.OpenPopupTurret(popup.pos - MapData.HalfCell, popup.posArray);

        for (var press = 0; press < 2; press++)
        {
            game.Wait(0.5);
            game.Click($"Build {Gun}");
        }

        game.Wait(0.5);
        // A second tower, or a second charge for the same one, would break this pair.
        Assert.Equal((1, 1000 - Row(ObjectIndex.machine_gun_01).cost_build_in_combat), (Towers.Count, game.MatchGold));
    }

    [Fact]
    public void A_build_needs_the_stage_to_allow_it_and_the_exact_price_is_enough()
    {
        using var game = OnField();
        var price = Row(ObjectIndex.machine_gun_01).cost_build_in_combat;
        // One gold short, the button is grey for its price. With 9999 the radar tower is still
        // grey, which leaves the stage as the reason. Only then is the exact price set, and
        // building must bring the gold to 0. The popup stays open throughout, so its buttons have
        // to follow the gold.
        game.Match.SetCurrency(price - 1);
        game.OpenTilePopup(Plot);
        game.ClickGrey($"Build {Gun}");
        game.Match.SetCurrency(9999);
        game.ClickGrey($"Build {ObjectType.radar_tower}");
        game.Wait(0.5);
        Assert.Empty(Towers);

        game.Match.SetCurrency(price);
        game.Click($"Build {Gun}");
        game.Wait(0.5);
        Assert.Equal((1, 0L), (Towers.Count, game.MatchGold));
    }

    [Theory]
    [InlineData(2, "Locked", true)]
    [InlineData(3, "Max", false)]
    public void An_upgrade_that_does_not_exist_here_is_refused_whatever_the_gold(int level, string reason, bool isLocked)
    {
        using var game = OnField(gold: 9999);
        game.AddTower(Gun, Plot, level);
        var upgrade = UpgradeButton(game.OpenTilePopup(Plot));
        // At the top level the button is not grey, so it takes an ordinary click, and that click
        // must still change nothing.
        if (isLocked) game.ClickGrey("Upgrade");
        else game.Click("Upgrade");
        game.Wait(0.5);

        Assert.Contains(reason, game.TextOf("Upgrade"));
        Assert.Equal((level, 9999L), (Towers.Single().level, game.MatchGold));
        // A locked upgrade is grey with a padlock; the top level keeps the button's own colour.
        Assert.Equal((isLocked, isLocked), (LooksOff(upgrade), ShowsPadlock(upgrade)));
    }

    /// <summary>
    /// A locked upgrade says why under the pointer, as the upgrade tree does: the stage to clear before it can be bought, that
    /// it is yet to be bought, or that this stage has no such level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, "uitext_match_upgrade_locked_clear")]
    [InlineData(5, 4, false, "uitext_match_upgrade_locked_buy")]
    [InlineData(1, 4, false, "uitext_match_upgrade_locked_stage")]
    [InlineData(1, 4, true, "uitext_match_upgrade_locked_stage")]
    public void A_locked_upgrade_says_why_under_the_pointer(int stage, int cleared, bool isBought, string reason)
    {
        using var game = Driver.InMatch(stage, gold: 9999, prepare: game =>
        {
            game.GiveClearedStages(cleared);
            // The third level is the one that the level 2 tower below would upgrade to. Clearing
            // and buying are both set before the match begins. In stage 1 the last two cases
            // expect the same reason whether or not the level is bought.
            TowerController.UnlockTower(ObjectIndex.machine_gun_03, isBought);
        });
        game.HoldWave();
        // This match runs on a shipped map, where the fixed plot of the drawn field may not be
        // free ground, so a buildable cell is asked for.
        var plot = (game.GoodCells()[0].X, game.GoodCells()[0].Y);
        game.AddTower(Gun, plot, level: 2);
        game.OpenTilePopup(plot);
        game.Hover("Upgrade");
        game.Wait(0.2);

        var firstStage = ConditionController.GetFirstStageHasTurret(ObjectIndex.machine_gun_03);
        // The stage to clear is the one before the first stage that has this level: if that first
        // stage were 5, the text would name 4.
        Assert.Equal(LocalizationController.instance.Format(reason, firstStage - 1), game.TextOf("TilePopupTip"));
        Assert.Contains("Locked", game.TextOf("Upgrade"));
    }

    [Fact]
    public void An_upgrade_short_of_gold_is_grey_until_the_gold_is_there()
    {
        using var game = OnField(gold: 0);
        game.AddTower(Gun, Plot);
        var upgrade = UpgradeButton(game.OpenTilePopup(Plot));
        game.Wait(0.2);
        // Lack of gold greys the button but shows no padlock, which sets it apart from a locked
        // upgrade.
        Assert.Equal((true, false), (LooksOff(upgrade), ShowsPadlock(upgrade)));

        // The popup is not reopened, so the same button has to notice the new gold by itself.
        game.Match.SetCurrency(9999);
        game.Wait(0.2);
        Assert.False(LooksOff(upgrade));
    }

    [Theory]
    [InlineData(false, 2, false)]
    [InlineData(false, 0, true)]
    [InlineData(true, 2, true)]
    public void A_road_item_that_cannot_be_used_is_grey_and_one_that_a_later_stage_unlocks_has_a_padlock(
        bool isNewcomer, int stock, bool isOff)
    {
        using var game = isNewcomer ? AsNewcomer() : OnField();
        // The newcomer also gets a stock of 2, so in that case the lock alone turns the item off.
        // An empty stock turns it off too, but without a padlock.
        AbilityController.SetAbility(AbilityType.emp_bomb, stock);
        game.OpenTilePopup(Road);
        game.Wait(0.2);

        foreach (var control in new[] { game.Find($"Cast {AbilityType.emp_bomb}"), game.Find($"Counter {AbilityType.emp_bomb}") })
            Assert.Equal((isOff, isNewcomer), (LooksOff(control), ShowsPadlock(control)));
        // The mine is limited by its cooldown alone; it is never off.
        Assert.False(LooksOff(game.Find($"Cast {AbilityType.mine}")));
    }

    /// <summary>
    /// Searches inside the given popup only. Single throws if the popup has no such button or more
    /// than one.
    /// </summary>
    static Element UpgradeButton(PopupClick popup) =>
        popup.Element.GetAllInChildren<Button>().Single(button => button.Name == "Upgrade");

    [Fact]
    public void Buttons_stay_within_reach_at_every_edge_of_a_zoomed_and_panned_view()
    {
        using var game = OnField();
        game.Click("Zoom");
        game.Click("Zoom");
        game.Drag(Screen.Size / 2, new Vector2(200, 900));
        // The view is shrunk a little so that its far edges still floor to a cell in sight. An
        // edge at exactly 10 would floor to cell 10, just outside, whereas 9.9 floors to cell 9.
        var view = Camera.Main!.View.Bounds.Inflate(-0.1f);
        // Makes sure that the drag really moved the view; otherwise the edges below would be those
        // of a view that was never panned.
        Assert.True(view.Center.X > 2);

        foreach (var edge in new[] { Anchor.TopLeft, Anchor.Top, Anchor.TopRight, Anchor.Left, Anchor.Right, Anchor.BottomLeft,
            Anchor.BottomRight })
        {
            ClickTilePopupManager.instance.OpenPopupTurret(Vector2Int.Floor(view.Min + view.Size * edge), default);
            game.Wait(0.3);
            foreach (var button in Scenes.FindAll<BtnPlaceTurretPresenter>().Select(button => button.Element))
            {
                Assert.True(game.CanReach(button), $"{button.Name} at {edge}");
                Assert.True(Screen.Bounds.Inflate(1).Contains(button.ScreenRect.Min)
                    && Screen.Bounds.Inflate(1).Contains(button.ScreenRect.Max));
            }

            // The buttons are gathered from the whole scene, so the popup of one edge must be gone
            // before the next edge is measured.
            ClickTilePopupManager.instance.CloseAllPopup();
            game.Wait(0.3);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unpausing_closes_the_swap_popup_and_leaves_the_clock_as_the_flag_says(bool wasPaused)
    {
        using var game = OnField();
        game.Build(Gun, Plot);
        if (wasPaused) game.Click("Pause");
        game.UseItem(AbilityType.changetower, Plot);
        game.Wait(0.3);
        // Choosing a tower to swap stops the clock in both cases, even when the match itself is
        // not paused.
        Assert.Equal(0, TimeController.timeScaleGame);

        game.Click("Pause");

        Assert.Empty(ClickTilePopupManager.instance.OpenPopups);
        // The click on Pause closes the popup but does not flip the pause flag. A match that was
        // running goes on at speed 1, and one that was paused stays at 0.
        Assert.Equal((wasPaused, wasPaused ? 0f : 1f), (game.Match.isPause.Value, TimeController.timeScaleGame));
    }

    [Fact]
    public void Swapping_a_temporary_tower_leaves_one_at_work_and_the_first_comes_back()
    {
        using var game = OnField();
        var built = game.Build(Gun, Plot);
        // The second swap is made while the tower of the first is still standing, and together
        // they use up both items that OnField gives.
        foreach (var type in new[] { ObjectType.cannon_tower, ObjectType.sniper_tower })
        {
            game.SelectItem(AbilityType.changetower);
            game.ChooseOnCell(Plot, $"Swap {type}");
            Assert.Equal(type, game.TowerAt(Plot).objectType);
        }

        game.OpenTilePopup(Plot);
        // A swapped-in tower can be neither sold nor upgraded.
        Assert.False(game.Sees("Sell") || game.Sees("Upgrade"));
        game.WaitUntil(() => Towers.Count == 1, seconds: 60);
        // Once the swap has run out, the cell must hold the tower that was built at the start, not
        // the cannon that stood there between the two swaps.
        Assert.Equal((built, 0), (game.TowerAt(Plot), Stock(AbilityType.changetower)));
    }
}
