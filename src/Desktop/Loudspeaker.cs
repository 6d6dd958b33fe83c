/*
 * Turns audio clips into playable voices. CreateVoice decodes a clip on first use, keeps the sound
 * under its name and wraps a new instance of it in a Voice. That voice stays in a shared set until
 * it is disposed of, which is how SetPaused reaches it.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Townwatch.Desktop;

/// <summary>Plays through MonoGame. Without a sound device it says so once and stays silent.</summary>
internal sealed class Loudspeaker : IAudioDevice
{
    // By name, so that a game which is reloaded does not keep its music twice.
    readonly Dictionary<string, SoundEffect> sounds = [];
    readonly HashSet<Voice> voices = [];
    /// <summary>
    /// Set by the first failure to reach a device and not cleared, so later calls return null
    /// without another attempt or log line.
    /// </summary>
    bool absent;

    public Loudspeaker() => AlsaMessages.Install();

    public IVoice? CreateVoice(AudioClip clip)
    {
        if (absent) return null;
        try
        {
            if (!sounds.TryGetValue(clip.Name, out var sound))
            {
                SoundEffect.Initialize();
                sounds[clip.Name] = sound = SoundEffect.FromStream(new MemoryStream(clip.LoadWave()));
            }
            var voice = new Voice(this, sound.CreateInstance());
            voices.Add(voice);
            return voice;
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException)
        {
            Log.Info("There is no sound device; the game is silent.");
            absent = true;
            return null;
        }
    }

    /// <summary>Gives the channels of finished sounds back to the device.</summary>
    public void Update()
    {
        if (voices.Count > 0) FrameworkDispatcher.Update();
    }

    public void SetPaused(bool paused)
    {
        foreach (var voice in voices) voice.SetPaused(paused);
    }

    sealed class Voice(Loudspeaker owner, SoundEffectInstance instance) : IVoice, IDisposable
    {
        public bool IsPlaying => instance.State != SoundState.Stopped;

        public float Volume
        {
            get => instance.Volume;
            set => instance.Volume = value;
        }

        public void Play(bool loop)
        {
            // Play alone would leave a sounding instance running and merely resume a paused one;
            // stopping first starts it from the beginning.
            instance.Stop();
            instance.IsLooped = loop;
            instance.Play();
        }

        public void Stop() => instance.Stop();

        public void SetPaused(bool paused)
        {
            // The state checks keep a voice that was stopped from sounding when the game resumes.
            if (paused && instance.State == SoundState.Playing) instance.Pause();
            else if (!paused && instance.State == SoundState.Paused) instance.Resume();
        }

        public void Dispose()
        {
            owner.voices.Remove(this);
            instance.Dispose();
        }
    }
}
