/*
 * Shows a purchase's cost as a red label that rises and fades for one second, then hides itself.
 * RunAnim may be called again midway: it replaces the text and starts over from time zero.
 */
namespace Townwatch.MatchUi;

/// <summary>The cost of an automatic purchase, which drifts up towards the balance it was taken from.</summary>
public sealed class AnimSubCurrencyPresenter : View
{
    /// <summary>Pixels a second.</summary>
    const float speedAnim = 34;

    const float Seconds = 1;

    static readonly Vector2 posFirstTxtCost = new(60, -4);

    Label txtCost = null!;
    float elapsed;

    public void RunAnim(int cost)
    {
        txtCost.SetText($"-{cost}");
        SetActive(true);
        ShowAt(0);
    }

    public void StopAnim() => SetActive(false);

    protected override Element Layout() => new Element().With(txtCost = Literal("", Sizes.HeadingText).Tint(Palette.Red));

    protected override void OnUpdate()
    {
        ShowAt(elapsed + Time.Delta);
        if (elapsed >= Seconds) StopAnim();
    }

    void ShowAt(float time)
    {
        elapsed = time;
        txtCost.AnchoredPosition = posFirstTxtCost + new Vector2(0, speedAnim * time);
        // Full strength up to 0.75 s, then a linear fade: at 0.9 s the alpha is 4 * 0.1 = 0.4.
        txtCost.Alpha = Math.Min(1, 4 * (Seconds - time));
    }
}
