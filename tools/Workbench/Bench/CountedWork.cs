namespace Townwatch.Workbench;

/// <summary>The work that the engine and the shots counted over a stretch of frames.</summary>
internal readonly record struct CountedWork(Work Engine, long BulletTargets)
{
    public static CountedWork SoFar => new(Work.SoFar, BulletObject.TargetChecks);

    public long Total => Engine.Total + BulletTargets;

    /// <summary>Each kind of work, for telling which of them grows.</summary>
    public IEnumerable<(string Name, long Count)> Items =>
    [
        ("updates", Engine.Updates), ("fixed steps", Engine.FixedSteps), ("animator steps", Engine.AnimatorSteps),
        ("zones searched", Engine.ZonesSearched), ("circles looked at", Engine.CirclesLookedAt),
        ("trigger events", Engine.TriggerEvents), ("bullet targets", BulletTargets),
    ];

    public static CountedWork operator -(CountedWork later, CountedWork earlier) =>
        new(later.Engine - earlier.Engine, later.BulletTargets - earlier.BulletTargets);
}
