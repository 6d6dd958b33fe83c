/*
 * Drives a running match through its on-screen controls and compares what the player sees with the
 * state held by the game's managers. A typical test opens its own driver with OnField, presses
 * buttons or taps cells, lets game time pass with Wait or Settle, then asserts on texts, marks,
 * stock or the clock. The managers are reached through static instances, so they speak for the
 * match that is running at that moment, and a driver is disposed before the next one starts.
 * Expected durations, prices and factors are read from the game's configuration where it has them,
 * so retuning those values should not break the tests.
 */
namespace Townwatch.Game.Tests;

public sealed class HeadUpTests : MatchUiStory
{
    [Fact]
    public void All_nine_abilities_are_used_with_the_mouse_and_the_stock_is_kept()
    {
        using var game = OnField();
        game.Build(Gun, Plot);

        // The index moves each cast one cell further along the road, so the third ability (index
        // 2) lands on Road.X + 2 and the casts do not share a target.
        foreach (var (index, ability) in PopupPlaceAbility.Abilities.Index())
        {
            game.WaitUntil(() => AbilityManager.instance.GetCooldown(ability).IsFinished, seconds: 60);
            // ToList takes a copy; compared with the live collection itself, Except would find
            // nothing new. Comparing members rather than counts also lets an older ability expire
            // during the cast without hiding the one just added.
            var before = AbilityManager.instance.abilitysOnMap.ToList();
            game.Cast(ability, (Road.X + index, Road.Y));
            Assert.Single(AbilityManager.instance.abilitysOnMap.Except(before));
        }

        // Read straight after the last cast, so the freeze must still be running by then;
        // reordering the abilities or lengthening the waits can break this line.
        Assert.True(game.Match.isFreezeEnemies.Value);

        // The order of these steps matters: the tree's cell takes a tower only after the hammer,
        // and the hero goes to the tower on Plot before that tower is moved.
        game.UseItem(AbilityType.hammer, Tree);
        game.Build(Gun, Tree);
        game.UseItem(AbilityType.hero, Plot);
        game.WaitFor<IconBuffHero>();
        game.UseItem(AbilityType.movetower, Plot, OtherPlot);
        // The move has carried the tower from Plot to OtherPlot, so the swap has to be chosen
        // there.
        game.SelectItem(AbilityType.changetower);
        game.ChooseOnCell(OtherPlot, $"Swap {ObjectType.radar_tower}");
        Assert.Equal(ObjectType.radar_tower, game.TowerAt(OtherPlot).objectType);
        // Using up the items must leave nothing behind: no target marks on the map and no pause
        // from the popups.
        Assert.Empty(OtherObjectManager.instance.Marks);
        Assert.False(game.Match.isPause.Value);

        game.Restart();
        // The stock is read after the restart, so these are the counts that outlive the match in
        // which the items were used.
        Assert.All(AbilityTypeExtension.GetListAbilityCount(), item => Assert.Equal(1, Stock(item)));
    }

    /// <summary>Each item of the bag, once armed, says where it goes until it is used; the hero says it as it always did.</summary>
    [Fact]
    public void Every_armed_item_of_the_bag_says_where_to_click_until_it_is_used()
    {
        using var game = OnField();
        game.Build(Gun, Plot);
        // The entries run in the order written, and two of them depend on it: movetower takes the
        // tower from Plot to OtherPlot, where changetower then looks for it.
        var hints = new Dictionary<AbilityType, (string Key, Action Use)>
        {
            [AbilityType.hammer] = ("uitext_match_hammer_choose_obstacle", () => Tap(Tree)),
            [AbilityType.gas] = ("uitext_match_item_choose_road", () => Tap(Road)),
            [AbilityType.emp_bomb] = ("uitext_match_item_choose_road", () => Tap(Road)),
            [AbilityType.barricade] = ("uitext_match_item_choose_road", () => Tap((Road.X + 2, Road.Y))),
            [AbilityType.movetower] = ("uitext_match_move_choose_tower", () => Tap(Plot, OtherPlot)),
            [AbilityType.changetower] = ("uitext_match_change_choose_tower",
                () => game.ChooseOnCell(OtherPlot, $"Swap {ObjectType.radar_tower}")),
        };
        // Ties the table to the bag: an item added there without an entry here fails the test. The
        // hero is appended by hand because its hint has a test of its own.
        Assert.Equal(LayoutAbilityBottomPresenter.Items.Order(), hints.Keys.Append(AbilityType.hero).Order());

        foreach (var (item, (key, use)) in hints)
        {
            // Also proves that the previous item's hint is gone, so the text read below belongs to
            // this item.
            Assert.False(game.Sees("ItemHint"), $"a hint before {item}");
            game.SelectItem(item);
            Assert.Equal(LocalizationController.instance.GetLocalizationText(key), game.TextOf("ItemHint"));
            Assert.True(Screen.Bounds.Contains(game.Find("ItemHint").ScreenRect.Center));
            use();
            game.Wait(0.5);
            Assert.False(game.Sees("ItemHint"), $"the hint of {item} after it");
        }

        // Taps in the order given, which the move needs: first the tower's cell, then its
        // destination.
        void Tap(params (int X, int Y)[] cells)
        {
            foreach (var (x, y) in cells) game.TapCell(x, y);
        }
    }

