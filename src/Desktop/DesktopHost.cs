using System.Runtime.InteropServices;

namespace Townwatch.Desktop;

/// <summary>The host that players get: a window, a loudspeaker and the real clock.</summary>
public sealed class DesktopHost(GameWindow window, string dataFolder) : IHost
{
    readonly TimeSpan startedAt = SteadyClock.Now;
    readonly Loudspeaker loudspeaker = new();
    volatile bool quitting;

    public string DataFolder => dataFolder;
    public float PixelScale => window.PixelScale;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeSpan Uptime => SteadyClock.Now - startedAt;
    public int? RandomSeed => null;
    public string Locale { get; } = Sdl.PreferredLocale() ?? "en";
    public IAudioDevice Audio => loudspeaker;

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    // Any other scheme could start a program of the address's choosing.
    public bool OpenAddress(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "https" or "http" or "mailto" } && Sdl.SDL_OpenURL(address.AbsoluteUri) == 0;

    public void Quit() => quitting = true;

    /// <summary>Runs frames of the started engine until the window is closed or the game quits.</summary>
    public void Run()
    {
        // Ctrl+C and a system shutdown leave by the same door as the close button, so the game still saves.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);

        var (pacer, picture) = (new FramePacer(), new DrawList());
        var paused = false;
        while (!quitting && !window.CloseRequested)
        {
            var seconds = pacer.WaitForFrame();
            window.PumpEvents();
            if (window.IsMinimised != paused)
            {
                paused = window.IsMinimised;
                loudspeaker.SetPaused(paused);
                Runtime.NotifyPause(paused);
            }
            if (paused) continue;

            Runtime.Frame(seconds);
            loudspeaker.Update();
            Runtime.Draw(picture);
            window.Show(picture);
        }
    }

    void QuitInstead(PosixSignalContext signal)
    {
        // A second signal is for a game that hangs, and takes its usual course.
        signal.Cancel = !quitting;
        Quit();
    }
}
