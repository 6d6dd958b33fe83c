/*
 * Lays out the popup as tabs over the row list, and creates the multiTabPresenter that OnStart
 * subscribes to.
 */
namespace Townwatch.Menu;

partial class PopupLeaderboardNormal
{
    protected override Element Layout()
    {
        // The order matters: BoardOfTab maps index 0 to overall, 1 to stage and 2 to stars.
        TabButton[] tabs =
            [Tab("uitext_leaderboard_tab_overall"), Tab("uitext_leaderboard_tab_stage"), Tab("uitext_leaderboard_tab_star")];
        multiTabPresenter = new MultiTabPresenter();
        multiTabPresenter.lItems.AddRange(tabs.Select(tab => new MultiTabItemCfg(tab)));

        return Dialog("uitext_leaderboard_title",
            Row([.. tabs.Select(tab => tab.Flex())]).Stretch().Attach(multiTabPresenter),
            Well(list.Element.Flex()).Padding(0, 8).Height(636).Stretch(),
            Caption("uitext_leaderboard_daily")).Gap(Sizes.Gap).Width(1120);
    }
}
