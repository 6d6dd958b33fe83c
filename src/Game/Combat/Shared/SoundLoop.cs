namespace Townwatch.Combat;

/// <summary>A sound that plays at once and then every two seconds of game time, for as long as its owner keeps it going.</summary>
public sealed class SoundLoop(AudioKey sound)
{
    const double TIME_SOUND = 2;

    readonly Cooldown cooldownSound = new(0);

    public void Rewind() => cooldownSound.Restart(0);

    /// <summary>Call once a frame.</summary>
    public void Advance()
    {
        if (cooldownSound.IsFinished)
        {
            AudioController.instance.PlaySound(sound);
            cooldownSound.Restart(TIME_SOUND);
        }
        else
        {
            cooldownSound.ReduceCooldownDefaultForGameplay();
        }
    }
}
