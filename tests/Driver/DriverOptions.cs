namespace Townwatch.Testing;

/// <summary>The machine that a <see cref="Driver"/> plays on.</summary>
public sealed record DriverOptions
{
    /// <summary>Unless one is given, a new temporary folder that goes with the driver.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The system's language.</summary>
    public string Locale { get; init; } = "en-US";

    /// <summary>The language that the player has chosen in the settings by the time the menu is first handed over.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>The system clock at the first start.</summary>
    public DateTime UtcNow { get; init; } = HeadlessHost.FirstMoment;

    /// <summary>The player is led through the tutorials. Otherwise all of them are marked as done while the game loads.</summary>
    public bool Newcomer { get; init; }

    /// <summary>As with the game's --dev option.</summary>
    public bool Dev { get; init; }

    /// <summary>
    /// No frame runs once the game has quit, and input sent then is lost, as with a window. Otherwise a story may look at the
    /// quit game and play on.
    /// </summary>
    public bool StopsAtQuit { get; init; }

    /// <summary>What draws screenshots: the real window if one is given, and otherwise a renderer that needs no display.</summary>
    public IDisplay? Display { get; init; }

    /// <summary>Starts something other than the game on the host, such as the editor or the bare engine.</summary>
    public Action<IHost>? Launch { get; init; }
}
