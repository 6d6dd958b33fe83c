/*
 * Builds a scrolling grid of four columns and keeps the grid and its scroller for OnStart to fill.
 */
namespace Townwatch.Menu;

partial class PopupLanguage
{
    protected override Element Layout()
    {
        var list = Scroll(parent = Grid(columns: 4, 320, Sizes.ButtonHeight, gap: 20).Padding(16)).Height(476).Stretch();
        return Dialog("uitext_settings_language", list.Attach(autoScrollView = new AutoScrollViewVer())).Width(1470);
    }
}