    [Fact]
    public void The_hero_item_says_to_choose_a_tower_and_its_star_shows_the_boost_running_out()
    {
        using var game = OnField();
        game.Build(Gun, Plot);
        Assert.False(game.Sees("ItemHint"));

        game.SelectItem(AbilityType.hero);
        Assert.Equal("Click a tower to make it a Hero.", game.TextOf("ItemHint"));
        Assert.True(Screen.Bounds.Contains(game.Find("ItemHint").ScreenRect.Center));

        game.TapCell(Plot.X, Plot.Y);
        game.WaitFor<IconBuffHero>();
        Assert.False(game.Sees("ItemHint"));
        // Looks the bar up again at each call, so each check reads the element on screen at that
        // time.
        ProgressBar Timer() => (ProgressBar)game.Find("HeroTime");
        var boost = Row(ObjectIndex.hero).GetActivityTimeInit(GameModeType.normal);
        Assert.InRange(Timer().Value, 0.95, 1);

        // Half the boost should leave the bar near 0.5; the band of 0.4 to 0.6 absorbs the time
        // spent on the steps before. The second half plus one second then passes the end: for a
        // boost of 20 seconds, 10 + 11 = 21.
        game.Wait(boost / 2);
        Assert.InRange(Timer().Value, 0.4, 0.6);
        game.Wait(boost / 2 + 1);
        Assert.False(game.Sees("HeroTime"));
    }

    [Fact]
    public void A_bag_shut_and_opened_again_at_once_ends_open_with_its_items_and_its_open_picture()
    {
        using var game = OnField();
        game.Click("Bag");
        game.WaitToSee("Item gas");

        // The bag is open here, so the first click shuts it and the second reopens it while it may
        // still be moving. The half second lets both transitions finish before the end state is
        // judged.
        game.DoubleClick("Bag");
        game.Wait(0.5);

        Assert.True(game.CanClick("Item gas"));
        Assert.Contains(game.Find("Bag").GetAllInChildren<Image>(), image => image.Sprite == MatchTheme.HudSprite("bag-open"));
    }

    [Fact]
    public void A_used_item_shuts_the_bag_for_its_cooldown_which_a_pause_holds_up()
    {
        using var game = OnField();
        game.UseItem(AbilityType.barricade, Road);
        game.Click("Pause");
        // Longer than the whole cooldown, so one that ran on through the pause would be over and
        // the bag would open below.
        game.Wait(Row(ObjectIndex.barricade).cooldown_time + 1);
        game.Click("Bag");
        game.Wait(0.5);
        Assert.False(game.Sees("Item gas"));

        game.Click("Pause");
        // Nearly all of the cooldown is still left after the pause, so its full length has to pass
        // again, with 0.1 seconds to spare.
        game.Wait(Row(ObjectIndex.barricade).cooldown_time + 0.1);
        game.Click("Bag");
        game.WaitToSee("Item gas");
    }

