using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>A window of cheat pages, one of which is shown at a time.</summary>
public abstract class CheatPanel : BasePopup
{
    readonly MultiTabPresenter tabs = new();

    /// <summary>Lays out every page that <see cref="Page"/> has added, under their buttons.</summary>
    protected Element Tabs(string title, params ReadOnlySpan<Element?> buttons) => Window(title,
        Row(12, buttons).Attach(tabs),
        new Element().Flex().Stretch().With([.. tabs.lItems.Select(tab => tab.tabSelect!.Element.Fill().Hidden())]));

    /// <summary>Adds a page and gives its tab button.</summary>
    protected Button Page(string caption, TabSelectPresenter page)
    {
        var button = Tab(Literal(caption)).Size(248, ControlHeight).Named(caption);
        tabs.lItems.Add(new MultiTabItemCfg(button, page));
        return button;
    }
}
