/*
 * Shows one reward whose lock, glow and claimed cover follow two observables, reached and claimed.
 * Layout builds the parts, and SetData then fills in the amount and icon and binds the states.
 * Claiming is left to whoever uses Button.
 */
namespace Townwatch.Menu;

/// <summary>One reward on the random mode's track: locked, ready or claimed.</summary>
public sealed class TrackReward(bool isFree) : View
{
    Image icon = null!;
    Label txtAmount = null!;
    Element objClaimed = null!, objAni = null!, objLock = null!;

    /// <summary>
    /// The cast relies on Layout returning the Clickable itself as the root.
    /// </summary>
    public Button Button => (Button)Element;

    /// <summary>
    /// Each call adds subscriptions that last as long as the view, so call it once per view.
    /// </summary>
    public void SetData(string item, int amount, Observable<bool> isReached, Observable<bool> isClaimed)
    {
        txtAmount.SetNumber(amount);
        icon.ShowWhenLoaded(AssetManager.instance.LoadItemIcon(item)).Forget();
        isClaimed.SubscribeToActive(objClaimed).AddTo(this);
        isReached.Select(reached => !reached).SubscribeToActive(objLock).AddTo(this);
        // Glows only between reaching and claiming: reached and unclaimed gives true, while locked
        // or claimed gives false.
        isReached.CombineLatest(isClaimed, (reached, claimed) => reached && !claimed).SubscribeToActive(objAni).AddTo(this);
    }

    // Nothing claims the second track, so it glows only faintly and does not answer the pointer.
    protected override Element Layout() => Clickable(
        objAni = isFree
            ? Layer(new Image().Skin(Tone.Confirm).Fill(), Selection().Fill(-8).Attach(new Pulse())).Named("Claimable")
            : Shape("glow", Palette.Violet.WithAlpha(0.6f)).Fill(),
        icon = Icon(size: 62).CenterAt(Anchor.Left, 38, 3),
        txtAmount = Literal("", 28).MaxWidth(96).At(Anchor.BottomRight, -8, 8),
        objLock = Icon("lock", 34).CenterAt(Anchor.TopRight, -18, -18).Named("Locked"),
        objClaimed = Stack(Icon("check-green", 60)).Skin("rounded").Tint(Palette.Ink.WithAlpha(0.6f)).Fill().Named("Claimed"))
        .Skin(isFree ? Tone.Neutral : Tone.Quiet).Size(118, 82).Set(button => button.ShowsState = isFree);
}
