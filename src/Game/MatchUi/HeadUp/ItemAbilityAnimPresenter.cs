/*
 * Grows an icon with its amount from nothing to full size, then runs the caller's callback and
 * destroys its own object. SetData comes first, since it joins the destruction to the callback and
 * starts the scaling. The hops of RunAnimMove and the short wait of Appear end in that same joined
 * callback.
 */
namespace Townwatch.MatchUi;

/// <summary>The icon that pops up for an ability that was bought automatically, and then removes itself.</summary>
public sealed class ItemAbilityAnimPresenter : View
{
    const float duration = 0.6f;
    const float durationScale = 0.7f;
    const int durationAppear = 1; // ms
    const int numJumps = 2;
    const float jumpPower = -60; // pixels

    Image iconAbiliy = null!, animTrail = null!;
    Label txtAmount = null!;
    Action? callback;
    Vector2 pointMove;

    /// <summary>
    /// A null callback is allowed: the joined delegate is then the destruction alone. Otherwise the
    /// caller's part runs before the object is destroyed.
    /// </summary>
    public void SetData(AbilityType abilityType, int amount, Vector2 pointMove, Action? callback)
    {
        (this.callback, this.pointMove) = (callback + Object.Destroy, pointMove);
        animTrail.SetActive(false);
        txtAmount.SetText($"+{amount}");
        iconAbiliy.ShowWhenLoaded(AssetManager.instance.LoadAbilityIcon($"{abilityType}")).Forget();
        RunAnimScale(this.callback).Forget();
    }

    public async Task RunAnimScale(Action? callback)
    {
        Object.LocalScale = Vector2.Zero;
        await Object.TweenScale(1, durationScale).SetEase(Ease.OutBack);
        await Wait.Frames(2, this);
        callback?.Invoke();
    }

    /// <summary>Hops to the destination, trailing light.</summary>
    public void RunAnimMove()
    {
        // Taken before the first hop, because Hop overwrites Position. With two jumps the offset
        // peaks at -60 when way is 0.25 and 0.75, and is back to zero at 0.5 and 1.
        var from = Position;
        void Hop(float way) =>
            Position = Vector2.Lerp(from, pointMove, way) + Vector2.UnitY * jumpPower * Math.Abs(float.SinPi(way * numJumps));

        animTrail.SetActive(true);
        Tween.To(this, 0, 1, duration, Hop).SetEase(Ease.Linear).OnComplete(() => callback?.Invoke());
    }

    public async Task Appear()
    {
        await Wait.Seconds(durationAppear / 1000.0, this);
        callback?.Invoke();
    }

    protected override Element Layout() => Row(4,
        Stack(animTrail = Shape("glow", Palette.Gold).Fill(-30), iconAbiliy = Icon(size: 104)),
        txtAmount = Literal("", Sizes.TitleText).Tint(Palette.Green));
}
