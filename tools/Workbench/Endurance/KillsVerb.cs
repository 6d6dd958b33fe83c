using System.Collections.Concurrent;
using System.CommandLine;
using Townwatch.Desktop;
using Townwatch.LocalServices;

namespace Townwatch.Workbench;

/// <summary>
/// Starts the windowed game on one data folder again and again, lets it play, and kills it: by turns at a random moment, and
/// just as it begins to write a save. After each kill every save must hold what the game last wrote to it, or what it was
/// writing when it was killed; every start must reach the lobby with each model as its file holds it, no save set aside, no
/// cleared stage lost and no error logged.
/// </summary>
internal sealed class KillsVerb : IVerb
{
    const string VictimVerb = "victim";
    const string Whole = "whole";
    const string Verdict = "verdict ", Writing = "writing ", Written = "written ";
    const int ClearedStages = 20;

    static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(2), LongestPlay = TimeSpan.FromSeconds(4);

    public Command Build()
    {
        var times = new Option<int>("--times") { HelpName = "N", Description = "How many kills", DefaultValueFactory = _ => 200 };
        var folder = new Argument<string>("DIR");
        var victim = new Command(VictimVerb) { folder };
        victim.Hidden = true;
        victim.SetAction(line => Play(line.GetRequiredValue(folder)));

        var command = new Command("kills", "Kills the game in play, and sees that its saves stay whole") { times, victim };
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

        var saves = Path.Combine(folder, "PlayerModels");
        var ledger = new SaveLedger(saves);
        for (var start = 0; start <= times; start++)
        {
            if ((StartAndKill(folder, ledger, atSave: start % 2 == 1) ?? ledger.Check(saves)) is { } failure)
            {
                Console.Error.WriteLine($"After {start} kills: {failure}\nThe data folder is kept: {folder}");
                return 1;
            }
            Console.Error.WriteLine($"[{start}/{times}] started with its saves whole; {ledger.CutOff} writes cut off so far");
        }
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"{times} kills, {ledger.CutOff} writes cut off; every save held what was last written to it");
        return 0;
    }

    static string? StartAndKill(string folder, SaveLedger ledger, bool atSave)
    {
        using var game = ChildProcess.Start("kills", VictimVerb, folder);
        var complaints = game.StandardError.ReadToEndAsync();
        using var lines = new BlockingCollection<string>();
        var reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line) lines.Add(line);
            lines.CompleteAdding();
        });

        var verdict = Next(lines, Verdict, DateTime.UtcNow + LongestStart, ledger);
        if (verdict == Whole)
        {
            var playUntil = DateTime.UtcNow + LongestPlay * Random.Shared.NextDouble();
            Next(lines, null, playUntil, ledger);

            // Killed the moment the game says that it begins a write, which is before it touches the file.
            if (atSave) Next(lines, Writing, playUntil + LongestPlay / 2, ledger);
        }
        game.Kill();
        game.WaitForExit();
        reading.Wait();
        Next(lines, null, DateTime.MaxValue, ledger);

        var errors = File.ReadLines(LogFile.PathIn(folder)).Where(line => line.Contains($" {LogLevel.Error} "));
        return verdict == Whole ? errors.FirstOrDefault()
            : $"{verdict ?? "the game did not reach the lobby"} {complaints.Result}".Trim();
    }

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
            if (line.StartsWith(Writing, StringComparison.Ordinal) && line[Writing.Length..].Split(' ') is [var file, var hash])
                ledger.Begin(file, hash);
            else if (line.StartsWith(Written, StringComparison.Ordinal))
                ledger.End(line[Written.Length..]);
            if (wanted != null && line.StartsWith(wanted, StringComparison.Ordinal)) return line[wanted.Length..];
        }
    }

    /// <summary>The game as the executable starts it, with a restless hand on the mouse.</summary>
    static int Play(string folder)
    {
        // Each write is reported as it begins, from the thread that does it, before the file is touched.
        SaveWriter.Writing += (path, content) =>
            Console.WriteLine($"{Writing}{Path.GetFileName(path)} {SaveLedger.HashOf(content)}");
        SaveWriter.Written += path => Console.WriteLine($"{Written}{Path.GetFileName(path)}");
        return Launcher.Run(new LaunchOptions(folder, new Vector2Int(640, 360), false, null, null), host =>
        {
            GameApp.Start(host);
            var onDisk = StartedFrom(Path.Combine(folder, "PlayerModels"));
            LocalPlatform.Install(host).StartServer();
            Play(host, onDisk).Forget();
        });
    }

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

    static async Task Play(IHost host, Dictionary<Type, byte[]> onDisk)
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
        var damaged = Directory.GetFiles(host.DataFolder, "*.damaged*", SearchOption.AllDirectories);
        Console.WriteLine(Verdict + (GameApp.StartFailure
            ?? (damaged.Length > 0 ? $"damaged: {string.Join(", ", damaged)}"
            : unlike.Count > 0 ? string.Join("; ", unlike)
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
