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
            // A first start may wait for the player's answers, so the timed ones are those of a player who comes back.
            Driver.Start(new DriverOptions { DataFolder = folder.FullName, UtcNow = DateTime.UtcNow }).Dispose();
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
        command.SetAction(line =>
        {
            using var window = new GameWindow(GameWindow.DefaultSize);
            if (line.GetValue(dataFolder) is { } folder) ShowLobby(window, folder);
            else window.Show(new DrawList());
            Console.WriteLine(Shown);
            Runtime.Stop();
        });
        return command;
    }

    static void ShowLobby(GameWindow window, string dataFolder)
    {
        var host = new DesktopHost(window, dataFolder);
        GameApp.Start(host);
        LocalPlatform.Install(host).StartServer();
        // The host draws the frame in which it is told to quit.
        Observable.EveryUpdate().Where(_ => Scenes.ActiveName == SceneNames.Menu || GameApp.StartFailure != null).Subscribe(_ => host.Quit());
        host.Run();
        if (GameApp.StartFailure != null) throw new StartException(GameApp.StartFailure);
    }

    static TimeSpan Time(params string[] dataFolder)
    {
        var workbench = Path.ChangeExtension(typeof(StartTime).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        var start = new ProcessStartInfo(workbench, ["bench", ProbeVerb, .. dataFolder]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var complaints = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLine();
        var time = clock.Elapsed;
        process.WaitForExit();
        return line == Shown ? time : throw new StartException($"a timed start showed no frame: {complaints.Result.Trim()}");
    }
}
