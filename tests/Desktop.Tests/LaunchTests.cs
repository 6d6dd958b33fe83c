/*
 * Starts the real game as a child process on a temporary data folder, and judges it by its exit
 * code, standard error, log and the files it leaves. Game prepares the command; a test then alters
 * the environment, arguments or folder, waits with a time limit and ends the process. Two tests
 * stay in this process and call PrivateDataFolder and LaunchOptions directly. xUnit makes a new
 * instance for each test case, so each has a folder of its own, which Dispose deletes.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Townwatch.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("townwatch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("data", "there is no display")]
    [InlineData("a-file/data", "cannot write its saves")]
    public void A_failed_start_is_one_sentence(string dataFolder, string reason)
    {
        // Elsewhere a display cannot be taken away, and the sentence would wait in a message box.
        if (!OperatingSystem.IsLinux()) return;
        // A plain file here makes "a-file/data" impossible to create, while "data" can be made, so
        // that case gets as far as the missing display.
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        var start = Game(Path.Combine(folder, dataFolder));
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start)!;
        // Reading to the end comes before waiting: a child that fills the pipe would otherwise
        // block, and the wait with it.
        var said = game.StandardError.ReadToEnd().TrimEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        // Single fails on a second line, such as a stack trace, and returns the only one for the
        // search.
        Assert.Contains(reason, Assert.Single(said.Split('\n')));
        Assert.Contains(folder, said);
    }

    [WindowFact]
    public void A_first_start_in_the_window_without_a_sound_device_reaches_the_menu_with_sixteen_saves_and_quits_cleanly()
    {
        var start = Game(folder);
        // The audio library asks Linux's sound library for a card that is not there, which that library would complain of.
        start.Environment["ALSOFT_DRIVERS"] = "alsa";
        start.Environment["ALSA_CARD"] = "none-such";
        var log = LogFile.PathIn(folder);
        string Logged() => File.Exists(log) ? File.ReadAllText(log) : "";

        using var game = Process.Start(start)!;
        // Reading starts at once and runs beside the test, so the game cannot stall on a full pipe
        // while the log is being watched.
        var said = game.StandardError.ReadToEndAsync();
        try
        {
            // An early exit also ends the wait, so a crash is reported at once and not after 90
            // seconds. The next line tells the two outcomes apart.
            SpinWait.SpinUntil(() => game.HasExited || Logged().Contains($"\"{SceneNames.Menu}\""), TimeSpan.FromSeconds(90));
            Assert.Contains(SceneNames.Menu, Logged());
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // A plain kill sends SIGTERM, which a program can handle by shutting down in order.
            // Process.Kill would end it by force, and the exit code could not be 0.
            Process.Start("sh", ["-c", $"kill {game.Id}"]).WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            // Leaves no game running when an assertion above fails, and does nothing to one that
            // has already exited.
            game.Kill();
        }

        // From here on the process has ended, so its log, error stream and files are complete.
        Assert.DoesNotContain($" {LogLevel.Error} ", Logged());
        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", said.Result.Trim());
        Assert.Single(Logged().Split('\n'), line => line.Contains(" Info ") && line.Contains("no sound device"));
        Assert.Equal(16, Directory.GetFiles(Path.Combine(folder, "PlayerModels")).Length);
        if (OperatingSystem.IsWindows()) return;
        // Folders must be open to their owner alone (700), files readable and writable by the
        // owner alone (600), the data folder included. The path is part of the comparison so that
        // a failure names the entry.
        foreach (var entry in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
            Assert.Equal((entry, Directory.Exists(entry) ? "700" : "600"), (entry, Mode(entry)));
    }

    [WindowFact]
    public void A_start_in_the_window_that_finds_a_file_where_the_saves_belong_says_so_in_one_sentence_on_standard_error()
    {
        var saves = Path.Combine(folder, "PlayerModels");
        File.WriteAllText(saves, "the player's own");

        using var game = Process.Start(Game(folder))!;
        // Waits for one line and not for the exit, so the test does not depend on the process
        // ending by itself.
        var said = game.StandardError.ReadLineAsync();
        try
        {
            Assert.True(said.Wait(TimeSpan.FromSeconds(90)));
        }
        finally
        {
            game.Kill();
        }

        Assert.Equal($"Townwatch cannot start: {saves} is a file, but the saves belong in a folder of that name: move or rename the file,"
            + $" and start the game again (see {LogFile.PathIn(folder)}).", said.Result);
        Assert.Equal("the player's own", File.ReadAllText(saves));
    }

    [WindowFact]
    public void The_editor_writes_a_log_of_its_own_leaves_the_games_logs_as_they_were_and_keeps_its_files_to_their_owner()
    {
        if (OperatingSystem.IsWindows()) return;
        var layouts = Directory.CreateDirectory(Path.Combine(folder, "layouts")).FullName;
        var data = Path.Combine(folder, "data");
        // ChangeExtension puts the second name beside the first: a file called x.log gives
        // x.previous.log.
        var (gameLog, before) = (LogFile.PathIn(data), Path.ChangeExtension(LogFile.PathIn(data), ".previous.log"));
        // Folder and logs are made private here, because the check at the end covers every entry
        // under the data folder, these included.
        Directory.CreateDirectory(Path.GetDirectoryName(gameLog)!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (var (path, text) in new[] { (gameLog, "the game's last run\n"), (before, "the run before it\n") })
        {
            File.WriteAllText(path, text);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        var start = Game(data);
        start.ArgumentList.Add("--editor");
        start.ArgumentList.Add(layouts);
        var log = LogFile.PathIn(data, "editor");
        string Logged() => File.Exists(log) ? File.ReadAllText(log) : "";

        using var editor = Process.Start(start)!;
        try
        {
            SpinWait.SpinUntil(() => editor.HasExited || Logged().Contains("Opening the scene"), TimeSpan.FromSeconds(90));
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Process.Start("sh", ["-c", $"kill {editor.Id}"]).WaitForExit();
            Assert.True(editor.WaitForExit(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            editor.Kill();
        }

        Assert.Contains("Opening the scene", Logged());
        // Both texts must still be in their own files: an editor start that moved the last log
        // aside would change the second one.
        Assert.Equal(("the game's last run\n", "the run before it\n"), (File.ReadAllText(gameLog), File.ReadAllText(before)));
        var made = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories);
        Assert.Contains(Path.Combine(data, "startup.profile"), made);
        foreach (var entry in made.Append(data))
            Assert.Equal((entry, Directory.Exists(entry) ? "700" : "600"), (entry, Mode(entry)));
    }

    [Fact]
    public void A_data_folder_of_an_older_version_is_kept_to_its_owner_and_the_players_own_files_are_left_alone()
    {
        if (OperatingSystem.IsWindows()) return;
        var saves = Directory.CreateDirectory(Path.Combine(folder, "PlayerModels")).FullName;
        var server = Directory.CreateDirectory(Path.Combine(folder, "LocalServices")).FullName;
        var balance = Directory.CreateDirectory(Path.Combine(folder, "LogDatas")).FullName;
        string[] folders = [folder, saves, server, balance];
        string[] made =
        [
            Path.Combine(saves, "StageModel.bin"), Path.Combine(server, "server.db"), Path.Combine(folder, "preferences.json"),
            Path.Combine(folder, "preferences.json.damaged"), Path.Combine(folder, "preferences.json.damaged2"),
            Path.Combine(balance, "LogBlanceMode.csv"),
        ];
        // The second name begins like the damaged copies above, so matching by that beginning
        // alone would wrongly take in the player's file.
        string[] own = [Path.Combine(folder, "notes.txt"), Path.Combine(folder, "preferences.json.damaged-by-me")];
        foreach (var file in made.Concat(own)) File.WriteAllText(file, "");
        // These bits are 644 for files and, below, 755 for folders, both readable by others, so a
        // changed mode can be seen.
        foreach (var entry in made.Concat(own)) File.SetUnixFileMode(entry, (UnixFileMode)0b110_100_100);
        foreach (var entry in folders) File.SetUnixFileMode(entry, (UnixFileMode)0b111_101_101);

        PrivateDataFolder.Prepare(folder, forGame: false);

        // Expected and actual modes are listed in the same order, folders, made files, own files,
        // and compared by position.
        Assert.Equal([.. folders.Select(_ => "700"), .. made.Select(_ => "600"), .. own.Select(_ => "644")],
            folders.Concat(made).Concat(own).Select(Mode));
    }

    /// <summary>
    /// Base 8 gives the familiar form: the bits 111 000 000 are 448, written "700".
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    static string Mode(string path) => Convert.ToString((int)File.GetUnixFileMode(path), 8);

    [Theory]
    [InlineData("", "1280 720 False - -")]
    [InlineData("--window 1000x900 --dev", "1000 900 True - -")]
    [InlineData("--editor --data-dir saves", "1280 720 False GameConfig -")]
    [InlineData("--live-preview maps", "1280 720 False - maps")]
    [InlineData("--window 1000", null)]
    [InlineData("--window 0x0", null)]
    [InlineData("--editor --live-preview", null)]
    public void Options_are_read_or_refused(string line, string? expected)
    {
        // Stays null when the command line is refused, since the handler below is then not run.
        string? read = null;
        var exitCode = LaunchOptions.Command(options =>
        {
            // Only the last part of each path is compared, so the row does not depend on where the
            // tests run. A null folder gives a null name, shown as "-".
            read = $"{options.WindowSize.X} {options.WindowSize.Y} {options.Dev} "
                + $"{Path.GetFileName(options.EditorFolder) ?? "-"} {Path.GetFileName(options.LivePreviewFolder) ?? "-"}";
            return 0;
        }).Parse(line).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });

        Assert.Equal((expected, expected == null ? 1 : 0), (read, exitCode));
    }

    /// <summary>
    /// Runs the assembly that holds GameWindow through dotnet. The arguments go in as a list, so a
    /// path with spaces needs no quotes.
    /// </summary>
    static ProcessStartInfo Game(string dataFolder) =>
        new("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", dataFolder]) { RedirectStandardError = true };
}
