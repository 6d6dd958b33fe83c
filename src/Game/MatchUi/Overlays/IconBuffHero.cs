namespace Townwatch.MatchUi;

/// <summary>The winged star over a tower that is a hero for now, with the time that the boost has left.</summary>
public sealed class IconBuffHero : Overlay
{
    const string Hover = "hover", Fade = "fade";
    const float durationHide = 0.2f;

    Image img = null!;
    ProgressBar timer = null!;
    Animator animator = null!;

    public void OnSpawn()
    {
        (img.Color, img.LocalScale) = (Color.White, Vector2.One);
        timer.Value = 1;
        animator.Play(Hover);
    }

    /// <param name="share">Of the whole boost, what is left: 1 when it begins, 0 when it ends.</param>
    public void ShowRemaining(float share) => timer.Value = share;

    public void Despawn(bool isUseEffect)
    {
        if (isUseEffect) animator.Play(Fade);
        else ReturnToPool();
    }

    // The bar rides over the star, clear of the tower, and hovers with it.
    protected override Element Layout() => Point(img = Icon("effect/status/hero.png", 76).With(timer = Bar(Tone.Gold, 64, 48).Named("HeroTime")))
        .Attach(animator = new Animator(
        new AnimationClip(Hover, 1.2f, time => img.LocalPosition = new(0, 52 + 4 * float.SinPi(2 * time))) { Loop = true },
        LastClip(Fade, durationHide, time => img.Color = Color.White.WithAlpha(1 - Ease.OutQuad.Apply(time)))));
}
