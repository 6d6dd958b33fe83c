/*
 * Starts the game on a data folder of its own and checks what a boot leaves there, what it does
 * with damaged, missing or blocked files, and what a reload frees. Faults are planted in the
 * `whileClosed` callback, between the end of one run and the start of the next, so that only the
 * new boot meets them. Where the boot has to stop, the test compares the sentence on screen and
 * the contents of the data folder before and after. Services, assets and managers are reached
 * through static members, so a test that redirects the asset folder puts it back.
 */
using Townwatch.Testing;

namespace Townwatch.Game.Tests;

public sealed class BootTests
{
    [Fact]
    public void A_first_start_reaches_the_menu_and_leaves_sixteen_saves()
    {
        using var game = Driver.Start();

        Assert.Equal(16, Directory.GetFiles(SaveFolder(game)).Length);
    }

    [Fact]
    public void Twenty_reloads_leave_nothing_of_the_earlier_boots_behind()
    {
        using var game = Driver.Start();
        var managers = new List<WeakReference>();
        var footprints = new List<(int Handles, long Bytes)>();
        for (var i = 0; i < 20; i++)
        {
            managers.Add(Reload(game));
            footprints.Add((Assets.OpenHandles, GC.GetTotalMemory(forceFullCollection: true)));
        }

        // Each reference is to the manager that its reload replaced. The newest is left out, and
        // all earlier ones must have been collected.
        Assert.DoesNotContain(managers[..^1], manager => manager.IsAlive);
        // The third reload is the baseline, which leaves the first ones free to fill whatever is
        // kept for good.
        Assert.Equal(footprints[2].Handles, footprints[^1].Handles);
        // Seventeen reloads lie between the two measurements and may add at most 1,048,576 bytes
        // together. Shrinking by any amount is fine.
        Assert.InRange(footprints[^1].Bytes - footprints[2].Bytes, long.MinValue, 1 << 20);
    }

    [Fact]
    public void A_reload_in_the_frame_that_a_fade_to_another_scene_ends_still_boots_the_game_afresh()
    {
        using var game = Driver.Start();
        // Rounded up, since a fade that ends within a frame still takes all of it.
        var fadeFrames = (int)Math.Ceiling(0.3 / Time.FixedDelta);

        // Whichever frame the fade ends in, the reload comes before it there, as a task's next step does.
        for (var frames = fadeFrames - 2; frames <= fadeFrames + 1; frames++)
        {
            // Tries four lengths around the expected end of the fade. All but one of the frames
            // are stepped here, and the reload then falls into the next, which `WaitForMenu` runs.
            TransitionEffect.instance.LoadScene(SceneNames.Menu);
            game.Step(frames - 1);
            ReloadNextFrame().Forget();
            game.WaitForMenu();
        }

        static async Task ReloadNextFrame()
        {
            await Wait.NextFrame(GameReloader.instance);
            GameReloader.instance.Reload();
        }
    }

    [Fact]
    public void An_analytics_service_that_never_answers_holds_the_boot_up_for_ten_seconds_at_most()
    {
        using var game = Driver.Start();
        PlatformServices.Current = PlatformServices.Current with { Analytics = new Silent() };
        var started = Time.Now;

        Reload(game);

        // The lower bound proves that the boot really waited for the service; the extra second is
        // for the rest of the boot.
        Assert.InRange(Time.Now - started, 10, 11);
    }

    /// <summary>
    /// Damaged leaves a file of two bytes, Missing leaves nothing, and Folder puts a folder with a
    /// file in it where the save belongs.
    /// </summary>
    public enum SaveFault { Damaged, Missing, Folder }

