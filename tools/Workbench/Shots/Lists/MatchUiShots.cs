namespace Townwatch.Workbench;

/// <summary>The head-up display of each mode, and everything that opens over a match.</summary>
internal sealed class MatchUiShots : IShotList
{
    const GameModeType Infinite = GameModeType.infinite, Cards = GameModeType.random, Special = GameModeType.special_stage;

    public IEnumerable<Shot> Shots =>
    [
        In("start", _ => { }),
        In("collapsed", game => Click(game, "CollapseButtons", "CollapseAbilities")),
        In("bag", game => Click(game, "Speed", "Speed", "Zoom", "Pause", "Bag")),
        In("targets", game => game.SelectItem(AbilityType.hammer)),
        In("fight", Fight, Infinite) with { Settles = false },
        In("developer", DeveloperFigures, Infinite) with { Settles = false },
        In("build", game => game.OpenTilePopup(Plot(game))),
        In("build-all", game => game.OpenTilePopup(Plot(game)), Infinite, gold: 120),
        // The name of what the pointer is over shows beside the bar, on its side away from the cell.
        In("build-hover", game => Hover(game, Plot(game), $"Build {ObjectType.cannon_tower}"), Infinite) with { Settles = false },
        In("upgrade-hover", game => Hover(game, Tower(game), "Upgrade")) with { Settles = false },
        In("cast-hover", game => Hover(game, Road(), $"Cast {AbilityType.teleport}")) with { Settles = false },
        // The bar keeps off its cell at each side of the view: it slides along, or stands below the cell at the top.
        .. Edges.Select(edge => In($"build-edge-{edge.Name}", game => game.OpenTilePopup(Nearest(game, edge.Point)))),
        In("upgrade", game => game.OpenTilePopup(Tower(game))),
        In("cast", game => game.OpenTilePopup(Road())),
        // Before the stages that unlock them, items are locked and upgrades may be too.
        In("cast-newcomer", game => game.OpenTilePopup(Road())) with { Start = AsNewcomer },
        In("bag-newcomer", game => game.Click("Bag")) with { Start = AsNewcomer },
        // Items in stock that a later stage unlocks: refused by the top bar and the road, used by the bag.
        In("bag-stocked-newcomer", game => game.Click("Bag")) with { Start = StockedNewcomer },
        In("cast-stocked-newcomer", game => game.OpenTilePopup(Road())) with { Start = StockedNewcomer },
        In("upgrade-locked", game =>
        {
            var plot = Plot(game);
            game.AddTower(ObjectType.machine_gun_tower, at: plot, level: 2);
            game.OpenTilePopup(plot);
        }) with { Start = AsNewcomer },
        // Why it is locked shows under the pointer: here the stage to clear before the next level is on sale.
        In("upgrade-locked-hover", game =>
        {
            var plot = Plot(game);
            game.AddTower(ObjectType.machine_gun_tower, at: plot, level: 2);
            Hover(game, plot, "Upgrade");
        }) with { Start = UnboughtNewcomer, Settles = false },
        In("road-item-choose", game => game.SelectItem(AbilityType.gas)),
        In("hero-choose", game =>
        {
            Tower(game);
            game.SelectItem(AbilityType.hero);
        }),
        // Some way into the boost, so that its bar over the star has run down part of the way.
        In("hero-time", game =>
        {
            game.UseItem(AbilityType.hero, Tower(game));
            game.Wait(MatchContext.Objects.GetObj(ObjectIndex.hero)!.GetActivityTimeInit(GameModeType.normal) * 0.4);
        }),
        // After a turn of the wheel the zoom button shows the level nearest to the view.
        In("zoom-wheel", game => game.Wheel(Screen.Size / 2, 6)),
        In("swap", game => game.UseItem(AbilityType.changetower, Tower(game)), Infinite),
        In("move", game => game.UseItem(AbilityType.movetower, Tower(game))),
        In("pause", game => game.Click("Menu")),
        // The back key closes an open bar first, and pauses only the next time.
        In("back-closes-bar", game => Back(game, Tower(game), times: 1)),
        In("back-pauses", game => Back(game, Tower(game), times: 2)),
        .. Enumerable.Range(1, 6).Select(page => In($"help-{page}", game => Help(game, page))),
        In("gold-gift", game => game.Click("GoldGift")),
        In("gold-buff", game => game.Click("GoldBuff"), Cards),
        In("buff-rows", _ => UIGameplayView.instance.Object.AddChild(
            Theme.Panel(new ItemAdBuffPresenter(AdBuffType.buff_gold_kill_object),
                new ItemAdBuffPresenter(AdBuffType.buff_combat_speed)))),
        In("defeat", game => game.DamageTownhall()),
        In("defeat-infinite", game => game.DamageTownhall(), Infinite),
        In("defeat-random", game => game.DamageTownhall(), Cards),
        In("defeat-long-balance", game =>
        {
            CurrencyController.SetCurrencyGold(123_456_789_012);
            game.DamageTownhall();
        }),
        In("belt-full", BeltFull, Cards),
        // Slots that are free, and behind them the mouth that new cards come out of.
        In("belt-slots", game =>
        {
            game.HoldWave();
            game.DealHand(ObjectIndex.machine_gun_01, ObjectIndex.card_mirror);
        }, Cards),
        In("card-no-tower", game =>
        {
            game.HoldWave();
            game.DealHand(ObjectIndex.card_upgrade_turret);
            game.PlayCard(game.Hand[0]);
            game.Wait(0.5);
        }, Cards) with { Settles = false },
        In("victory", game => Win<PopupVictory>(game, hpLeft: 7)) with { Start = AsNewcomer },
        In("victory-bonus", VictoryBonus) with { Start = AsNewcomer },
        // The back key pressed as the match ends is not the result's: the victory stays until it has been seen.
        In("victory-back-at-last-kill", game => Win<PopupVictory>(game, hpLeft: 7, atLastKill: game.Back)) with { Start = AsNewcomer },
        In("victory-back-as-it-opens", VictoryBackAsItOpens) with { Start = AsNewcomer },
        In("victory-special", game => Win<PopupVictorySpecial>(game, hpLeft: 10), Special),
        In("cards", CardsInPlay, Cards),
        In("cards-tower", game => game.OpenTilePopup(CardTower(game)), Cards),
        In("box", game => game.Click("RandomBox"), Cards),
        In("box-odds", game => Click(game, "RandomBox", "Odds"), Cards),
        In("box-flight", BoxFlight, Cards) with { Settles = false },
        In("gift-card", game =>
            game.Await(PopupManager.instance.OpenPopup<PopupSelectAttackTurret>()).SetData(ObjectIndex.cannon_03), Cards),
    ];

