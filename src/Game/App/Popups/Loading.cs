/*
 * Covers the screen in black at once and takes the cover away gradually. DisableLoading waits 2
 * seconds, hides the text, fades for 0.3 and only then calls back, about 2.3 seconds after the
 * call.
 */
namespace Townwatch.App;

/// <summary>An opaque overlay for the time a screen waits for the game server.</summary>
public sealed class Loading : SingletonBehaviour<Loading>
{
    const float HoldSeconds = 2;
    const float duration = 0.3f;
    const float speedRotation = 180;

    static readonly Color nonBlack = Color.Clear;

    Image loading = null!;
    Image icon = null!;
    Element text = null!;
    Tween? fade;

    public void EnableLoading()
    {
        // Stops a pending hold or fade, which would otherwise go on to hide the overlay now being
        // shown.
        fade?.Kill();
        loading.Color = Color.Black;
        text.SetActive(true);
        loading.SetActive(true);
    }

    /// <summary>Holds the overlay a little longer, fades it out and then calls back.</summary>
    public void DisableLoading(Action? callback = null) => fade = Tween.Sequence(this)
        .AppendInterval(HoldSeconds)
        .AppendCallback(() => text.SetActive(false))
        .Append(loading.TweenColor(nonBlack, duration))
        .OnComplete(() =>
        {
            // The fade left the colour clear, so black is restored before the overlay is hidden.
            loading.Color = Color.Black;
            loading.SetActive(false);
            callback?.Invoke();
        });

    public void AutoRotationBarrel() => icon.LocalRotation -= speedRotation * TimeController.deltaTimeGame;

    protected override void Build()
    {
        loading = Cover(Color.Black).Hidden().With(
            text = Column(gap: 32, icon = Icon("refresh", 120), Title("uitext_common_loading")).At(Anchor.Center));
        // The looping clip exists only to call AutoRotationBarrel, which turns the icon by elapsed
        // game time.
        loading.Add(new Animator(new AnimationClip("spin", 1, _ => AutoRotationBarrel()) { Loop = true }));
        Object.AddChild(new Canvas(CanvasLayer.Toasts - 1)).AddChild(loading);
    }
}
