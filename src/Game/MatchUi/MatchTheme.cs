namespace Townwatch.MatchUi;

/// <summary>The pieces that the views and popups of a match share.</summary>
public static class MatchTheme
{
    /// <summary>A picture of content/art/ui/match.svg.</summary>
    public static Sprite HudSprite(string name) => Assets.Sprite($"ui/match/{name}.png");

    public static Sprite Marker(string name) => Assets.Sprite($"effect/marker/{name}.png");

    public static Sprite Particle(string name) => Assets.Sprite($"effect/particle/{name}.png");

    /// <summary>The money that battles of this mode are fought with.</summary>
    public static Sprite CurrencyIcon(GameModeType mode) => IconSprite(mode == GameModeType.random ? "token" : "coin");

    public static Image AbilityIcon(AbilityType ability, float size) => Icon($"{ItemArt.Icon($"{ability}")}.png", size);

    /// <summary>The dark sector over a button, which shrinks as its cooldown runs.</summary>
    public static Image CooldownShade() => new Image(HudSprite("shade")).Fill(4, 4, 4, 12)
        .Set(shade => (shade.FillMode, shade.FillAmount) = (FillMode.CounterClockwise, 0));

    /// <summary>Slowly turning light behind a prize.</summary>
    public static Image Rays(float size)
    {
        var rays = Icon(Particle("rays"), size).Tint(Palette.Gold.WithAlpha(0.55f)).At(Anchor.Center);
        return rays.Attach(new Animator(new AnimationClip("turn", 24, turn => rays.LocalRotation = -360 * turn) { Loop = true }));
    }

    /// <summary>The player's saved gold, and the way to more.</summary>
    public static Box GoldBalance(out Label amount, out Button more) =>
        Pill(Icon("coin", 48), amount = Literal(), more = IconButton("plus", Tone.Confirm, 60).Named("MoreGold"));

    /// <summary>Full right after a restart, empty when ready.</summary>
    public static void ShowRemaining(this Image image, Cooldown? cooldown)
    {
        if (cooldown != null) image.FillAmount = (float)(1 - cooldown.Progress);
    }

    public static async Task ShowWhenLoaded(this Image image, AssetHandle<Sprite> loading)
    {
        var sprite = await loading;
        if (image.IsAlive) image.Sprite = sprite;
    }

    /// <summary>Runs an action on each change after the present value.</summary>
    public static void OnChange<T>(this ReactiveProperty<T> source, IOwner owner, Action action) =>
        source.Skip(1).Subscribe(_ => action()).AddTo(owner);
}