    static Shot In(string name, Action<Driver> arrange, GameModeType mode = GameModeType.normal, long? gold = null) =>
        new($"hud-{name}", arrange) { Start = options => Driver.InMatch(1, mode, gold, game => game.GiveItems(3), options) };

    // A player who is further on would first be asked for a review.
    static Driver AsNewcomer(DriverOptions options) => Driver.InMatch(options: options);

    static Driver UnboughtNewcomer(DriverOptions options) => Driver.InMatch(options: options,
        prepare: _ => TowerController.UnlockTower(ObjectIndex.machine_gun_03, false));

    static Driver StockedNewcomer(DriverOptions options) => Driver.InMatch(options: options, prepare: _ =>
    {
        foreach (var item in AbilityTypeExtension.GetListAbilityCount()) AbilityController.SetAbility(item, 3);
    });

    static readonly (string Name, Vector2 Point)[] Edges =
        [("left", new(0, 540)), ("right", new(1920, 540)), ("top", new(960, 1080)), ("bottom", new(960, 0))];

    static void Back(Driver game, (int, int) cell, int times)
    {
        game.OpenTilePopup(cell);
        for (var press = 0; press < times; press++)
        {
            game.Back();
            game.Wait(0.5);
        }
    }

    static void Hover(Driver game, (int, int) cell, string button)
    {
        game.OpenTilePopup(cell);
        game.Hover(button);
        game.Wait(0.2);
    }

