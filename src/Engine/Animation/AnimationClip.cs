namespace Townwatch.Engine;

/// <summary>One state of an <see cref="Animator"/>.</summary>
/// <param name="Name">Also the trigger that starts it.</param>
/// <param name="Pose">Shows the clip at a progress from 0 to 1.</param>
public sealed record AnimationClip(string Name, float Seconds, Action<float>? Pose = null)
{
    public bool Loop { get; init; }

    /// <summary>The clip that follows one that does not loop; without it the last pose stays.</summary>
    public string? Next { get; init; }

    /// <summary>Calls made as playback passes their time in seconds, in ascending order.</summary>
    public (float Time, Action Call)[] Events { get; init; } = [];
}
