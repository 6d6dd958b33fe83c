/*
 * Plays clips found through AudioConfig on two sources, one looping for music and one for effects,
 * so that each follows its own volume setting. Build creates the sources, so it must run before
 * any other method.
 */
namespace Townwatch.App;

/// <summary>Plays the music and the sound effects, at the volumes of the settings.</summary>
public sealed class AudioController : SingletonBehaviour<AudioController>
{
    readonly AudioConfig audioConfig = new();
    AudioSource audioSource_music = null!;
    AudioSource audioSource_sound = null!;

    public void PlayMusic(AudioKey key)
    {
        // A key without a clip throws before the source is touched, so the current music plays on.
        audioSource_music.Clip = audioConfig.GetClip(key);
        audioSource_music.Play();
    }

    public void StopMusic() => audioSource_music.Stop();

    public void PlaySound(AudioKey key) => audioSource_sound.PlayOneShot(audioConfig.GetClip(key));

    /// <summary>
    /// Needs the player models to be available, and each call adds another pair of subscriptions.
    /// </summary>
    public void ListenChangeSettingModel()
    {
        var settings = PlayerModelManager.instance.GetPlayerModel<SettingModel>();
        settings.musicVolume.Subscribe(volume => audioSource_music.Volume = volume).AddTo(this);
        settings.soundVolume.Subscribe(volume => audioSource_sound.Volume = volume).AddTo(this);
    }

    protected override void Build()
    {
        audioSource_music = Object.Add(new AudioSource { Loop = true });
        audioSource_sound = Object.Add(new AudioSource());
    }
}
