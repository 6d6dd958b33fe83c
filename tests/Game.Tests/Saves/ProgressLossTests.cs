/*
 * Tests ProgressLoss.Between, which compares the current models with a cloud copy and lists what
 * would be lost if the copy took their place, and then the popup that shows such a list. The first
 * test is one long sequence: it takes a copy, changes the game step by step and asks for the loss
 * again after each stage, so the order of its steps matters. Describe turns a loss into one line
 * of text for comparison.
 */
namespace Townwatch.Game.Tests;

public sealed class ProgressLossTests
{
    [Fact]
    public void A_loss_names_each_kind_of_progress_that_the_copy_lacks_and_none_that_it_holds()
    {
        using var game = Driver.Start();
        var models = PlayerModelManager.instance;
        StageController.SetAmountStar(1, 1);
        StageController.SetAmountStar(2, 3);
        EventStageController.SetAmountStar(1, EventId, 2);
        StageController.RecordWaveHighInfinite(Infinite(1), 10, [], roundLeaderboard: 2);
        StageController.RecordWaveHighInfinite(Infinite(2), 9, [], roundLeaderboard: 2);
        StageController.RecordWaveHighInfinite(Infinite(3), 1, [], roundLeaderboard: 2);
        StageController.SetWaveRandomMode(5);
        AbilityController.SetAbility(AbilityType.gas, 3);
        TowerController.SetTower(ObjectIndex.machine_gun_01, UpgradeType.damage, 1);
        CurrencyController.SetCurrencyGold(500);
        // The copy holds serialized text, so later changes to the models do not reach it and
        // become differences.
        var copy = models.GetListModelNames().ToDictionary(name => name, name => StaticUtils.JsonSerialize(models.GetPlayerModel(name)));
        Dictionary<string, long> currencies = new() { ["currencyGold"] = 500 };
        // Compares anew at each call and sees the later changes to copy and currencies, since it
        // captures the variables. Wiping stands for a logout, otherwise the case is a login.
        ProgressLoss Loss(bool isWiping = false) => ProgressLoss.Between(models, copy, currencies, isWiping);

        Assert.True(Loss().IsEmpty);
        Assert.True(Loss(isWiping: true).IsEmpty);

        // Less than the copy has is no loss, and neither is a best of an earlier round than the copy's.
        EventStageController.GetAmountStarRx(1, EventId).Value = 1;
        // The wave is written directly into the record to bring it below the copy's 10 within the
        // same round.
        StageController.GetWaveHighInfinite(Infinite(1), 2).waveHigh = 3;
        // Wave 20 beats the copy's 1, but it belongs to round 1 and the copy's to round 2, so it
        // does not count.
        StageController.RecordWaveHighInfinite(Infinite(3), 20, [], roundLeaderboard: 1);
        StageController.ResetWaveRandomMode();
        StageController.SetWaveRandomMode(2);
        AbilityController.SetAbility(AbilityType.gas, 1);
        TowerController.SetTower(ObjectIndex.machine_gun_01, UpgradeType.damage, 0);
        CurrencyController.SetCurrencyGold(100);
        Assert.True(Loss().IsEmpty);

        // The copy's random best of a week that has ended goes at the first reset after it is loaded.
        var schedule = copy[nameof(TimeModel)];
        copy[nameof(TimeModel)] =
            StaticUtils.JsonSerialize(new TimeModel { nextWeekReset = TimeMenuController.instance.UtcNow.AddMinutes(-1) });
        // The local best of 2 is below the copy's 5 and is still reported, because the copy's week
        // ended a minute ago and its 5 would be reset.
        Assert.Equal([(GameModeType.random.GetLeaderboardType(0), 2)], Loss().BestWaves);
        copy[nameof(TimeModel)] = schedule;

        // Stage 1 rises from 1 star to 3 and counts under stars. Stage 3 is missing from the copy
        // altogether and counts under stages. The special stages 1 and 2 below follow the same
        // split.
        StageController.SetAmountStar(1, 3);
        StageController.SetAmountStar(3, 2);
        EventStageController.SetAmountStar(1, EventId, 3);
        EventStageController.SetAmountStar(2, EventId, 1);
        // A special stage of another run of the event is not shown, so it is not missed.
        EventStageController.SetAmountStar(3, "an earlier run", 3);
        StageController.RecordWaveHighInfinite(Infinite(1), 12, [], roundLeaderboard: 2);
        // The copy's best on this board is of an earlier round, which the copy would start afresh.
        StageController.RecordWaveHighInfinite(Infinite(2), 4, [], roundLeaderboard: 3);
        StageController.SetWaveRandomMode(7);
        // Items are reported by the difference: 4 gas against 3 in the copy gives "gas 1".
        AbilityController.SetAbility(AbilityType.gas, 4);
        AbilityController.AddAbility(AbilityType.hammer, 2);
        TowerController.UnlockTower(ObjectIndex.cannon_01, true);
        TowerController.SetTower(ObjectIndex.machine_gun_01, UpgradeType.fire_rate, 1);
        AbilityController.SetAbilityTeleport(1);
        CurrencyController.SetCurrencyGold(900);
        // Board 3 is absent, since its wave 20 is still of the earlier round.
        Assert.Equal(
            "stages 3; stars 1; special stages 2; special stars 1; "
            + "best waves infinity_mode_ranking_1 12, infinity_mode_ranking_2 4, random_mode_ranking_1 7; "
            + "towers cannon_01; items gas 1, hammer 2; tower upgrades machine_gun_01; ability upgrades teleport; "
            + "gold 900 here, 500 in the copy", Describe(Loss()));

        // A model or a currency that the copy lacks stays at a login, and goes at a logout.
        copy.Clear();
        currencies.Clear();
        Assert.True(Loss().IsEmpty);
        // After a wipe the full stock is lost and not a difference, so the expected items are read
        // from the game, leaving out those with a count of 0.
        var held = string.Join(", ", AbilityTypeExtension.GetListAbilityCount()
            .Select(item => (item, AbilityController.GetCount(item)!.Value)).Where(item => item.Value > 0)
            .Select(item => $"{item.item} {item.Value}"));
        // Both star lists are empty because a stage that the copy lacks is named under stages
        // only. Board 3 appears now, as there is no later round in the copy to outdate it.
        Assert.Equal(
            "stages 1, 2, 3; stars ; special stages 1, 2; special stars ; "
            + "best waves infinity_mode_ranking_1 12, infinity_mode_ranking_2 4, infinity_mode_ranking_3 20, random_mode_ranking_1 7; "
            + $"towers cannon_01; items {held}; tower upgrades machine_gun_01; ability upgrades teleport; "
            + "gold 900 here, 0 in the copy", Describe(Loss(isWiping: true)));
    }

