/*
 * Drives the game through the inherited driver and reads `game.Logged`, whose entries pair a
 * message with a level, to check which lines reach the player and which stay at Debug. Each test
 * first brings the game into the state that writes the lines, then picks its entries by their
 * text. Entries stay in the order they were written, and the checks for repeats and for a single
 * summary line rest on that order or on a count taken beforehand.
 */
namespace Townwatch.Game.Tests;

/// <summary>The log is read by players who send it in: each line once, numbers as people write them.</summary>
public sealed class PlayerLogTests : LobbyStory
{
    static SettingModel Settings => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    [Fact]
    public void Lines_that_come_at_every_visit_are_in_the_log_once_and_their_repeats_in_the_developer_log()
    {
        game.GiveAllTowers();
        game.GiveClearedStages(RandomModeStage);
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.ReenterLobby();
            game.OpenTab(TabMenuType.infinity_mode);
            game.OpenTab(TabMenuType.random_mode);
        }

        AssertOnceThenDebug(message => message == "Event special stage model has not loaded data yet", lines: 1);
        AssertOnceThenDebug(message => message.StartsWith("[INFINITE MODE] "), lines: 7);

        // Compares the levels in the order of writing: the first `lines` matches must be Info and
        // all later ones Debug. Fourteen matches with `lines` at 7 must be seven Info followed by
        // seven Debug.
        void AssertOnceThenDebug(Func<string, bool> line, int lines)
        {
            var levels = game.Logged.Where(entry => line(entry.Message)).Select(entry => entry.Level).ToList();
            Assert.True(levels.Count > lines, "each visit writes the lines again");
            Assert.Equal([.. Enumerable.Repeat(LogLevel.Info, lines), .. Enumerable.Repeat(LogLevel.Debug, levels.Count - lines)], levels);
        }
    }

    [Fact]
    public void Leaving_the_screen_logs_one_line_for_the_reminders_and_each_reminder_in_the_developer_log()
    {
        (Settings.notice.Value, Settings.noticeNight.Value) = (true, true);
        // Entries before this count are skipped, so reminders logged earlier cannot add to the 18.
        var before = game.Logged.Count;
        Runtime.NotifyPause(true);

        var reminders = game.Logged.Skip(before).Where(entry => entry.Message.StartsWith("[PUSH NOTIFICATION]")).ToList();
        Assert.Equal(["[PUSH NOTIFICATION] 18 reminders scheduled"], reminders.Where(entry => entry.Level != LogLevel.Debug)
            .Select(entry => entry.Message));
        Assert.Equal(18, reminders.Count(entry => entry.Level == LogLevel.Debug));
    }

    [Theory]
    [InlineData(GameModeType.normal, "normal mode => waveUI: ")]
    [InlineData(GameModeType.infinite, "waveCfg: ")]
    [InlineData(GameModeType.random, "Random Mode => waveCfg: ")]
    public void The_lines_of_each_spawned_group_are_in_the_developer_log_alone(GameModeType mode, string heading)
    {
        game.GiveAllTowers();
        game.EnterMatch(1, mode);
        game.SpawnWholeWave();

        var levels = game.Logged.Where(entry => entry.Message.StartsWith(heading)).Select(entry => entry.Level).ToList();
        Assert.NotEmpty(levels);
        Assert.All(levels, level => Assert.Equal(LogLevel.Debug, level));
    }

    [Fact]
    public void A_wave_line_shows_its_numbers_with_seven_significant_digits()
    {
        // Neither factor is a binary fraction: the float one makes 41.99999928474426 of 30, the double one 0.9900000000000001 of 0.9.
        var groups = Table<EnemySpawnConfig>().GetEnemySpawnObjects(1, 1)!.lGroupHaveEnemy;
        // The changed group goes back into the config's own list before the match starts, because
        // the spawned wave is read from there. With both decreases at 0, only the increases act on
        // the base values.
        var group = groups[0] = groups[0] with
        {
            unit_hp_increase = 1.4f,
            unit_hp_decrease = 0,
            unit_move_speed_increase = 1.1,
            unit_move_speed_decrease = 0,
        };
        var row = Table<ObjectsConfig>().GetObj(group.unit_type)!;
        var (hp, speed) = (row.hp_init * 1.4f, row.move_speed * 1.1);
        game.EnterMatch(1);
        game.SpawnWholeWave();

        var line = game.Logged.Select(entry => entry.Message).First(message => message.StartsWith("normal mode => waveUI: 1 - "));
        // G7 rounds the two products named above to 42 and 0.99.
        Assert.Contains(FormattableString.Invariant($"- hp: {hp:G7} -  speed: {speed:G7} - delay: "), line);
        // Eight digits in a row would mean that some number on the line escaped the rounding.
        Assert.DoesNotMatch(@"\d{8}", line);
    }
}
