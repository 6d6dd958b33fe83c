namespace Townwatch.Engine;

/// <summary>The host's loudspeaker.</summary>
public interface IAudioDevice
{
    /// <summary>Makes a player of one clip, which the engine keeps and reuses; none when there is no sound.</summary>
    IVoice? CreateVoice(AudioClip clip);
}

/// <summary>One playback of a clip at a time.</summary>
public interface IVoice
{
    bool IsPlaying { get; }

    /// <summary>From 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Plays from the beginning.</summary>
    void Play(bool loop);

    void Stop();
}
