namespace Townwatch.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it, at one volume. Disabling it silences them all.</summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots of one clip that sound together; more would only be louder, so they are dropped.</summary>
    public const int VoicesPerClip = 4;

    readonly Dictionary<AudioClip, List<IVoice>> voices = [];
    IVoice? main;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying => main is { IsPlaying: true };

    /// <summary>From 0 to 1; what is already sounding follows at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            foreach (var ofClip in voices.Values)
                foreach (var voice in ofClip) voice.Volume = field;
        }
    } = 1;

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of what was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null) main = Start(Clip, Loop);
    }

    public void Stop()
    {
        main?.Stop();
        main = null;
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (Volume > 0) Start(clip, loop: false);
    }

    protected override void OnDisable()
    {
        main = null;
        foreach (var voice in voices.Values.SelectMany(ofClip => ofClip)) voice.Stop();
    }

    protected override void OnDestroy()
    {
        foreach (var voice in voices.Values.SelectMany(ofClip => ofClip)) (voice as IDisposable)?.Dispose();
        voices.Clear();
    }

    IVoice? Start(AudioClip clip, bool loop)
    {
        if (!voices.TryGetValue(clip, out var ofClip)) voices[clip] = ofClip = [];
        var voice = ofClip.Find(static candidate => !candidate.IsPlaying);
        if (voice == null)
        {
            if (ofClip.Count == VoicesPerClip || Runtime.Host.Audio.CreateVoice(clip) is not { } made) return null;
            ofClip.Add(voice = made);
        }
        voice.Volume = Volume;
        voice.Play(loop);
        return voice;
    }
}
