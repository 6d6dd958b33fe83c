namespace Townwatch.Engine;

/// <summary>Drives animators and particles, which advance after the tweens of a frame.</summary>
internal static class Animated
{
    public static Roster<IAnimated> All { get; } = new((member, slot) => member.Slot = slot);

    public static void AdvanceAll(float seconds)
    {
        var (count, advanced) = (All.CompactIfSparse(), 0);
        for (var slot = 0; slot < count; slot++)
        {
            if (slot + Prefetch.Ahead < count) Prefetch.Object(All[slot + Prefetch.Ahead]);
            if (slot + Prefetch.Ahead / 2 < count) All[slot + Prefetch.Ahead / 2]?.PrefetchParts(near: false);
            if (slot + 2 < count) All[slot + 2]?.PrefetchParts(near: true);
            if (All[slot] is not { } member) continue;
            advanced++;
            try
            {
                member.Advance(seconds);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        Work.animatorSteps += advanced;
    }
}

internal interface IAnimated
{
    int Slot { get; set; }

    void Advance(float seconds);

    /// <summary>Asks ahead for what <see cref="Advance"/> reads: first (far) what the member itself points to, then what that points to.</summary>
    void PrefetchParts(bool near);
}
