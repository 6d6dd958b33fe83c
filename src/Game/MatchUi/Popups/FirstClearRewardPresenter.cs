/*
 * Shows an item's icon with its count, as a small stack or as a card depending on isCompact.
 */
namespace Townwatch.MatchUi;

/// <summary>One kind of item won, and how many.</summary>
public sealed class FirstClearRewardPresenter(bool isCompact = false) : View
{
    Image img = null!;
    Label txtAmount = null!;

    public void SetData(ObjectIndex item, int count)
    {
        txtAmount.SetText($"x{count}");
        // The item's text form names the icon. Loading is not awaited, so the count appears first
        // and SetData returns at once.
        img.ShowWhenLoaded(AssetManager.instance.LoadAbilityIcon($"{item}")).Forget();
    }

    protected override Element Layout() => isCompact
        ? Stack(img = Icon(size: 58).At(Anchor.Left), txtAmount = Literal("", 28).At(Anchor.BottomRight, 0, -6)).Size(68, 58)
        : Card(img = Icon(size: 80), txtAmount = Literal()).Gap(0).Padding(18, 10);
}
