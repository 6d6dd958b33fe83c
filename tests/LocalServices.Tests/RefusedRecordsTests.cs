/*
 * Runs the game through Driver and checks how it copes when its own record files cannot be written
 * or were left half written. The first test switches a fault on and off around identical rounds of
 * play, then reads the log from a mark taken before the first round. The second plants files while
 * the game is closed and checks which of them survive the restart.
 */
using Townwatch.Testing;

namespace Townwatch.LocalServices.Tests;

public sealed class RefusedRecordsTests
{
    public enum Fault { Full, Refusing }

    [Theory]
    [InlineData(Fault.Full)]
    [InlineData(Fault.Refusing)]
    public void A_disk_that_refuses_the_stand_ins_records_is_logged_once_and_again_only_after_it_has_taken_them(Fault fault)
    {
        // The full disk relies on /dev/full; where that is missing, this case returns early and
        // passes without checking anything.
        if (fault == Fault.Full && !File.Exists("/dev/full")) return;
        using var game = Driver.Start();
        // The saves are refused too, and say so in their own words.
        game.AllowError("No space left on device");
        var before = game.Logged.Count;
        void Break(bool broken)
        {
            if (fault == Fault.Full) game.DiskIsFull = broken;
            else game.DiskRefusesSaves = broken;
        }
        void Play()
        {
            for (var i = 0; i < 7; i++) FirebaseController.instance.LogEvent("shop_open");
            // Each time the game leaves the screen, it schedules eighteen reminders.
            game.Minimise(TimeSpan.FromMinutes(1));
            game.Minimise(TimeSpan.FromMinutes(1));
        }
        List<(LogLevel Level, string Message)> About(string file) =>
            [.. game.Logged.Skip(before).Where(entry => entry.Level >= LogLevel.Warning && entry.Message.Contains(file))];

        // The order matters: a refused round, a good one, then a second refused round. Two
        // warnings per file therefore mean one for each refused spell, however many writes failed
        // within it.
        Break(true);
        Play();
        Break(false);
        Play();
        Assert.Contains(game.AnalyticsEvents, sent => (string?)sent["name"] == "shop_open");
        Break(true);
        Play();
        Break(false);

        foreach (var file in new[] { "events.jsonl", "notifications.json" })
        {
            var told = About(file);
            Assert.Equal([LogLevel.Warning, LogLevel.Warning], told.Select(entry => entry.Level));
            Assert.All(told, entry => Assert.DoesNotContain("   at ", entry.Message));
        }
        // No round of play follows the last repair, so just the middle round can report that
        // events are taken again.
        Assert.Equal(1, game.Logged.Skip(before).Count(entry => entry.Level == LogLevel.Info && entry.Message.Contains("events.jsonl")));
    }

    [Fact]
    public void What_cut_off_writes_left_beside_the_games_files_is_removed_at_the_next_start_and_nothing_else()
    {
        using var game = Driver.Start();
        string[] left =
        [
            "LocalServices/notifications.json.tmp", "LocalServices/profiles.json.tmp", "LocalServices/server.db.made.tmp",
            "LogDatas/LogBlanceMode.csv.tmp", "PlayerModels/StageModel.bin.tmp", "preferences.json.new",
        ];
        // Ends in .tmp like most of the others but is not on the list, so removing files by
        // extension alone would fail the test.
        var own = Path.Combine(game.DataFolder, "notes.tmp");

        game.Restart(whileClosed: () =>
        {
            foreach (var path in left.Select(file => Path.Combine(game.DataFolder, file)).Append(own))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, "{ \"half");
            }
        });

        Assert.Equal([], left.Where(file => File.Exists(Path.Combine(game.DataFolder, file))));
        Assert.True(File.Exists(own));
    }
}
