using static Townwatch.App.Theme;

namespace Townwatch.LocalServices;

/// <summary>Stands in for an advertisement for three seconds. It outlasts the change of scene that its button may begin.</summary>
public sealed class PlaceholderAd : View
{
    private const float Seconds = 3;

    // The second half of a double click on the button that asked for it must not land on the cross.
    private const float SecondsWithoutCross = 0.5f;

    private readonly bool isRewarded;
    private readonly Action<bool> onClosed;
    private LocalizedText countdown = null!;
    private ProgressBar progress = null!;
    private Element cross = null!;
    private float elapsed;
    private int shownSeconds;

    private PlaceholderAd(bool isRewarded, Action<bool> onClosed) => (this.isRewarded, this.onClosed) = (isRewarded, onClosed);

    /// <param name="onClosed">Receives whether it was watched to the end.</param>
    internal static void Show(bool isRewarded, Action<bool> onClosed) =>
        AdController.instance.Object.Spawn(new PlaceholderAd(isRewarded, onClosed));

    protected override Element Layout() => new Canvas(CanvasLayer.Fade + 1).With(Backdrop(),
        PlainDialog("uitext_local_ad_title",
            Icon("video", 200),
            Caption("uitext_local_ad_desc"),
            progress = ProgressBar(Tone.Gold, width: 720),
            Line("").Bind(out countdown),
            cross = Close().Named("Close advertisement").CenterAt(Anchor.TopRight, -28, -28)
                .OnClick(() => Finish(watched: false)).Hidden()).At(Anchor.Center));

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        progress.Value = elapsed / Seconds;
        cross.SetActive(elapsed >= SecondsWithoutCross);
        if (elapsed >= Seconds || StaticUtils.IsPressBackKey())
        {
            Finish(watched: elapsed >= Seconds);
        }
        else if ((int)MathF.Ceiling(Seconds - elapsed) is var left && left != shownSeconds)
        {
            shownSeconds = left;
            countdown.SetKeyAndParameters(isRewarded ? "uitext_local_ad_reward_in" : "uitext_local_ad_closes_in", left);
        }
    }

    // Reported after the frame's updates, so that the back key that closed this does not also close what lies beneath.
    private void Finish(bool watched)
    {
        if (Object.IsDoomed)
            return;

        Object.Destroy();
        Report().Forget();

        async Task Report()
        {
            await Wait.NextFrame(AdController.instance);
            onClosed(watched);
        }
    }
}
