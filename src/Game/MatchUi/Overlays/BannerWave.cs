/*
 * Fills a wave banner with text and plays a single clip on it: SetData starts the clip, Pose
 * places the banner at each moment, and the event at the clip's end destroys the object.
 */
namespace Townwatch.MatchUi;

/// <summary>Announces a wave: it slides in, rests, slides on and removes itself.</summary>
public sealed class BannerWave : View
{
    const string Show = "show";
    const float Seconds = 2.2f;

    /// <summary>The share of the time that each slide takes.</summary>
    const float Slide = 0.16f;

    LocalizedText txt = null!;
    Animator animator = null!;

    public void SetData(string key, object?[]? pars)
    {
        // Null parameters keep those that the text already holds.
        txt.SetKeyAndParameters(key, pars ?? txt.parameters);
        animator.Play(Show);
    }

    public void CloseBanner() => Object.Destroy();

    protected override Element Layout() => Row(20, Icon("wave", 64), Title("").Tint(Palette.Gold).Bind(out txt))
        .Skin("panel").Padding(new Insets(48, 14, 56, 24)).At(Anchor.Top)
        .Attach(animator = new Animator(new AnimationClip(Show, Seconds, Pose) { Events = [(Seconds, CloseBanner)] }));

    void Pose(float progress)
    {
        // toCome falls from 1 to 0 in the first 16% and gone rises from 0 to 1 in the last 16%, so
        // x runs from -360 through 0 to 360. Both eases overshoot and can turn a term negative,
        // hence the cap on alpha.
        var toCome = 1 - Ease.OutBack.Apply(Math.Min(progress / Slide, 1));
        var gone = Ease.InBack.Apply(Math.Max(progress - (1 - Slide), 0) / Slide);
        Element.AnchoredPosition = new Vector2(360 * (gone - toCome), -140);
        Element.Alpha = Math.Min(1, 1 - toCome - gone);
    }
}
