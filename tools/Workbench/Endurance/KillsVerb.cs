using System.Collections.Concurrent;
using System.CommandLine;
using Townwatch.Desktop;
using Townwatch.LocalServices;

namespace Townwatch.Workbench;

/// <summary>
/// Starts the windowed game on one data folder again and again, lets it play, and kills it by turns: at a random moment, inside
/// a write (the moment a file appears beside one that the game replaces, before the replacement takes its place), and at the
/// move (once the new content is on the disk, as it takes the file's place). After each kill every file that the game replaces
/// whole must hold what the game last wrote to it, or what the write that the kill cut off had put on the disk; every start
/// must remove what a cut-off write left, sign in, and reach the lobby with each model as its file holds it, nothing set aside,
/// no cleared stage lost and no error logged.
/// </summary>
internal sealed class KillsVerb : IVerb
{
    const string VictimVerb = "victim";
    const string Whole = "whole";
    const string Verdict = "verdict ", Moving = "moving ", Replaced = "replaced ";
    const int ClearedStages = 20;

    static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(2), LongestPlay = TimeSpan.FromSeconds(4);

    enum KillPoint { AtRandom, InsideAWrite, AtTheMove }

    public Command Build()
    {
        var times = new Option<int>("--times") { HelpName = "N", Description = "How many kills", DefaultValueFactory = _ => 200 };
        var folder = new Argument<string>("DIR");
        var victim = new Command(VictimVerb) { folder };
        victim.Hidden = true;
        victim.SetAction(line => Play(line.GetRequiredValue(folder)));

        var command = new Command("kills", "Kills the game in play, and sees that its files stay whole") { times, victim };
        command.SetAction(line => Run(line.GetValue(times)));
        return command;
    }

    static int Run(int times)
    {
        var folder = Directory.CreateTempSubdirectory("townwatch-").FullName;
        using (var game = Driver.Start(new DriverOptions { DataFolder = folder, UtcNow = DateTime.UtcNow }))
        {
            game.LogIn();
            game.GiveAllTowers();
            game.MetaGold = 1_000_000;
            game.GiveClearedStages(ClearedStages);
        }

        var ledger = new SaveLedger(folder);
        var kills = new Dictionary<KillPoint, int>();
        var (inside, leftInside) = (0, 0);
        for (var start = 0; start <= times; start++)
        {
            var point = (KillPoint)(start % 3);
            var (failure, found) = StartAndKill(folder, ledger, point);
            if ((failure ?? ledger.Check()) is { } fault)
            {
                Console.Error.WriteLine($"After {start} kills: {fault}\nThe data folder is kept: {folder}");
                return 1;
            }
            kills[point] = kills.GetValueOrDefault(point) + (found != Found.Nothing ? 1 : 0);
            if (point == KillPoint.InsideAWrite && found != Found.Nothing) inside++;
            if (found == Found.LeftBeside) leftInside++;
            Console.Error.WriteLine($"[{start}/{times}] {point}: started with its files whole; {ledger.CutOff} replacements cut off"
                + $" at the move so far, {leftInside} of {inside} kills inside a write came before its move");
        }
        Directory.Delete(folder, recursive: true);

        // A kill that never lands where it is meant to would prove nothing of that moment.
        if (times >= 10 && (leftInside == 0 || ledger.CutOff == 0))
        {
            Console.Error.WriteLine($"Of {inside} kills inside a write {leftInside} came before its move, and {ledger.CutOff} kills"
                + " came at a move: the kills did not land where they were meant to");
            return 1;
        }
        Console.WriteLine($"{times} kills: {kills.GetValueOrDefault(KillPoint.AtRandom)} at random, {leftInside} inside a write"
            + $" before its move (of {inside} aimed there), {ledger.CutOff} at a move; each of the {ledger.Files.Count} files held"
            + " what was last written to it, and each start removed what the cut-off writes left");
        return 0;
    }

    /// <summary>What the kill met: no write at all, a write that had just ended, or one whose new content lay beside its file.</summary>
    enum Found { Nothing, Ended, LeftBeside }

