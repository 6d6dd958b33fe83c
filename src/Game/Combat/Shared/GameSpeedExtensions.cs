namespace Townwatch.Combat;

/// <summary>Puts things that run on engine time onto the game clock, for as long as they live.</summary>
public static class GameSpeedExtensions
{
    public static Animator FollowGameSpeed(this Animator animator)
    {
        TimeController.timeScaleGameRx.Subscribe(scale => animator.Speed = scale).AddTo(animator);
        return animator;
    }

    public static ParticleSystem FollowGameSpeed(this ParticleSystem particles)
    {
        TimeController.timeScaleGameRx.Subscribe(scale => particles.SimulationSpeed = scale).AddTo(particles);
        return particles;
    }

    /// <summary>Stands still with the game, but does not hurry with it.</summary>
    public static ParticleSystem PauseWithGame(this ParticleSystem particles)
    {
        TimeController.timeScaleGameRx.Subscribe(scale => particles.SimulationSpeed = scale > 0 ? 1 : 0).AddTo(particles);
        return particles;
    }
}
