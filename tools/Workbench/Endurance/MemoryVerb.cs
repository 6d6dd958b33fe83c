/*
 * Plays the game through a Driver in three runs: one of whole matches in rotating modes, and one
 * of waves for each of the two endless modes. Each run hands IsFlat a step to repeat. IsFlat takes
 * a heap reading after an early step and another after the last, and fails the run if the second
 * exceeds the first by more than the allowed factor. Every run starts a driver of its own and
 * disposes of it at the end.
 */
using System.CommandLine;

namespace Townwatch.Workbench;

/// <summary>Sees that a long sitting does not grow: the live heap after many matches or waves, against that after a few.</summary>
internal sealed class MemoryVerb : IVerb
{
    /// <summary>
    /// Each early count must lie within its total, or IsFlat never takes the first reading and
    /// compares against zero.
    /// </summary>
    const int Matches = 200, EarlyMatches = 10, Waves = 200, EarlyWaves = 50;
    const double MostGrowth = 1.1;

    static readonly GameModeType[] Modes =
        [GameModeType.normal, GameModeType.infinite, GameModeType.random, GameModeType.special_stage];

    public Command Build()
    {
        var command = new Command("memory", $"Memory after {Matches} matches and after {Waves} endless waves, against that early on");
        // The single & evaluates all three runs even when one fails, so one call reports on each
        // of them.
        command.SetAction(_ => OverMatches() & OverWaves(GameModeType.infinite) & OverWaves(GameModeType.random) ? 0 : 1);
        return command;
    }

    static bool OverMatches()
    {
        using var game = Driver.Start();
        game.GiveAllTowers();
        game.GiveClearedStages(Table<StageConfig>().GetMaxStage(GameModeType.normal));

        return IsFlat("matches", game, EarlyMatches, Matches, number =>
        {
            // The last match before each reading is the same one, so that the same map and pictures are loaded.
            var (mode, isBeforeReading) = (Modes[number % Modes.Length], number is EarlyMatches or Matches);
            var stages = mode == GameModeType.normal
                ? Table<StageConfig>().GetMaxStage(mode)
                : Table<AdvancedModeStageConfig>().GetMaxStage(mode);
            if (isBeforeReading) game.PlayStage(1);
            else if (mode == GameModeType.infinite) game.PlayInfinite(slot: 1 + number % 7);
            else if (mode == GameModeType.random) game.PlayRandom();
            else game.EnterMatch(1 + number / Modes.Length * 7 % stages, mode);
            // Integer division moves the stage on once per round of the four modes, seven stages
            // at a time, wrapping at the last. With 30 stages, match 20 gives 20 / 4 = 5, 5 * 7 =
            // 35, 35 % 30 = 5, so stage 6.
            PlayToTheEnd(game);
        });
    }

    static void PlayToTheEnd(Driver game)
    {
        Fortify(game);
        game.SpawnWholeWave();
        for (var second = 0; second < 5; second++) WaitAndDraw(game, 1);

        // Odd stages of a stage match are won wave by wave until a popup opens; all other matches
        // are lost at the town hall, so both endings are exercised.
        if (game.Match is GamePlayStageManager && GamePlayManager.stage % 2 == 1)
        {
            while (PopupManager.instance.countListPopupOpen == 0) game.ClearWave();
        }
        else
        {
            game.DamageTownhall();
        }
        WaitAndDraw(game, 1);
        while (PopupManager.instance.countListPopupOpen > 0 && GamePlayManager.HasInstance) game.CloseTopPopup();
        game.WaitForMenu();
        WaitAndDraw(game, 3);
        PopupManager.instance.CloseAllPopup();
    }

    /// <summary>By the early reading the waves have looped, so the pools have seen every kind of enemy.</summary>
    static bool OverWaves(GameModeType mode)
    {
        using var game = Driver.InMatch(1, mode);
        Fortify(game);
        return IsFlat($"{mode}_waves", game, EarlyWaves, Waves, _ =>
        {
            // Hit points are refilled before each wave, so that damage does not add up over the
            // run and end the match early.
            game.Match.hpMainBase.Value = game.Match.maxHpMainBase;
            game.WaitUntil(() => game.Match.isCanSetWave);
            WaitAndDraw(game, 2);
            // Asked again because the two seconds just played may have changed the answer.
            if (game.Match.isCanSetWave) game.ClearWave();
            game.Step();
            PopupManager.instance.CloseAllPopup();
        });
    }

    static void Fortify(Driver game)
    {
        ObjectType[] guns = [ObjectType.machine_gun_tower, ObjectType.cannon_tower, ObjectType.sniper_tower];
        // Zip stops at the shorter list, so at most three towers are placed.
        foreach (var (gun, cell) in guns.Zip(game.GoodCells())) game.AddTower(gun, (cell.X, cell.Y));
    }

    static void WaitAndDraw(Driver game, double seconds)
    {
        game.Wait(seconds);
        game.Draw();
    }

    static bool IsFlat(string name, Driver game, int early, int last, Action<int> play)
    {
        long before = 0;
        for (var number = 1; number <= last; number++)
        {
            play(number);
            if (number == early) before = LiveBytes(game);
            if (number % 50 == 0) Console.Error.WriteLine($"[{number}/{last}] {name}: {LiveBytes(game)} bytes");
        }

        var after = LiveBytes(game);
        Console.WriteLine($"{name} {before} bytes after {early}, {after} after {last}: {(double)after / before:F3}");
        // The limit itself still passes: from 100 MB early on, up to 110 MB is accepted.
        if (after <= before * MostGrowth) return true;
        Console.Error.WriteLine($"Memory grows over {name} by more than a factor of {MostGrowth}.");
        return false;
    }

    static long LiveBytes(Driver game)
    {
        // The log is dropped before the forced collection, so that its growth is not counted as
        // the game's.
        game.ForgetLog();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static T Table<T>() where T : class => ConfigManager.instance.GetConfig<T>();
}
