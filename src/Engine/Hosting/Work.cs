namespace Townwatch.Engine;

/// <summary>
/// The work that frames have done, counted as it is done: update and fixed-step hooks run, animators and particles
/// advanced, zones searched, the circles that searches and rays looked at, and the trigger events delivered. The work of a
/// stretch of frames is the difference of two readings. A count is one addition for each walk, so it costs nothing that a
/// frame would notice and allocates nothing.
/// </summary>
public readonly record struct Work(
    long Updates, long FixedSteps, long AnimatorSteps, long ZonesSearched, long CirclesLookedAt, long TriggerEvents)
{
    internal static long updates, fixedSteps, animatorSteps, zonesSearched, circlesLookedAt, triggerEvents;

    /// <summary>All that has been counted since the process started.</summary>
    public static Work SoFar => new(updates, fixedSteps, animatorSteps, zonesSearched, circlesLookedAt, triggerEvents);

    /// <summary>Every unit counted alike: one hook, one step, one zone, one circle looked at, one event.</summary>
    public long Total => Updates + FixedSteps + AnimatorSteps + ZonesSearched + CirclesLookedAt + TriggerEvents;

    public static Work operator -(Work later, Work earlier) => new(
        later.Updates - earlier.Updates, later.FixedSteps - earlier.FixedSteps, later.AnimatorSteps - earlier.AnimatorSteps,
        later.ZonesSearched - earlier.ZonesSearched, later.CirclesLookedAt - earlier.CirclesLookedAt,
        later.TriggerEvents - earlier.TriggerEvents);
}