    /// <summary>The free cell that a player can tap nearest to a point of the screen.</summary>
    static (int, int) Nearest(Driver game, Vector2 point)
    {
        var camera = Camera.Main!;
        var map = MapController.instance.mapData;
        var cell = game.GoodCells().MinBy(cell => Vector2.Distance(camera.WorldToScreen(map.ArrCoordToWorld(cell)), point));
        return (cell.X, cell.Y);
    }

    static void Click(Driver game, params string[] buttons)
    {
        foreach (var button in buttons) game.Click(button);
    }

    static (int, int) Plot(Driver game) => (game.GoodCells()[0].X, game.GoodCells()[0].Y);

    static (int, int) Road()
    {
        var map = MapController.instance;
        var (x, y) = map.mapData.WorldToArrCoord(map.posPaths.MinBy(centre => centre.Length()));
        return (x, y);
    }

    static (int, int) Tower(Driver game)
    {
        var plot = Plot(game);
        game.Build(ObjectType.machine_gun_tower, plot);
        return plot;
    }

    static (int, int) CardTower(Driver game)
    {
        var plot = Plot(game);
        game.PlayCard(game.Hand[0], plot);
        game.Wait(1);
        return plot;
    }

    // The stall: a top-level gun stands, and upgrade cards that it cannot take fill the belt.
    static void BeltFull(Driver game)
    {
        game.HoldWave();
        game.AddTower(ObjectType.machine_gun_tower, Plot(game), level: 3);
        var slots = MatchContext.General.random_mode_max_card_spawn_in_deck_list;
        game.DealHand([.. Enumerable.Repeat(ObjectIndex.card_upgrade_turret, slots)]);
        game.WaitUntil(() => game.TextOf("NextCard") == "0", seconds: 60);
        game.Wait(1);
    }

    static void Fight(Driver game)
    {
        game.Match.SetCurrency(1000);
        var first = Tower(game);
        for (var more = 0; more < 3; more++) Tower(game);
        game.WaitUntil(() => Scenes.Find<RewardDestroy>() != null, seconds: 90);
        game.UseItem(AbilityType.hero, first);
        game.TapCell(ObstacleManager.instance.lObstacle.MinBy(obstacle => obstacle.posWorld.Length())!.posArray);
        game.Wait(0.5);
    }

    static void DeveloperFigures(Driver game)
    {
        var match = game.Match;
        match.isEnableDisplayHp.Value = match.isEnableDisplayName.Value = true;
        match.isEnableDisplaySpeed.Value = match.isEnableDisplayCooldownFire.Value = true;
        Fight(game);
    }

    static void Help(Driver game, int page)
    {
        Click(game, ["Menu", "Help", .. Enumerable.Repeat("NextPage", page - 1)]);
        game.Wait(2);
    }

    static void Win<TPopup>(Driver game, int hpLeft, Action? atLastKill = null) where TPopup : BasePopup
    {
        game.WinStage(hpLeft, atLastKill);
        game.WaitFor<TPopup>();
        game.Wait(1.5);
    }

    static void VictoryBackAsItOpens(Driver game)
    {
        game.WinStage(hpLeft: 7);
        game.WaitFor<PopupVictory>();
        game.Back();
        game.Wait(1.5);
    }

    static void VictoryBonus(Driver game)
    {
        Win<PopupVictory>(game, hpLeft: 10);
        game.Click("VideoBonus");
        game.WatchAdvertisement();
    }

    static void CardsInPlay(Driver game)
    {
        CardTower(game);
        game.DealHand(ObjectIndex.sniper_02, ObjectIndex.card_mirror, ObjectIndex.barricade, ObjectIndex.card_upgrade_turret,
            ObjectIndex.radar_03);
        game.Wait(2);
        game.Click(game.Hand[0]);
        game.Match.AddCurrency(100);
    }

    static void BoxFlight(Driver game)
    {
        CurrencyController.SetCurrencyGold(1500);
        game.BuyRandomBox();
        game.Wait(1.1);
    }
}
