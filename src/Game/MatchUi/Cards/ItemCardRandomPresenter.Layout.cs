namespace Townwatch.MatchUi;

partial class ItemCardRandomPresenter
{
    public const float CardWidth = 134, CardHeight = 176;

    const string Flip = "flip";
    const float TextSize = 24;

    protected override Element Layout() => btnSelect = Clickable(
        objBgRandom = new Image(ButtonSprite(Tone.Violet)).Fill(),
        imgItem = Icon(size: 96).At(Anchor.Center, 0, 6).With(
            imgCooldown = Icon().Fill().Tint(Palette.Ink.WithAlpha(0.8f)).Set(shade => (shade.FillMode, shade.FillAmount) = (FillMode.Vertical, 0))),
        Line("uitext_card_level", 1).FontSize(TextSize).Size(CardWidth - 44, 30).At(Anchor.Top, 0, -6).Bind(out txtLv),
        Column(-8,
            objLifeTime = Row(2, Icon("hourglass", 26), Line("uitext_card_life_time", 0).FontSize(TextSize).Bind(out txtInfoLifeTime)),
            Line("").FontSize(TextSize).Bind(out txtName)
        ).Width(CardWidth - 14).At(Anchor.Bottom, 0, 14),
        objMirror = Icon("ui-sprite/icon-colorful/icon-mirror.png", 50).CenterAt(Anchor.TopLeft, 14, -20),
        objRandom = Icon("ui-sprite/icon-colorful/icon-random-box.png", 40).CenterAt(Anchor.TopRight, -14, -16),
        imgSelect = Selection().Hidden()
    ).Size(CardWidth, CardHeight).Attach(
        animator = new Animator(new AnimationClip(Flip, 0.25f, turn => Object.LocalScale = new(Ease.OutBack.Apply(turn), 1))));
}