    [Theory]
    [InlineData(SaveFault.Damaged)]
    [InlineData(SaveFault.Missing)]
    [InlineData(SaveFault.Folder)]
    public void A_damaged_or_a_missing_save_is_logged_and_announced_once(SaveFault fault)
    {
        using var game = Driver.Start();
        game.MetaGold = 777;
        var currency = Path.Combine(SaveFolder(game), "CurrencyModel.bin");

        game.Restart(whileClosed: () =>
        {
            // The folder case needs the deletion too, because a folder cannot be created where a
            // file of that name exists.
            if (fault != SaveFault.Damaged) File.Delete(currency);
            if (fault == SaveFault.Damaged) File.WriteAllBytes(currency, [1, 0]);
            if (fault == SaveFault.Folder) File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(currency).FullName, "x"), [1]);
        });
        var notice = (fault == SaveFault.Missing ? "uitext_save_missing" : "uitext_save_damaged").Localized();
        game.WaitToSee(notice);
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("CurrencyModel.bin"));
        // Whatever was in the way is kept under a new name, be it file or folder; a missing save
        // leaves nothing to keep.
        Assert.Equal(fault != SaveFault.Missing, Path.Exists($"{currency}.damaged"));
        // The first boot must have put a sound save in place, or this one would announce the
        // damage again.
        game.Restart();

        Assert.False(game.Sees(notice));
        Assert.True(File.Exists(currency));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void A_damaged_preferences_file_is_set_aside_and_warned_of_once(string damage)
    {
        using var game = Driver.Start();
        var preferences = Path.Combine(game.DataFolder, "preferences.json");
        var logged = 0;

        game.Restart(whileClosed: () =>
        {
            File.Delete(preferences);
            if (damage == "folder") Directory.CreateDirectory(Path.Combine(preferences, "stray"));
            else File.WriteAllText(preferences, "{\"saves_cleared\": ");
            // Taken while the game is closed, so the count covers both boots that follow, and a
            // second warning from the later one would fail the test.
            logged = game.Logged.Count;
        });
        game.Restart();

        var warnings = game.Logged.Skip(logged).Where(entry => entry.Message.Contains("preferences.json")).ToList();
        Assert.Equal(LogLevel.Warning, Assert.Single(warnings).Level);
        // Setting aside must keep the contents, both the stray folder and the broken text.
        if (damage == "folder") Assert.True(Directory.Exists(Path.Combine($"{preferences}.damaged", "stray")));
        else Assert.Equal("{\"saves_cleared\": ", File.ReadAllText($"{preferences}.damaged"));
        Assert.True(File.Exists(preferences), "the next write makes a sound file in its place");
    }

    [Fact]
    public void Two_first_starts_on_one_seed_write_the_same_saves_and_draw_the_same_analytics_ids()
    {
        var (saves, ids) = (new List<Dictionary<string, byte[]>>(), new List<string>());
        // Each pass starts and disposes a game of its own, so only the seed links the two.
        foreach (var _ in new[] { 1, 2 })
        {
            using var game = Driver.Start(new DriverOptions { Seed = 9 });
            // Keyed by bare file name, because the full paths need not match between two drivers.
            saves.Add(Directory.GetFiles(SaveFolder(game)).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes));
            ids.Add(FirebaseController.instance.GenerateLogID());
        }

        Assert.Equal(saves[0], saves[1]);
        Assert.Equal(ids[0], ids[1]);
    }

    [Fact]
    public void A_save_from_a_newer_game_stops_the_boot_with_a_sentence_and_changes_nothing()
    {
        using var game = Driver.Start();
        Dictionary<string, byte[]> before = [];

        game.ExpectError("newer version", () => game.Relaunch(whileClosed: () =>
        {
            var path = Path.Combine(SaveFolder(game), "StageModel.bin");
            var bytes = File.ReadAllBytes(path);
            // Skips the first length prefix of 4 bytes, the first block and the second prefix. A
            // first block of 10 bytes puts the version at index 18. The single byte serves as the
            // length only while the block is shorter than 256 bytes. Flipping the bit for 64 turns
            // a version byte of 3 into 67.
            bytes[4 + bytes[0] + 4] ^= 0x40; // The version opens the second of the file's length-prefixed blocks.
            File.WriteAllBytes(path, bytes);
            // Taken after the edit, so the comparison expects the altered file to be left exactly
            // as it is.
            before = Saves(game);
        }));
        game.Click("Quit");

        Assert.Contains(game.Texts, text => text.Contains("newer version") && text.Contains("townwatch.log"));
        Assert.True(game.Host.QuitRequested);
        Assert.Equal(before, Saves(game));
    }

    [Theory]
    [InlineData(false, "SettingModel.bin", "cannot be read or written")]
    [InlineData(true, "No space left on device", "cannot be written: the disk is full")]
    public void A_save_that_cannot_be_written_stops_the_boot_with_a_sentence_and_changes_nothing(
        bool isDiskFull, string logged, string sentence)
    {
        // Systems without this device cannot play a full disk, so the case ends there without
        // checking anything.
        if (isDiskFull && !File.Exists("/dev/full")) return;
        using var game = Driver.Start();
        // A folder under the name of the temporary file makes the write of that save fail.
        var inTheWay = Path.Combine(SaveFolder(game), "SettingModel.bin.tmp");
        Dictionary<string, byte[]> before = [];

        game.ExpectError(logged, () => game.Relaunch(whileClosed: () =>
        {
            if (!isDiskFull) Directory.CreateDirectory(inTheWay);
            before = Saves(game);
            // After the files are read: the device reads as endless zeros.
            if (isDiskFull) game.DiskIsFull = true;
        }));
        // The disk has to work again before the files are read for the comparison.
        if (isDiskFull) game.DiskIsFull = false;

        Assert.Contains(game.Texts, text => text.Contains($"saves in {game.DataFolder} {sentence}"));
        Assert.Equal(before, Saves(game));
    }

    [Fact]
    public void A_file_where_the_saves_belong_stops_the_boot_with_a_sentence_that_says_what_to_do_and_changes_nothing()
    {
        using var game = Driver.Start();
        var saves = SaveFolder(game);

        game.ExpectError(saves, () => game.Relaunch(whileClosed: () =>
        {
            // The folder must go first, since a file cannot take its name while it exists.
            Directory.Delete(saves, recursive: true);
            File.WriteAllText(saves, "the player's own");
        }));

        Assert.Contains(game.Texts, text => text.StartsWith($"Townwatch cannot start: {saves} is a file, but the saves belong in a"
            + " folder of that name: move or rename the file, and start the game again (see ", StringComparison.Ordinal)
            && text.Contains("townwatch.log"));
        Assert.Equal("the player's own", File.ReadAllText(saves));
    }

    [Fact]
    public void A_missing_bundle_stops_the_boot_with_a_sentence_and_changes_nothing()
    {
        using var game = Driver.Start();
        Dictionary<string, byte[]> before = [];
        var (shipped, broken) = (Assets.Folder, Path.Combine(game.DataFolder, "content"));
        // The bundle is removed from a copy, so the shipped content that other tests load stays
        // whole.
        StaticUtils.CopyFolder(shipped, broken, isAbsolutePath: true);
        File.Delete(Path.Combine(broken, ConfigPaths.Bundle));
        try
        {
            game.ExpectError("all_config.bin", () => game.Relaunch(whileClosed: () =>
            {
                Assets.Folder = broken;
                before = Saves(game);
            }));

            Assert.Contains(game.Texts, text => text.Contains($"{broken}/GameConfig are missing or damaged"));
            Assert.Equal(before, Saves(game));
        }
        finally
        {
            // The asset folder is static and would stay redirected for later tests if an assertion
            // failed.
            Assets.Folder = shipped;
        }
    }

    [Fact]
    public void A_language_that_fails_to_load_leaves_the_old_texts()
    {
        using var game = Driver.Start();
        Assets.Register("localization/text/German.txt", () => "zu\0wenig");

        var load = LocalizationController.instance.LoadLocalizationData(SystemLanguage.German);

        // The task is checked without being awaited, so the failure must already be there when the
        // call returns.
        Assert.True(load.IsFaulted);
        // The lookup still gives the English text, so the failed load has not replaced or emptied
        // the table.
        Assert.Equal("Cancel", "uitext_common_cancel".Localized());
    }

    [Theory]
    [InlineData("../../ui/chrome/panel")]
    [InlineData("/etc/passwd")]
    public void Another_players_region_code_cannot_reach_beyond_the_flags(string code)
    {
        using var game = Driver.Start();

        // The load must have failed by the time the call returns: an unfinished or successful task
        // has no exception, and the type check then fails on null. The inner exception is taken
        // because a task wraps its own in an `AggregateException`.
        Assert.IsType<AssetException>(AssetManager.instance.LoadFlag(code).Task.Exception?.InnerException);
    }

    static string SaveFolder(Driver game) => Path.Combine(game.DataFolder, "PlayerModels");

    /// <summary>
    /// What each file of the data folder holds, but for the log, which every start writes, and the analytics records, which a
    /// full disk of the driver's begins anew.
    /// </summary>
    static Dictionary<string, byte[]> Saves(Driver game) => Directory
        .GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
        .Where(path => !path.StartsWith(Path.Combine(game.DataFolder, "Logs"), StringComparison.Ordinal))
        .Where(path => Path.GetFileName(path) != "events.jsonl")
        .ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>
    /// Reloads the game and returns only a weak reference to the manager it had before, so that the
    /// test itself does not keep that manager alive. The single step lets the reload take hold
    /// before the wait for the menu begins.
    /// </summary>
    static WeakReference Reload(Driver game)
    {
        var manager = new WeakReference(PlayerModelManager.instance);
        GameReloader.instance.Reload();
        game.Step();
        game.WaitForMenu();
        return manager;
    }
}

/// <summary>An analytics service whose start never completes.</summary>
file sealed class Silent : IAnalyticsService
{
    public string AppId => "";

    /// <summary>
    /// Nothing keeps the source, so the task can never complete, and only a time limit on the
    /// caller's side ends the wait.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependencies() => new TaskCompletionSource<DependencyStatus>().Task;

    public void SetUserId(string? userId) { }

    public void SetUserProperty(string name, string value) { }

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) { }
}

file static class Keys
{
    /// <summary>
    /// Looks the key up at the moment of the call, so the result follows the language loaded then.
    /// </summary>
    public static string Localized(this string key) => LocalizationController.instance.GetLocalizationText(key);
}
