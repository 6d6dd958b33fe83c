namespace Townwatch.MatchUi;

/// <summary>The winged star over a tower that is a hero for now.</summary>
public sealed class IconBuffHero : Overlay
{
    const string Hover = "hover", Fade = "fade";
    const float durationHide = 0.2f;

    Image img = null!;
    Animator animator = null!;

    public void OnSpawn()
    {
        (img.Color, img.LocalScale) = (Color.White, Vector2.One);
        animator.Play(Hover);
    }

    public void Despawn(bool isUseEffect)
    {
        if (isUseEffect) animator.Play(Fade);
        else ReturnToPool();
    }

    protected override Element Layout() => Point(img = Icon("effect/status/hero.png", 76)).Attach(animator = new Animator(
        new AnimationClip(Hover, 1.2f, time => img.LocalPosition = new(0, 52 + 4 * float.SinPi(2 * time))) { Loop = true },
        LastClip(Fade, durationHide, time => img.Color = Color.White.WithAlpha(1 - Ease.OutQuad.Apply(time)))));
}