    [Fact]
    public void The_top_bar_arms_only_what_is_unlocked_and_acts_directly()
    {
        using var game = Driver.InMatch(prepare: _ => AbilityController.SetAbility(AbilityType.hammer, 1));
        // One hammer is in stock, yet the counter is grey and names the stage to clear: owning an
        // item does not unlock it in the top bar.
        game.ClickGrey("Counter hammer");
        game.WaitToSee($"Clear stage {ConditionController.GetValueCondition(ObjectIndex.hammer)}");

        game.GiveItems(1);
        game.Click("Counter gas");
        // The gas counter leaves no ability armed and waiting for a cell, unlike the hammer below.
        Assert.True(game.Match.IsAbilityNone());

        game.Click("Counter hammer");
        // Arming the hammer marks the obstacles, one mark each, so equal counts show that none was
        // left out.
        Assert.Equal(ObstacleManager.instance.lObstacle.Count, OtherObjectManager.instance.Marks.Count);
        Assert.False(game.Sees("Bag"));
    }

    [Fact]
    public void An_item_that_a_later_stage_unlocks_has_a_padlock_where_it_is_refused_and_none_in_the_bag_which_uses_it()
    {
        using var game = AsNewcomer();
        AbilityController.SetAbility(AbilityType.barricade, 3);
        game.ClickGrey("Counter barricade");
        game.WaitToSee($"Clear stage {ConditionController.GetValueCondition(ObjectIndex.barricade)}");
        Assert.True(ShowsPadlock(game.Find("Counter barricade")));

        game.Click("Bag");
        game.WaitToSee("Item barricade");
        var item = game.Find("Item barricade");
        // Both conditions must be false: the item in the bag has no padlock and does not look
        // disabled, although the same item is refused in the top bar.
        Assert.False(ShowsPadlock(item) || LooksOff(item));
        game.UseItem(AbilityType.barricade, Road);
        Assert.Equal(2, Stock(AbilityType.barricade));
    }

    [Fact]
    public void An_empty_stock_leads_to_the_shop_from_the_bar_the_bag_and_the_road()
    {
        using var game = OnField();
        AbilityController.SetAbility(AbilityType.gas, 0);
        ReachesShop(() => game.ClickGrey("Counter gas"));
        ReachesShop(() =>
        {
            // A click on an open bag would shut it, so it is pressed only when its items are out
            // of sight.
            if (!game.Sees("Item gas")) game.Click("Bag");
            game.Wait(0.25);
            game.ClickGrey("Item gas");
        });
        game.OpenTilePopup(Road);
        ReachesShop(() => game.ClickGrey("Cast gas"));
        // The refused presses must not take the stock below zero, and closing the shop must not
        // leave the match paused.
        Assert.Equal((0, false), (Stock(AbilityType.gas), game.Match.isPause.Value));

        // Closes the shop again and lets the screen come to rest, so the next way in starts from
        // the match and not from a shop still open.
        void ReachesShop(Action press)
        {
            press();
            game.WaitFor<PopupShop>();
            game.Settle();
            game.Back();
            game.Settle();
        }
    }

