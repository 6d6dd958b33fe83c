namespace Townwatch.Combat;

/// <summary>How a barrel kicks when it fires.</summary>
/// <param name="Distance">In art units.</param>
/// <param name="OnKick">Called when the barrel is farthest back.</param>
public sealed record Recoil(float Distance, float Seconds, Action? OnKick = null);

/// <summary>One barrel of a shooting tower: its picture, which recoils, and its muzzle, which stays where it is.</summary>
/// <param name="length">In art units.</param>
public sealed class GunBarrel(string art, string flash, float length, Recoil recoil) : Component
{
    const string Fire = "fire";

    /// <summary>Far below any tower's interval at top speed, so that the next shot never cuts the kick off.</summary>
    const float KickSeconds = 0.04f;

    public SpriteRenderer Picture { get; private set; } = null!;
    public SpriteRenderer Outline { get; private set; } = null!;
    public MuzzleObject Muzzle { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;

    public void Kick() => Animator.SetTrigger(Fire);

    protected override void Build()
    {
        var slide = Object.AddPart("Slide");
        Outline = slide.AddSprite($"{art}-outline", WorldOrder.Turrets - 1);
        Picture = slide.AddSprite(art, WorldOrder.Turrets);

        Muzzle = Object.Spawn(new MuzzleObject(flash));
        Muzzle.Object.LocalPosition = CombatArt.ArtPoint(length, 0);
        Muzzle.SetActive(false);

        Animator = Object.Add(new Animator(
            new AnimationClip("idle", 0, _ => slide.LocalPosition = Vector2.Zero),
            new AnimationClip(Fire, recoil.Seconds, progress => slide.LocalPosition = CombatArt.ArtPoint(-SlideAt(progress), 0))
            {
                Events = recoil.OnKick is { } call ? [(KickSeconds, call)] : [],
            }));
    }

    float SlideAt(float progress)
    {
        var kick = KickSeconds / recoil.Seconds;
        return recoil.Distance * (progress < kick ? progress / kick : 1 - Ease.InOutQuad.Apply((progress - kick) / (1 - kick)));
    }
}
