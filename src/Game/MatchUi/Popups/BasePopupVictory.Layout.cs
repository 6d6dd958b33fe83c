/*
 * Builds the victory dialog and the effect that lights a star. The gold well, the first-clear row
 * and the video button start hidden; ShowGold and the row's own SetData reveal them once there is
 * something to show.
 */
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class BasePopupVictory
{
    const int Sparks = 8;

    protected override Element Layout()
    {
        // The order is left, middle, right, and EffectStar lights from the front, so two stars
        // earned light the left and the middle one.
        stars = [Star(-170, -14, 140, 12), Star(0, 8, 170, 0), Star(170, -14, 140, -12)];
        return PlainDialog("uitext_victory_title",
            Stack([Rays(420), .. stars]).Height(170).Stretch(),
            layoutRewardGold = Well(
                Line("").Bind(out txtReward),
                Line("").Bind(out txtBonus),
                Line("").Hidden().Bind(out txtBonusAds),
                Price(size: Sizes.TitleText).Named("Total").Bind(out txtCurrency)
            ).Gap(6).Stretch().Hidden(),
            groupFirstClearReward.Element.Stretch().Hidden(),
            Row(24,
                btnWatchAds = Button("uitext_victory_more_gold", Tone.Violet, "video")
                    .With(txtRewardAds = Literal("", Sizes.ButtonText).Tint(Palette.Gold)).Named("VideoBonus").Hidden(),
                Button("menu_ok_btn", Tone.Confirm).Named("Ok").Attach(btnOk).Set(lCloseBtn.Add)));
    }

    /// <summary>
    /// A star starts black, which is how an unearned one stays; Light turns it white.
    /// </summary>
    static Image Star(float x, float y, float size, float tilt) =>
        StarImage.Icon(size).Tint(Color.Black).At(Anchor.Center, x, y).Set(star => star.LocalRotation = tilt);

    static void Light(Image star)
    {
        star.Color = Color.White;
        for (var i = 0; i < Sparks; i++)
        {
            var spark = star.AddChild(Icon(Particle("spark"), 36).Tint(Palette.Gold));
            // Eight sparks lie 45 degrees apart, so the third (i = 2) flies at 90 degrees. Each
            // destroys itself when its fade ends, together with its flight.
            spark.TweenAnchoredPosition(130 * Angles.Direction(360f * i / Sparks), 0.6f);
            spark.TweenAlpha(0, 0.6f).SetEase(Ease.InQuad).OnComplete(spark.Destroy);
        }
    }
}
