/*
 * Shows one received reward, which pops in after its neighbours to the left while rays turn behind
 * it. SetData writes the amount at once and starts loading the icon, which stays hidden until its
 * sprite is there.
 */
namespace Townwatch.Menu;

/// <summary>One reward in the reward popup: its icon before turning rays, and its amount.</summary>
public sealed class ItemReceviedRewardPresenter : View
{
    const float RayDegreesPerSecond = 24, PopSeconds = 0.35f, PopIntervalSeconds = 0.1f;

    Image image = null!, rays = null!;
    Label txtAmout = null!;

    static Sprite iconGold => IconSprite("ui-sprite/item-icon/gold.png");

    public void SetData(ObjectReceviedReward item)
    {
        image.SetActive(false);
        LoadSprite(item.nameItem).Forget();
        txtAmout.SetNumber(item.amount);
    }

    public async Task LoadSprite(NameItem nameItem)
    {
        // Gold has its own sprite; other items are looked up as ability icons by their enum name.
        image.Sprite = nameItem == NameItem.gold ? iconGold : await AssetManager.instance.LoadAbilityIcon(nameItem.ToString());
        image.SetActive(true);
    }

    protected override Element Layout() => Column(0,
        Stack(
            rays = Picture("effect/particle/rays.png").Tint(Palette.Gold.WithAlpha(0.7f)).Size(270).At(Anchor.Center),
            image = Icon(size: 150)).Size(210),
        txtAmout = Literal("", Sizes.TitleText));

    protected override void OnStart()
    {
        image.LocalScale = Vector2.Zero;
        // Staggers the row by sibling index: the first icon starts after 0.1 s, the third after
        // 0.3 s.
        image.TweenScale(1, PopSeconds).SetEase(Ease.OutBack).SetDelay(PopIntervalSeconds * (Object.SiblingIndex + 1));
    }

    protected override void OnUpdate() => rays.LocalRotation -= RayDegreesPerSecond * Time.Delta;
}
