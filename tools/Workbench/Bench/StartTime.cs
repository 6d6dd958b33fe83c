using System.CommandLine;
using System.Diagnostics;
using Townwatch.Desktop;
using Townwatch.LocalServices;

namespace Townwatch.Workbench;

/// <summary>Times new processes from their start to a first frame: the lobby's, or that of a window with no game in it.</summary>
internal static class StartTime
{
    const string ProbeVerb = "first-frame";
    const string Shown = "shown";
    const int Runs = 5;

    /// <summary>The medians, in milliseconds.</summary>
    public static (double Lobby, double Blank) Measure()
    {
        var (lobby, blank) = (new Samples(Runs), new Samples(Runs));
        var folder = Directory.CreateTempSubdirectory("townwatch-");
        try
        {
            // The timed starts are those of a player who comes back: the first may wait for answers, and compiles more slowly.
            Driver.Start(new DriverOptions { DataFolder = folder.FullName, UtcNow = DateTime.UtcNow }).Dispose();
            Time(folder.FullName);
            for (var run = 0; run < Runs; run++)
            {
                blank.Add(Time());
                lobby.Add(Time(folder.FullName));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        return (lobby.Median, blank.Median);
    }

    /// <summary>What the timed processes run.</summary>
    public static Command Probe()
    {
        var dataFolder = new Argument<string?>("DIR") { Arity = ArgumentArity.ZeroOrOne };
        var command = new Command(ProbeVerb) { dataFolder };
        command.Hidden = true;
        command.SetAction(line => line.GetValue(dataFolder) is { } folder ? ShowLobby(folder) : ShowNothing());
        return command;
    }

    static int ShowNothing()
    {
        using var window = new GameWindow(GameWindow.DefaultSize);
        window.Show(new DrawList());
        Console.WriteLine(Shown);
        return 0;
    }

    static int ShowLobby(string dataFolder) => Launcher.Run(new(dataFolder, GameWindow.DefaultSize, false, null, null), host =>
    {
        GameApp.Start(host);
        LocalPlatform.Install(host).StartServer();
        // The host still draws the frame in which it is told to quit.
        Observable.EveryUpdate()
            .Where(_ => Scenes.ActiveName == SceneNames.Menu || GameApp.StartFailure != null)
            .Subscribe(_ => host.Quit());
        Runtime.Quitting += () => Console.WriteLine(GameApp.StartFailure ?? Shown);
    });

    static TimeSpan Time(params string[] dataFolder)
    {
        var clock = Stopwatch.StartNew();
        using var process = ChildProcess.Start(["bench", ProbeVerb, .. dataFolder]);
        var complaints = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLine();
        var time = clock.Elapsed;
        process.WaitForExit();
        return line == Shown ? time : throw new StartException($"a timed start showed no frame: {complaints.Result.Trim()}");
    }
}
