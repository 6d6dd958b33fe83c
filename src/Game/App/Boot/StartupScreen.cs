namespace Townwatch.App;

/// <summary>What the entry and load scenes show: the title picture and a bar that creeps from one percentage to another.</summary>
public abstract class StartupScreen(string nextSceneName, int startLoad, int endLoad) : View
{
    ProgressBar sldLoading = null!;
    Label txtPercent = null!;

    protected string nextSceneName { get; } = nextSceneName;

    protected override Element Layout() => new Canvas().With(
        new SplashBackground(),
        sldLoading = ProgressBar(Tone.Accent, 1200, 52).At(Anchor.Bottom, y: 32).With(txtPercent = Literal()));

    protected override void OnCreate()
    {
        sldLoading.MaxValue = 100;
        Show(startLoad);
    }

    protected override void OnUpdate() => Show(Math.Min(sldLoading.Value + Time.Delta * endLoad, endLoad));

    protected void FillBar() => Show(endLoad);

    /// <summary>Replaces the bar by what went wrong. No texts may have loaded, so it speaks English.</summary>
    protected void ShowFailure(string sentence)
    {
        sldLoading.SetActive(false);
        Element.AddChild(Panel(
            Literal(sentence).Plain().Wrap().MaxWidth(1400),
            Button(Tone.Danger, Literal("Quit", Sizes.ButtonText)).OnClick(Runtime.Host.Quit))
            .Gap(32).Padding(48).At(Anchor.Center, y: -120));
    }

    void Show(float percent)
    {
        sldLoading.Value = percent;
        txtPercent.SetText($"{(int)percent}%");
    }
}
