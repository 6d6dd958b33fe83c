/*
 * Layout creates both images, the logo still without a sprite; OnStart then scales the title
 * picture and chooses the logo.
 */
namespace Townwatch.App;

public sealed record ImageIconGame(SystemLanguage language, Sprite sprite);

/// <summary>The title picture, covering the screen at its own proportions, and the logo for the device's language.</summary>
public sealed class SplashBackground : View
{
    readonly List<ImageIconGame> icons = [new(SystemLanguage.English, Assets.Sprite("app/logo"))];
    Image imgMain = null!;
    Image iconGame = null!;

    protected override Element Layout() => new Element().Fill().With(
        imgMain = new Image(Assets.Sprite("app/title")).At(Anchor.Center),
        iconGame = new Image().CenterAt(Anchor.BottomLeft, 860, 880));

    protected override void OnStart()
    {
        // The larger ratio leaves no gap: a 1600x1200 picture on a 1920x1080 element gives 1.2 and
        // 0.9, so it grows to 1920x1440 and overflows in height.
        var cover = Element.Size / imgMain.Size;
        imgMain.Size *= Math.Max(cover.X, cover.Y);
        iconGame.Sprite = IconFor(DeviceLanguage.Current) ?? IconFor(SystemLanguage.English);
    }

    Sprite? IconFor(SystemLanguage language) => icons.Find(icon => icon.language == language)?.sprite;
}