    [Fact]
    public void No_map_starts_with_its_townhall_or_much_of_a_road_cell_under_the_head_up_panels()
    {
        // Faults are gathered and reported together, so one run names each offending map, cell and
        // panel instead of stopping at the first.
        var faults = new List<string>();
        int[] mapCounts;
        GameModeType[] modes = [GameModeType.normal, GameModeType.infinite, GameModeType.random, GameModeType.special_stage];
        // The configuration can be read only while a game is running, so a short-lived driver
        // fetches the map counts and is disposed before the matches start. The counts stay in the
        // order of modes, which the Zip below relies on.
        using (var game = Driver.Start()) mapCounts = [.. modes.Select(mode => ConfigManager.instance.GetMapLayoutConfig(mode).lItems.Count)];

        foreach (var (mode, count) in modes.Zip(mapCounts))
        {
            for (var stage = 1; stage <= count; stage++)
            {
                using var game = Driver.InMatch(stage, mode);
                game.HoldWave();
                game.Wait(1);
                var map = MapController.instance.mapData;
                foreach (var cell in map.Cells)
                {
                    var kind = map.GetKind(cell);
                    if (kind is not (CellKind.BASE or CellKind.PATH)) continue;
                    // One world unit square about the cell's centre, in the same units as the
                    // panel boxes it is compared with.
                    var square = Rect.FromCenter(map.ArrCoordToWorld(cell), Vector2.One);
                    foreach (var (panel, box) in Panels(UIGameplayView.instance))
                    {
                        var covered = CoveredShare(square, box.Around(Vector2.Zero));
                        // A townhall must show whole; an enemy on a road cell must still be seen and reached.
                        if (covered > (kind == CellKind.BASE ? 0 : 0.5f))
                            faults.Add($"{mode} {stage}: {kind} ({cell.X}, {cell.Y}) is {covered:P0} under the {panel}.");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // Asks for the boxes in world units. The bag and the belt belong to particular views, so
        // the type of the running view decides whether they are checked.
        static IEnumerable<(string, HudBox)> Panels(UIGameplayView view)
        {
            yield return ("readouts", view.GetLayoutInfo(isWorld: true));
            yield return ("wave", view.GetLayoutAmountEmenyWithWorld());
            yield return ("top bar", view.GetLayoutAbilityWithWorld());
            yield return ("buttons", view.GetLayoutBtnWithWorld());
            if (view is UIGameplayNormalView normal) yield return ("bag", normal.GetLayoutAbilityBottomWithWorld());
            if (view is UIGameplayRandomView random) yield return ("belt", random.GetLayoutCardWithWorld());
        }

        // Overlap area divided by the cell's area. A panel that spans the cell's height and begins
        // 0.6 into its width covers 0.4, which a road cell may have and a townhall may not. Each
        // extent is held at zero before multiplying, as two negative ones would give a positive
        // area for a panel that lies clear on both axes.
        static float CoveredShare(Rect cell, Rect panel) =>
            MathF.Max(0, MathF.Min(cell.XMax, panel.XMax) - MathF.Max(cell.X, panel.X))
            * MathF.Max(0, MathF.Min(cell.YMax, panel.YMax) - MathF.Max(cell.Y, panel.Y)) / (cell.Width * cell.Height);
    }

    [Fact]
    public void The_speed_button_reads_the_factor_the_clock_runs_at()
    {
        using var game = OnField();
        var seen = new List<string>();
        // The label is read before each press, so the list holds the starting factor and the two
        // after it; the third press must come round to ×1.
        for (var press = 0; press < 3; press++)
        {
            seen.Add(game.TextOf("SpeedFactor"));
            // The invariant culture keeps a point as the decimal sign on any machine, and G7 drops
            // needless zeros: 1 reads ×1 and 1.5 reads ×1.5.
            Assert.Equal(FormattableString.Invariant($"×{TimeController.timeScaleGame:G7}"), seen[^1]);
            game.Click("Speed");
        }
        Assert.Equal(3, seen.Distinct().Count());
        Assert.Equal("×1", game.TextOf("SpeedFactor"));
    }

    [Fact]
    public void The_zoom_button_shows_the_level_that_the_wheel_left_and_goes_on_from_it()
    {
        using var game = OnField();
        var camera = CameraController.instance;
        // The view's size relative to the full view: 1 is level 1, and smaller values are closer
        // in.
        float Share() => camera.mainCamera.OrthographicSize / camera.sizeCamera;

        // Each notch takes about 6% off the view's size: six come near the third level, three near the second.
        game.Wheel(Screen.Size / 2, 6);
        var zoomed = Share();
        Assert.Equal("3", game.TextOf("Zoom"));
        game.Click("Zoom");
        Assert.Equal(("1", 1f), (game.TextOf("Zoom"), Share()));
        // Shows that the wheel did change the view; otherwise the return to 1 above would prove
        // nothing.
        Assert.NotEqual(1f, zoomed);

        // Three notches leave about 0.94³ ≈ 0.83 of the size. The button must go on from this
        // nearest level to 3, not from the level it last set itself.
        game.Wheel(Screen.Size / 2, 3);
        Assert.Equal("2", game.TextOf("Zoom"));
        game.Click("Zoom");
        Assert.Equal("3", game.TextOf("Zoom"));
        // The setting counts upwards from 1 while the share goes down from it: a setting of 1.3
        // means a share of 0.7.
        Assert.Equal(2 - MatchContext.General.GetPrecentZoomIn(ZoomInCamType.level3), Share(), 0.01);

        // More notches out than any zoom made above, so the view ends at its widest and the label
        // at 1.
        game.Wheel(Screen.Size / 2, -12);
        Assert.Equal("1", game.TextOf("Zoom"));
    }

    [Fact]
    public void A_speed_chosen_while_paused_waits_and_the_menu_gives_back_the_pause_it_found()
    {
        using var game = OnField();
        game.Click("Pause");
        // Two presses during the pause choose the third speed, but the clock must stay at 0 until
        // the pause is lifted.
        game.Click("Speed");
        game.Click("Speed");
        game.Back();
        game.Click("Resume");
        // The menu was opened over a paused match, so Resume has to return to that pause and not
        // to a running clock.
        Assert.Equal(0, TimeController.timeScaleGame);

        game.Click("Pause");
        Assert.Equal(MatchContext.General.click_increase_game_speed_X3, TimeController.timeScaleGame);

        game.Build(Gun, Plot);
        game.Click("Menu");
        // The second click must not disturb the restart that the first began; the new match has no
        // towers and runs at normal speed.
        game.DoubleClick("Restart");
        game.Settle();
        Assert.Equal((0, 1f), (Towers.Count, TimeController.timeScaleGame));
    }

    [Fact]
    public void Two_hundred_bars_and_a_hail_of_hits_allocate_nothing()
    {
        using var game = OnField();
        var overlays = InfoObjectPresenter.instance;
        // ToArray builds the bodies and health values once, before any measuring; a lazy query
        // would create them anew on each pass. Health starts at 10,000 and loses 1 a frame for 720
        // frames, so it ends at 9,280 and no bar runs empty.
        var units = Enumerable.Range(0, 200)
            .Select(_ => (Body: Scenes.Root.AddChild(new SceneObject()), Hp: new ReactiveProperty<float>(1e4f))).ToArray();
        // Measured before the bars exist, so the match's own allocations can be taken off the busy
        // figure.
        var idle = BytesOver(frames: 240, _ => { });
        foreach (var (body, hp) in units) overlays.SpawnHpBar(body, "", hp, 1e4f, 1, isEnemy: true).Forget();

        var busy = BytesOver(frames: 240, frame =>
        {
            foreach (var (body, hp) in units) (body.Position, hp.Value) = (new Vector2(frame % 9, 0), hp.Value - 1);
            overlays.SpawnCritle(default).Forget();
            overlays.SpawnRewardDestroy(default, frame).Forget();
            overlays.SpawnArrowPointSpawnEnemy(default).Forget();
        });

        // The match saves its play time once a second, which is not quite the same size each time.
        Assert.InRange(busy - idle, long.MinValue, 4096);

        // Plays three rounds and measures the last. The first two let pools and caches fill, so
        // with 240 frames the counter is first read at frame 480. Each round passes the same frame
        // numbers to play, so the measured one brings no new values. Only this thread's
        // allocations are counted, so the work has to be done on it.
        long BytesOver(int frames, Action<int> play)
        {
            var before = 0L;
            for (var frame = 0; frame < 3 * frames; frame++)
            {
                if (frame == 2 * frames) before = GC.GetAllocatedBytesForCurrentThread();
                play(frame % frames);
                game.Step();
                game.Draw();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void Overlays_show_only_wounds_and_return_to_their_pool()
    {
        using var game = OnField();
        var enemy = game.AddEnemy(ObjectIndex.jeep, hp: 100, speed: 1);
        game.Wait(2);
        // The bar is picked out by its place, within 0.1 of the enemy. It exists from the start
        // but has no progress bar to show until the enemy is hurt.
        var bar = Scenes.FindAll<HpBar>().Single(bar => Vector2.Distance(bar.Position, enemy.Position) < 0.1f);
        Assert.Null(bar.Object.GetInChildren<ProgressBar>());

        enemy.BeAttack(25, true);
        // 25 of 100 health is gone, which leaves 0.75.
        Assert.Equal(0.75f, bar.Object.GetInChildren<ProgressBar>()!.Value);
        Assert.NotNull(Scenes.Find<Critical>());

        // The remaining 75 health goes in one blow, so the enemy dies and its reward appears.
        enemy.BeAttack(75, false);
        Assert.Equal($"{Row(ObjectIndex.jeep).reward_in_combat}", game.TextOf(game.Find<RewardDestroy>()));
        game.Click("Pause");
        // The match is paused, yet the overlays must still run out and the dead enemy's bar must
        // stop.
        game.Wait(1.3);
        Assert.False(bar.IsRunning || Scenes.Find<Critical>() != null || Scenes.Find<RewardDestroy>() != null);
    }
}
