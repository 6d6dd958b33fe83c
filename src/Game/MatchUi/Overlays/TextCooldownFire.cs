/*
 * Shows up to three countdowns at a tower, each with its own setter. SetData hides every piece
 * when the pool hands the widget out, and a piece appears once its setter is called. The developer
 * switch acts on their common parent, so the pieces keep their own state while it is off.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>A tower's countdowns, for developers.</summary>
public sealed class TextCooldownFire : Overlay
{
    Element shown = null!;
    ProgressBar slider = null!;
    Label txtCooldown = null!, txtCooldownHero = null!, txtCooldownChangeTower = null!;

    public void SetData(Vector2 posTarget)
    {
        Position = posTarget;
        // A reused widget would otherwise show the last tower's figures until each setter ran.
        foreach (var piece in shown.Children) piece.SetActive(false);
    }

    public void SetText(double val, double maxCooldown)
    {
        slider.SetActive(true);
        // With 1.5 of 2 seconds left the bar stands at 0.75 and the label reads 1.5.
        slider.Value = (float)(val / maxCooldown);
        Show(txtCooldown, "", Math.Round(val, 3));
    }

    public void SetTextHero(double valHero) => Show(txtCooldownHero, "hero: ", Math.Round(valHero, 1));

    public void SetTextChangeTower(double valChangeTower) => Show(txtCooldownChangeTower, "tower: ", Math.Round(valChangeTower, 1));

    protected override Element Layout() => Point(shown = Point(
        slider = Bar(Tone.Neutral, 72, 40), txtCooldown = Note(20), txtCooldownHero = Note(-2), txtCooldownChangeTower = Note(-24)));

    // The switch hides the contents only: an inactive label would count as free and be handed to a second tower.
    protected override void OnStart() => Manager.isEnableDisplayCooldownFire.SubscribeToActive(shown).AddTo(this);

    static void Show(Label label, string caption, double seconds)
    {
        label.SetActive(true);
        label.Text = FormattableString.Invariant($"{caption}{seconds}");
    }
}
