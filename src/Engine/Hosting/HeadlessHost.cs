namespace Townwatch.Engine;

/// <summary>A host without window or sound, on a seeded random source and a clock that moves only when it is told to.</summary>
public sealed class HeadlessHost(string dataFolder) : IHost, IAudioDevice
{
    /// <summary>Where the clock stands unless it is set: noon on a Wednesday, far from any daily or weekly change.</summary>
    public static readonly DateTime FirstMoment = new(2030, 1, 9, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>How long every one-shot is taken to sound.</summary>
    static readonly TimeSpan SoundLength = TimeSpan.FromSeconds(0.25);

    public string DataFolder => dataFolder;
    public int? RandomSeed { get; init; } = 1;
    public string Locale { get; init; } = "en-US";
    public float PixelScale { get; set; } = 1;
    public string Clipboard { get; set; } = "";
    public IAudioDevice Audio => this;

    /// <summary>Setting it is the player changing the system clock: <see cref="Uptime"/> does not follow.</summary>
    public DateTime UtcNow { get; set; } = FirstMoment;

    public TimeSpan Uptime { get; private set; }

    public bool QuitRequested { get; private set; }

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>How often each clip has been started, by its name.</summary>
    public Dictionary<string, int> SoundsPlayed { get; } = [];

    /// <summary>Lets one frame's time pass and runs the frame.</summary>
    public void Step(float seconds = Time.FixedDelta)
    {
        Elapse(TimeSpan.FromSeconds(seconds));
        Runtime.Frame(seconds);
    }

    /// <summary>Lets time pass without frames, as it does while the window is minimised.</summary>
    public void Elapse(TimeSpan time) => (Uptime, UtcNow) = (Uptime + time, UtcNow + time);

    public bool OpenAddress(Uri address)
    {
        OpenedAddresses.Add(address);
        return true;
    }

    public void Quit() => QuitRequested = true;

    IVoice IAudioDevice.CreateVoice(AudioClip clip) => new Voice(this, clip);

    sealed class Voice(HeadlessHost host, AudioClip clip) : IVoice
    {
        TimeSpan end;

        public bool IsPlaying => host.Uptime < end;
        public float Volume { get; set; }

        public void Play(bool loop)
        {
            end = loop ? TimeSpan.MaxValue : host.Uptime + SoundLength;
            host.SoundsPlayed[clip.Name] = host.SoundsPlayed.GetValueOrDefault(clip.Name) + 1;
        }

        public void Stop() => end = TimeSpan.Zero;
    }
}
