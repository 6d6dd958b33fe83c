/*
 * Builds the upgrade page: the tab pages over a bar of tab buttons, with the info panel beside
 * them. KindTab makes the button and page of one kind, and Layout hands them all to the tab
 * presenter that switches between them.
 */
namespace Townwatch.Menu;

partial class TabUpgradePresenter
{
    const float TabWidth = 196, TabHeight = 124;

    internal static Sprite IconOf(ObjectType kind) =>
        IconSprite(kind.IsTower() ? $"{UnitArt.ClassIcon(kind)}.png" : "ui-sprite/tower-avatar/mine.png");

    protected override Element Layout()
    {
        var marker = new Image(ButtonSprite(Tone.Neutral)).Size(TabWidth, TabHeight).CenterAt(Anchor.Center);
        // The list must be built once, as it is walked again below; a lazy query would create new
        // buttons and pages each time. Its order has to match Kinds, which OnTab indexes by tab
        // number.
        var items = Kinds.Select(KindTab).ToList();
        tabPresenter = new MultiTabUpdatePresenter { objSelect = marker, lItems = items };
        return Row(24,
            Panel(
                Layer([.. items.Select(item => item.tabSelect!.Element)]),
                Stack(marker, Row(8, [.. items.Select(item => item.btnSelect)])).Skin("well").Padding(6).Attach(tabPresenter))
                .Justify(Align.Start).Flex(),
            new TabInfoUpgradePresenter().Element.Width(520).Stretch()).Fill();
    }

    static MultiTabUpdateItemCfg KindTab(ObjectType kind)
    {
        var icon = Icon(IconOf(kind), 70);
        var page = new TabDetailUpgradePresenter { objectType = kind };
        var button = Clickable(
                icon.CenterAt(Anchor.Top, y: -42),
                Line(LocalizeHelper.GetNameObjectType(kind)).FontSize(24).Width(TabWidth - 16).At(Anchor.Bottom, y: 11))
            .Size(TabWidth, TabHeight).Named($"Tab {kind}").Attach(new ReddotUpgradePresenter { type = kind });
        return new(button, page.CreateRoot(), icon, page);
    }
}
