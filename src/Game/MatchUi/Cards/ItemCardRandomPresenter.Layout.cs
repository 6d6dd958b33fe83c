/*
 * Builds the card's elements from back to front and fills the fields that ChangeData, LoadInfoCard
 * and OnStart use, so it has to run before them.
 */
namespace Townwatch.MatchUi;

partial class ItemCardRandomPresenter
{
    /// <summary>
    /// The belt's pitch, its slots and its height are worked out from these.
    /// </summary>
    public const float CardWidth = 134, CardHeight = 176;

    /// <summary>
    /// Ties the clip made in Layout to the Play call in ChangeData.
    /// </summary>
    const string Flip = "flip";
    const float TextSize = 24;

    /// <summary>
    /// The navy copy over the picture is the cooldown shade, empty at first. The flip scales only
    /// the width, and OutBack carries it a little past 1 before it settles.
    /// </summary>
    protected override Element Layout() => btnSelect = Clickable(
        objBgRandom = new Image(ButtonSprite(Tone.Violet)).Fill(),
        Column(-4,
            Line("uitext_card_level", 1).FontSize(TextSize).MaxWidth(CardWidth - 56).Bind(out txtLv),
            imgItem = new Image { PreserveAspect = true }.Flex()
                .With(imgCooldown = new Image { PreserveAspect = true, FillMode = FillMode.Vertical, FillAmount = 0 }
                    .Tint(Palette.Navy).Fill()),
            objLifeTime = Row(2, Icon("hourglass", 26),
                Line("uitext_card_life_time", 0).FontSize(TextSize).Bind(out txtInfoLifeTime)),
            Line("").FontSize(TextSize).Bind(out txtName)
        ).Fill(8, 8, 8, 16),
        objMirror = Icon("ui-sprite/icon-colorful/icon-mirror.png", 50).CenterAt(Anchor.TopLeft, 14, -20),
        objRandom = Icon("ui-sprite/icon-colorful/icon-random-box.png", 40).CenterAt(Anchor.TopRight, -14, -16),
        imgSelect = Selection().Hidden()
    ).Size(CardWidth, CardHeight).Attach(
        animator = new Animator(new AnimationClip(Flip, 0.25f, turn => Object.LocalScale = new(Ease.OutBack.Apply(turn), 1))));
}