    static (string? Failure, Found Found) StartAndKill(string folder, SaveLedger ledger, KillPoint point)
    {
        using var game = ChildProcess.Start("kills", VictimVerb, folder);
        var complaints = game.StandardError.ReadToEndAsync();
        using var lines = new BlockingCollection<string>();
        var reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line) lines.Add(line);
            lines.CompleteAdding();
        });

        // Watching the folder, rather than waiting for the game to say so, kills within the write itself: the file beside the
        // one it replaces exists from the first byte until the move.
        string? beside = null;
        using var watcher = new FileSystemWatcher(folder) { IncludeSubdirectories = true, NotifyFilter = NotifyFilters.FileName };
        watcher.Created += (_, made) =>
        {
            if (point != KillPoint.InsideAWrite || Volatile.Read(ref armed) == 0 || !IsBeside(made.FullPath)) return;
            if (Interlocked.Exchange(ref armed, 0) == 0) return;
            beside = made.FullPath;
            game.Kill();
        };
        var found = Found.Nothing;
        var verdict = Next(lines, Verdict, DateTime.UtcNow + LongestStart, ledger);
        if (verdict == Whole)
        {
            var playUntil = DateTime.UtcNow + LongestPlay * Random.Shared.NextDouble();
            Next(lines, null, playUntil, ledger);
            if (point == KillPoint.AtTheMove && Next(lines, Moving, playUntil + LongestPlay, ledger) != null) found = Found.Ended;
            if (point == KillPoint.InsideAWrite)
            {
                Interlocked.Exchange(ref armed, 1);
                watcher.EnableRaisingEvents = true;
                SpinWait.SpinUntil(() => game.HasExited, LongestPlay);
                Interlocked.Exchange(ref armed, 0);
            }
        }
        if (!game.HasExited) game.Kill();
        game.WaitForExit();
        watcher.EnableRaisingEvents = false;
        reading.Wait();
        Next(lines, null, DateTime.MaxValue, ledger);
        if (beside != null) found = File.Exists(beside) ? Found.LeftBeside : Found.Ended;
        if (point == KillPoint.AtRandom) found = Found.Ended;

        var errors = File.ReadLines(LogFile.PathIn(folder)).Where(line => line.Contains($" {LogLevel.Error} "));
        var failure = verdict == Whole ? errors.FirstOrDefault()
            : $"{verdict ?? "the game did not reach the lobby"} {complaints.Result}".Trim();
        return (failure, found);
    }

    static int armed;

    /// <summary>Where the game writes the new content of a file, until it takes the file's place.</summary>
    static bool IsBeside(string path) =>
        path.EndsWith(DurableFile.TemporaryEnding, StringComparison.Ordinal) || path.EndsWith("preferences.json.new", StringComparison.Ordinal);

    /// <summary>
    /// Passes on the victim's reports of its writes to the ledger until one that begins with <paramref name="wanted"/>, and
    /// returns the rest of that line; or null when none comes by <paramref name="until"/> or the output ends.
    /// </summary>
    static string? Next(BlockingCollection<string> lines, string? wanted, DateTime until, SaveLedger ledger)
    {
        while (true)
        {
            var left = until - DateTime.UtcNow;
            if (left <= TimeSpan.Zero && until != DateTime.MaxValue) return null;
            if (!lines.TryTake(out var line, until == DateTime.MaxValue ? Timeout.InfiniteTimeSpan : left))
                return null;
            if (line.StartsWith(Moving, StringComparison.Ordinal) && line[Moving.Length..].Split(' ') is [var file, var hash])
                ledger.Begin(file, hash);
            else if (line.StartsWith(Replaced, StringComparison.Ordinal))
                ledger.End(line[Replaced.Length..]);
            if (wanted != null && line.StartsWith(wanted, StringComparison.Ordinal)) return line[wanted.Length..];
        }
    }

    /// <summary>The game as the executable starts it, with a restless hand on the mouse.</summary>
    static int Play(string folder)
    {
        // Each replacement is reported from the thread that writes, once its content is on the disk and before the move, so
        // that a kill after the move always finds the report in the pipe.
        DurableFile.Moving += (path, beside) =>
            Console.WriteLine($"{Moving}{SaveLedger.Name(folder, path)} {SaveLedger.HashOf(File.ReadAllBytes(beside))}");
        DurableFile.Replaced += path => Console.WriteLine($"{Replaced}{SaveLedger.Name(folder, path)}");
        var leftovers = Leftovers(folder);
        return Launcher.Run(new LaunchOptions(folder, new Vector2Int(640, 360), false, null, null), host =>
        {
            GameApp.Start(host);
            var onDisk = StartedFrom(Path.Combine(folder, "PlayerModels"));
            LocalPlatform.Install(host).StartServer();
            Play(host, onDisk, leftovers).Forget();
        });
    }

    /// <summary>What writes that a kill cut off left in the data folder, with the time each was last written.</summary>
    static Dictionary<string, DateTime> Leftovers(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(IsBeside).ToDictionary(path => path, File.GetLastWriteTimeUtc);

    /// <summary>Each model as its file holds it before the game has loaded it, in the stream's plain bytes.</summary>
    static Dictionary<Type, byte[]> StartedFrom(string saves)
    {
        var models = typeof(BasePlayerModel).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BasePlayerModel)));
        var onDisk = new Dictionary<Type, byte[]>();
        foreach (var type in models)
        {
            var path = Path.Combine(saves, $"{type.Name}.bin");
            if (!File.Exists(path)) continue;
            var model = (BasePlayerModel)Activator.CreateInstance(type)!;
            try
            {
                new PlayerModelFile_binary().ReadModel($"PlayerModels/{type.Name}.bin", model);
                onDisk[type] = Plain(model);
            }
            catch (Exception damage) when (damage is not IOException)
            {
                // The game sets it aside, which fails the start.
            }
        }
        return onDisk;
    }

    static byte[] Plain(BasePlayerModel model)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer)) model.ReadOrWrite(new FileStream_binaryWriter(writer), model.ModelVersion);
        return buffer.ToArray();
    }

    static async Task Play(IHost host, Dictionary<Type, byte[]> onDisk, Dictionary<string, DateTime> leftovers)
    {
        var unlike = new List<string>();
        var unread = onDisk.Keys.ToHashSet();
        Action<BasePlayerModel> compare = model =>
        {
            unread.Remove(model.GetType());
            if (onDisk.TryGetValue(model.GetType(), out var saved) && !Plain(model).AsSpan().SequenceEqual(saved))
                unlike.Add($"{model.GetType().Name} was loaded otherwise than its file holds it");
        };
        PlayerModelManager.ModelRead += compare;
        await Wait.Until(() => PlayerModelManager.HasInstance && PlayerModelManager.instance.IsLoaded || GameApp.StartFailure != null);
        PlayerModelManager.ModelRead -= compare;
        unlike.AddRange(unread.Select(type => $"{type.Name} was not loaded from its file"));

        await Wait.Until(() => Scenes.ActiveName == SceneNames.Menu || GameApp.StartFailure != null);
        // Signing in opens the server's database, which a start that found it damaged would set aside.
        var signInBy = Time.Now + LongestStart.TotalSeconds;
        await Wait.Until(() => GameApp.StartFailure != null || ServerAPIController.instance.LoggedInRx.CurrentValue || Time.Now > signInBy);
        var damaged = Directory.GetFiles(host.DataFolder, "*.damaged*", SearchOption.AllDirectories);
        var kept = leftovers.Where(left => File.Exists(left.Key) && File.GetLastWriteTimeUtc(left.Key) == left.Value).ToList();
        Console.WriteLine(Verdict + (GameApp.StartFailure
            ?? (damaged.Length > 0 ? $"damaged: {string.Join(", ", damaged)}"
            : kept.Count > 0 ? $"the start left what cut-off writes left: {string.Join(", ", kept.Select(left => left.Key))}"
            : unlike.Count > 0 ? string.Join("; ", unlike)
            : !ServerAPIController.instance.LoggedInRx.CurrentValue ? "the start did not sign in"
            : StageController.IsClearStage(ClearedStages) ? Whole : "cleared stages are lost")));
        if (GameApp.StartFailure != null) return;

        if (Random.Shared.Next(2) == 0)
        {
            await Wait.Until(() => !TransitionEffect.instance.IsFading);
            GamePlayManager.stage = Random.Shared.Next(1, ClearedStages);
            TransitionEffect.instance.LoadScene(MatchScenes.NameOf(GameModeType.normal));
        }
        while (true)
        {
            await Wait.Frames(4);
            ClickSomething();
            if (!GamePlayManager.HasInstance) continue;
            foreach (var cursor in EnemyManager.instance.dictSpawnEnemy.Values) cursor.cooldown.CompleteCooldown();
            foreach (var enemy in EnemyManager.instance.enemyObjects.FindAll(enemy => enemy.IsLive))
                enemy.BeAttack(double.MaxValue, false);
        }
    }

    static void ClickSomething()
    {
        // The settings can wipe the progress on purpose, and open the browser. A click aimed at a popup that is still growing
        // can land on its settings button all the same, so the settings are closed whenever they show.
        if (PopupManager.instance.GetPopup<PopupSettings>() is { } settings)
        {
            settings.ClosePopup();
            return;
        }
        var buttons = Scenes.FindAll<Button>()
            .Where(button => button.Name != "Settings" && Ui.HitTest(button.ScreenRect.Center) == button).ToList();
        if (buttons.Count == 0) return;
        var point = buttons[Random.Shared.Next(buttons.Count)].ScreenRect.Center;
        foreach (var input in (InputEvent[])[InputEvent.Move(point), InputEvent.Down(point), InputEvent.Up(point)]) Input.Post(input);
    }
}
