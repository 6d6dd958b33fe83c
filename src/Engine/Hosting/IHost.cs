namespace Townwatch.Engine;

/// <summary>What the engine needs of the machine it runs on: a window, or nothing at all.</summary>
public interface IHost
{
    /// <summary>The writable folder for saves, preferences and logs.</summary>
    string DataFolder { get; }

    /// <summary>Real pixels to one pixel of the logical screen.</summary>
    float PixelScale { get; }

    DateTime UtcNow { get; }

    /// <summary>Real time since the application started, sleep included. Changes to the system clock do not affect it.</summary>
    TimeSpan Uptime { get; }

    /// <summary>The seed of the random sources, for a run that can be repeated; none draws them from the system's entropy.</summary>
    int? RandomSeed { get; }

    /// <summary>The system's language as a tag such as "pt-BR".</summary>
    string Locale { get; }

    IAudioDevice Audio { get; }

    string Clipboard { get; set; }

    /// <summary>Opens a web address outside the game; false when that failed.</summary>
    bool OpenAddress(Uri address);

    void Quit();
}
