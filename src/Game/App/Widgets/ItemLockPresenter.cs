namespace Townwatch.App;

/// <summary>On a lock overlay: rattles it, lets it burst and fade, and reports when that is over.</summary>
public sealed class ItemLockPresenter : Component
{
    const string UnlockClip = "isUnlock";
    const float UnlockSeconds = 0.6f;

    Animator anim = null!;
    Action? onCallbackCompleteUnlock;

    public void RunAnimUnlock(Action? onCallbackCompleteUnlock)
    {
        this.onCallbackCompleteUnlock = onCallbackCompleteUnlock;
        if (anim.Current.Name != UnlockClip)
            anim.SetTrigger(UnlockClip);
    }

    public void TriggerCompleteUnlock() => onCallbackCompleteUnlock?.Invoke();

    protected override void Build() => anim = Object.Add(new Animator(
        new AnimationClip("locked", 0, _ => Pose(0)),
        new AnimationClip(UnlockClip, UnlockSeconds, Pose) { Events = [(UnlockSeconds, TriggerCompleteUnlock)] }));

    void Pose(float progress)
    {
        var burst = Math.Max(progress * 2 - 1, 0);
        Object.LocalRotation = burst > 0 ? 0 : 4 * float.SinPi(progress * 12);
        Object.LocalScale = new Vector2(1 + 0.25f * burst);
        ((Element)Object).Alpha = 1 - burst;
    }
}
