namespace Townwatch.MatchUi;

/// <summary>A widget on the battlefield's world canvas: a point at its unit, with its pieces placed around that in pixels.</summary>
public abstract class Overlay : View
{
    protected static Element Point(params ReadOnlySpan<Element?> pieces) => new Element().Size(0).With(pieces);

    protected static ProgressBar Bar(Tone tone, float width, float y) => ProgressBar(tone, width, 16).At(Anchor.Center, 0, y);

    /// <summary>A line for developers. Its fixed size spares the layout when the text changes.</summary>
    protected static Label Note(float y) => Literal("", 20).Size(220, 24).At(Anchor.Center, 0, y).Hidden();

    protected void ReturnToPool() => InfoObjectPresenter.instance.DespawnUI(this);

    /// <summary>A one-off animation that ends the widget's use. Unlike a tween, replaying it allocates nothing.</summary>
    protected AnimationClip LastClip(string name, float seconds, Action<float> pose) =>
        new(name, seconds, pose) { Events = [(seconds, ReturnToPool)] };
}
