using System.CommandLine;
using System.Diagnostics;
using Townwatch.Desktop;
using Townwatch.LocalServices;

namespace Townwatch.Workbench;

/// <summary>
/// Starts the windowed game on one data folder again and again, lets it play, and kills it: by turns at a random moment, and
/// just as it begins to write a save. Every start must reach the lobby with no save damaged and no cleared stage lost.
/// </summary>
internal sealed class KillsVerb : IVerb
{
    const string VictimVerb = "victim";
    const string Whole = "whole";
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

        var midWrite = 0;
        for (var start = 0; start <= times; start++)
        {
            if (StartAndKill(folder, atSave: start % 2 == 1) is { } failure)
            {
                Console.Error.WriteLine($"After {start} kills: {failure}\nThe data folder is kept: {folder}");
                return 1;
            }
            Console.Error.WriteLine($"[{start}/{times}] started with its saves whole");

            // What an interrupted write has left stays there for the next start to cope with.
            var fresh = DateTime.UtcNow.AddSeconds(-1);
            if (start < times && Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories)
                .Any(file => File.GetLastWriteTimeUtc(file) > fresh)) midWrite++;
        }
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"{times} kills, {midWrite} of them in the middle of a write; every start had its saves whole");
        return 0;
    }

    static string? StartAndKill(string folder, bool atSave)
    {
        using var game = ChildProcess.Start("kills", VictimVerb, folder);
        var (verdict, complaints) = (game.StandardOutput.ReadLineAsync(), game.StandardError.ReadToEndAsync());
        var isWhole = verdict.Wait(LongestStart) && verdict.Result == Whole;
        if (isWhole)
        {
            Thread.Sleep(LongestPlay * Random.Shared.NextDouble());
            if (atSave) AwaitWrite(folder);
        }
        game.Kill();
        game.WaitForExit();

        var errors = File.ReadLines(LogFile.PathIn(folder)).Where(line => line.Contains($" {LogLevel.Error} "));
        return isWhole ? errors.FirstOrDefault()
            : $"{verdict.Result ?? "the game did not reach the lobby"} {complaints.Result}".Trim();
    }

    // A write is over in well under a millisecond, sooner than a watcher would tell of it.
    static void AwaitWrite(string folder)
    {
        var saves = new DirectoryInfo(Path.Combine(folder, "PlayerModels"));
        var (old, clock) = (saves.GetFiles("*.tmp").Length, Stopwatch.StartNew());
        while (clock.Elapsed < LongestPlay / 2 && saves.GetFiles("*.tmp").Length <= old) Thread.Yield();
    }

    /// <summary>The game as the executable starts it, with a restless hand on the mouse.</summary>
    static int Play(string folder) => Launcher.Run(new LaunchOptions(folder, new Vector2Int(640, 360), false, null, null), host =>
    {
        GameApp.Start(host);
        LocalPlatform.Install(host).StartServer();
        Play(host).Forget();
    });

    static async Task Play(IHost host)
    {
        await Wait.Until(() => Scenes.ActiveName == SceneNames.Menu || GameApp.StartFailure != null);
        var damaged = Directory.GetFiles(host.DataFolder, "*.damaged*", SearchOption.AllDirectories);
        Console.WriteLine(GameApp.StartFailure
            ?? (damaged.Length > 0 ? $"damaged: {string.Join(", ", damaged)}"
            : StageController.IsClearStage(ClearedStages) ? Whole : "cleared stages are lost"));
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
