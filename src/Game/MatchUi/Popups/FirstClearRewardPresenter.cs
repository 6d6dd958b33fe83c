namespace Townwatch.MatchUi;

/// <summary>One kind of item won, and how many.</summary>
public sealed class FirstClearRewardPresenter(bool isCompact = false) : View
{
    Image img = null!;
    Label txtAmount = null!;

    public void SetData(ObjectIndex item, int count)
    {
        txtAmount.SetText($"x{count}");
        img.ShowWhenLoaded(AssetManager.instance.LoadAbilityIcon($"{item}")).Forget();
    }

    protected override Element Layout() => isCompact
        ? Row(2, img = Icon(size: 58), txtAmount = Literal())
        : Card(img = Icon(size: 80), txtAmount = Literal()).Gap(0).Padding(18, 10);
}
