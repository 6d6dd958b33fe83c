/*
 * Builds the offer card with an empty reward row, and AddSlot then adds the rewards to that row
 * one at a time. The fields assigned in Layout and the returned slots are the handles through
 * which the card is filled.
 */
namespace Townwatch.Menu;

partial class ItemBlackFridayEndlessPresenter
{
    public const float Width = 340, Height = 310;

    readonly List<ItemRewardBlackFridayEndless> listReward = [];
    Image imgBg = null!;
    LocalizedText txtName = null!, txtFree = null!, txtDiscount = null!;
    Button btnFree = null!;
    UIGrayscale gsFree = null!;
    Element parentReward = null!, vfxBling = null!, vfxCanClaim = null!, objCondition = null!, layoutDiscount = null!;
    ItemLockPresenter itemLock = null!;

    protected override Element Layout() => imgBg = Card(
        vfxCanClaim = MenuPictures.Rays(300),
        Line("").FontSize(30).Bind(out txtName),
        parentReward = Row(14).Flex(),
        btnFree = Button("", Tone.Confirm).Bind(out txtFree).Height(80).Attach(gsFree = new()),
        vfxBling = Icon("sparkle", 60).CenterAt(Anchor.TopRight, -24, -24).Pulsing(),
        objCondition = Icon("lock", 60).CenterAt(Anchor.BottomLeft, 44, 62).Attach(itemLock = new()),
        layoutDiscount = Tag("uitext_event_discount").Bind(out txtDiscount).At(Anchor.TopLeft, -6, 8))
        .Gap(4).Padding(new Insets(16, 24, 16, 20)).Size(Width, Height);

    ItemRewardBlackFridayEndless AddSlot(float size)
    {
        var slot = new ItemRewardBlackFridayEndless(Icon(size: size), Literal(), Clickable().Fill());
        // The button fills the icon and holds the info mark, so the whole picture takes the click
        // and not just the mark.
        slot.icon.With(slot.btnInfo.With(Icon("info", 34).At(Anchor.TopRight, 12, 12)));
        // A slot larger than sizeNormal carries its amount over the icon's lower right corner; one
        // of sizeNormal or less gets a framed column with the amount under the icon.
        parentReward.With(size > sizeNormal
            ? slot.icon.With(slot.txtAmount.FontSize(40).At(Anchor.BottomRight, 20, -6))
            : Column(0, slot.icon, slot.txtAmount).Skin("well").Padding(8, 10));
        return slot;
    }

    sealed record ItemRewardBlackFridayEndless(Image icon, Label txtAmount, Button btnInfo);
}