    [Fact]
    public void A_loss_of_every_kind_is_listed_within_the_screen_in_every_language()
    {
        // Fills every kind, so that each row of the list is drawn and the dialog has its full set
        // of rows.
        ProgressLoss loss = new([2, 3], [1], [2], [1], [(Infinite(1), 14), (GameModeType.random.GetLeaderboardType(0), 9)],
            [ObjectIndex.cannon_01, ObjectIndex.sniper_01], [(AbilityType.gas, 1), (AbilityType.hammer, 2)],
            [ObjectIndex.machine_gun_01, ObjectIndex.cannon_01], [ObjectIndex.mine, ObjectIndex.teleport], 400, 100);
        List<SystemLanguage> languages;
        // The language list is read within a short-lived game and kept, because each language then
        // gets a game of its own.
        using (Driver.Start())
            languages = LocalizationConfig.instance.GetSupportedLanguages();
        // Faults are gathered and reported together at the end, so one run names all languages
        // that fail.
        var faults = new List<string>();

        foreach (var language in languages)
        {
            using var game = Driver.Start(new DriverOptions { Language = language });
            // Ask is not awaited, since the test leaves the popup unanswered and only inspects it.
            PopupReplaceProgress.Ask(loss).Forget();
            var popup = game.WaitFor<PopupReplaceProgress>();
            game.Settle();

            var dialog = popup.content.ScreenRect;
            // The far corner is moved in by one unit, so a dialog that ends exactly at the
            // screen's edge still counts as inside.
            if (!Screen.Bounds.Contains(dialog.Min) || !Screen.Bounds.Contains(dialog.Max - Vector2.One))
                faults.Add($"{language}: the dialog {dialog} runs off the screen {Screen.Bounds}");
            var list = popup.Root.GetAllInChildren<ProgressLossList>().Single().Element;
            var rows = list.GetAllInChildren<LocalizedText>().Where(text => text.Label.ActiveInHierarchy).Select(text => text.Label.Text)
                .ToList();
            if (rows.Count != 7) faults.Add($"{language}: {rows.Count} rows in place of 7");
            // These three rows each join two kinds. The filter keeps a list that is too short from
            // raising an index error, as its row count is already noted as a fault.
            foreach (var join in new[] { 0, 1, 5 }.Where(row => row < rows.Count))
            {
                // Two labels have two colons and so split into at least three parts. The
                // full-width colon is included for languages that write it.
                if (rows[join].Split(':', '：').Length < 3) faults.Add($"{language}: row {join + 1} names one kind: {rows[join]}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Looked up in the config at each use, so it needs a started game.
    /// </summary>
    private static string EventId =>
        ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required().event_id;

    /// <summary>
    /// Maps count from 1 here and from 0 in GetLeaderboardType: Infinite(1) passes 0 and gives
    /// infinity_mode_ranking_1.
    /// </summary>
    private static LeaderboardType Infinite(int map) => GameModeType.infinite.GetLeaderboardType(map - 1);

    /// <summary>
    /// Writes every kind with its label even when it is empty, which is why the expected texts
    /// contain "stars ;". A single comparison thus also catches a kind that should not be there.
    /// </summary>
    private static string Describe(ProgressLoss loss) =>
        $"stages {string.Join(", ", loss.Stages)}; stars {string.Join(", ", loss.Stars)}; "
        + $"special stages {string.Join(", ", loss.SpecialStages)}; special stars {string.Join(", ", loss.SpecialStars)}; "
        + $"best waves {string.Join(", ", loss.BestWaves.Select(best => $"{best.Board} {best.Wave}"))}; "
        + $"towers {string.Join(", ", loss.Towers)}; "
        + $"items {string.Join(", ", loss.Items.Select(item => $"{item.Item} {item.Count}"))}; "
        + $"tower upgrades {string.Join(", ", loss.TowerUpgrades)}; ability upgrades {string.Join(", ", loss.AbilityUpgrades)}; "
        + $"gold {loss.LocalGold} here, {loss.CloudGold} in the copy";
}
