using System.Runtime;

namespace Townwatch.Desktop;

/// <summary>Opens the log and the window, runs the game in them, and puts whatever ends it early into one sentence.</summary>
public static class Launcher
{
    const string Icon = "app/icon.png";
    const string Profile = "startup.profile";

    /// <param name="start">Starts the engine on the host and sets up what the options ask for.</param>
    /// <returns>The exit code.</returns>
    public static int Run(LaunchOptions options, Action<IHost> start)
    {
        LogFile log;
        try
        {
            PrivateDataFolder.Prepare(options.DataFolder, forGame: options is { EditorFolder: null, LivePreviewFolder: null });
            log = new LogFile(options.DataFolder, withDeveloperLog: options.Dev, options.LogName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail($"{Application.Name} cannot start: it cannot write its saves and its log in {options.DataFolder}.");
        }

        using (log)
        {
            var outcome = "cannot start";
            try
            {
                CompileAhead(options.DataFolder);
                Log.Info($"{Application.Name} {Application.Version} on {Environment.OSVersion}");
                if (options is { EditorFolder: null, LivePreviewFolder: null }) Assets.Prefetch(GameApp.OpeningPictures);
                using var window = new GameWindow(options.WindowSize);
                if (Assets.Exists(Icon)) window.SetIcon(Assets.Sprite(Icon));
                var host = new DesktopHost(window, options.DataFolder);
                start(host);
                outcome = "had to close";
                host.Run();
                Runtime.Stop();
                return GameApp.StartFailure == null ? 0 : 1;
            }
            catch (Exception error)
            {
                Log.Exception(error);
                return Fail(GameApp.DescribeFailure(outcome, error.Message, options.DataFolder));
            }
        }
    }

    /// <summary>
    /// Compiling takes almost half of a start. The runtime notes which methods a start needs, and the next time compiles them
    /// on another core while the window opens. Without the note, or with one from another version, it starts as usual.
    /// </summary>
    static void CompileAhead(string dataFolder)
    {
        // The runtime would make the note with the process's default rights, which the editor leaves open to others.
        PrivateDataFolder.CreateOwnerOnly(Path.Combine(dataFolder, Profile));
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(Profile);
    }

    static int Fail(string sentence)
    {
        Console.Error.WriteLine(sentence);
        if (GameWindow.HasDisplay()) _ = Sdl.SDL_ShowSimpleMessageBox(Sdl.ErrorBox, Application.Name, sentence, 0);
        return 1;
    }
}
