namespace Townwatch.Menu;

/// <summary>The ornaments that the reward, shop and upgrade screens share.</summary>
public static class MenuPictures
{
    /// <summary>Puts a sprite into an image once it has loaded, unless the image has gone by then.</summary>
    public static async Task ShowWhenLoaded(this Image image, AssetHandle<Sprite> loading)
    {
        var sprite = await loading;
        if (image.IsAlive) image.Sprite = sprite;
    }

    /// <summary>A soft light to stand behind an icon.</summary>
    public static Image Halo(Color color, float size) => Shape("glow", color.WithAlpha(0.55f)).Size(size).CenterAt(Anchor.Center);

    /// <summary>Slowly turning rays behind a reward that is waiting.</summary>
    public static Image Rays(float size)
    {
        var rays = Icon("effect/particle/rays.png", size).CenterAt(Anchor.Center);
        return rays.Looping(seconds: 14, turn => rays.LocalRotation = -360 * turn);
    }

    /// <summary>Lets an element fade in and out for as long as it shows.</summary>
    public static T Pulsing<T>(this T element, float seconds = 1.4f) where T : Element =>
        element.Looping(seconds, phase => element.Alpha = 0.65f + 0.35f * float.CosPi(2 * phase));

    /// <summary>Dims the card that it lies on, and shows a reason on a plate at its foot.</summary>
    public static Box Veil(params ReadOnlySpan<Element?> content) =>
        Column(content.IsEmpty ? null : Column(0, content).Skin("field").Padding(10).Height(140).Stretch())
            .Skin("rounded").Tint(Palette.Ink.WithAlpha(0.55f)).Justify(Align.End).Padding(9).Fill(3);

    static T Looping<T>(this T element, float seconds, Action<float> pose) where T : Element =>
        element.Attach(new Animator(new AnimationClip("loop", seconds, pose) { Loop = true }));
}
