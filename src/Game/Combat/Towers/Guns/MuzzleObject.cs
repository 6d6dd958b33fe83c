namespace Townwatch.Combat;

/// <summary>The flash at the mouth of a barrel. It runs on engine time, so a pause never leaves one standing.</summary>
public sealed class MuzzleObject(string art) : Component
{
    const string Flash = "flash";
    const float Seconds = 0.2f;

    Animator animator = null!;

    public void RunMuzzle()
    {
        SetActive(true);
        animator.Play(Flash);
    }

    protected override void Build()
    {
        var picture = Object.AddSprite($"effect/shot/{art}", WorldOrder.Bullets + 1);
        var flash = new AnimationClip(Flash, Seconds, Show) { Events = [(Seconds, () => SetActive(false))] };
        animator = Object.Add(new Animator(flash));

        // Bright for a few frames only: a machine gun at top speed must flicker rather than glow.
        void Show(float progress)
        {
            Object.LocalScale = new Vector2(1.15f - progress);
            picture.Color = Color.White.WithAlpha(Math.Clamp(2 - 4 * progress, 0, 1));
        }
    }
}
