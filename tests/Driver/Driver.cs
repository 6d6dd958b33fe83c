namespace Townwatch.Testing;

/// <summary>
/// Plays the game as a player does, on a virtual clock and a seeded random source. Any logged error that the story has not
/// said it expects ends it with a <see cref="DriverException"/>. Only one driver can run at a time.
/// </summary>
public sealed partial class Driver : IDisposable
{
    readonly DriverOptions options;
    readonly IDisplay display;
    readonly DrawList picture = new();

    Driver(DriverOptions options)
    {
        this.options = options;
        display = options.Display ?? new SoftwareDisplay();
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("townwatch-").FullName;
        Log.Written += Record;
    }

    public string DataFolder { get; }

    /// <summary>The clock, the clipboard, and what was played and opened. Each restart has a new one.</summary>
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Starts the game and waits for its menu.</summary>
    public static Driver Start(DriverOptions? options = null) => Open(options ?? new(), driver => driver.ArriveInMenu());

    /// <summary>Starts the game and runs no frame yet, for stories about the start itself.</summary>
    public static Driver Launch(DriverOptions? options = null) => Open(options ?? new(), _ => { });

    /// <summary>Starts the engine with an empty scene and no game.</summary>
    public static Driver Bare(IDisplay? display = null) => Launch(new DriverOptions { Launch = Runtime.Start, Display = display });

    /// <summary>Quits, starts again on the same data folder and waits for the menu.</summary>
    /// <param name="away">How long the game stays closed.</param>
    /// <param name="whileClosed">A chance to change its files.</param>
    public void Restart(TimeSpan away = default, Action? whileClosed = null)
    {
        Relaunch(away, whileClosed);
        if (options.Launch == null) WaitForMenu();
    }

    /// <summary>As <see cref="Restart"/>, but runs no frame yet.</summary>
    public void Relaunch(TimeSpan away = default, Action? whileClosed = null)
    {
        Quit();
        FailOnErrors();
        whileClosed?.Invoke();
        Boot(Host.UtcNow + away);
    }

    /// <summary>Minimises the window and restores it after a while.</summary>
    public void Minimise(TimeSpan away)
    {
        Runtime.NotifyPause(true);
        Host.Elapse(away);
        Runtime.NotifyPause(false);
        Step();
    }

    /// <summary>Builds the picture of this moment, as a window would on every frame.</summary>
    public DrawList Draw()
    {
        Host.PixelScale = display.PixelScale;
        Runtime.Draw(picture);
        FailOnErrors();
        return picture;
    }

    /// <summary>The pixels that the player sees now.</summary>
    public Texture Capture() => display.Capture(Draw());

    /// <summary>Writes a PNG of what the player sees now.</summary>
    public void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Png.Encode(Capture()));
    }

    public void Dispose()
    {
        Close();
        FailOnErrors();
    }

    static Driver Open(DriverOptions options, Action<Driver> arrive)
    {
        var driver = new Driver(options);
        try
        {
            driver.Boot(options.UtcNow);
            arrive(driver);
            return driver;
        }
        catch
        {
            driver.Close();
            throw;
        }
    }

    void Boot(DateTime utcNow)
    {
        Host = new HeadlessHost(DataFolder) { RandomSeed = options.Seed, Locale = options.Locale, UtcNow = utcNow };
        Host.PixelScale = display.PixelScale;
        (options.Launch ?? StartGame)(Host);
    }

    void Close()
    {
        Quit();
        Log.Written -= Record;
        if (options.DataFolder == null && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
