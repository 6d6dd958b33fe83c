/*
 * Opens the tips popup from the lobby and pages through it, checking the texts, pictures and page
 * objects it holds. Pages finds the page presenters under the popup, with or without hidden ones,
 * which tells pages that exist from the page that is shown. Tip numbers count from 1 to
 * PopupGameTip.MaxTip, and the tests wait for the "n/max" label to know which one is current.
 */
namespace Townwatch.Game.Tests;

public class TipTests
{
    static Driver InTips()
    {
        var game = Driver.Start();
        game.GiveClearedStages(1);
        game.OpenPopup("Tips");
        return game;
    }

    static List<GameTipPresenter> Pages(Driver game, bool includeHidden) =>
        [.. game.Find<PopupGameTip>().Root.GetAllInChildren<GameTipPresenter>(includeHidden)];

    [Fact]
    public void Every_tip_has_its_picture_and_its_figures()
    {
        using var game = InTips();
        Assert.False(game.CanClick("Previous tip"));

        for (var tip = 1; tip <= PopupGameTip.MaxTip; tip++)
        {
            if (tip > 1) game.Click("Next tip");
            game.WaitToSee($"{tip}/{PopupGameTip.MaxTip}");
            Assert.Single(Pages(game, includeHidden: false));
            // A brace is a placeholder left unfilled, and eight digits in a row betray an
            // unrounded figure such as 0.30000001.
            Assert.DoesNotMatch(@"[{}]|\d{8}", game.TextOf(game.Find<PopupGameTip>().Root));
        }

        Assert.False(game.CanClick("Next tip"));
        game.Click("uitext_random_mode_title");
        game.WaitToSee("they arrive as cards");
    }

    [Fact]
    public void The_tip_on_enemies_shows_every_kind_that_the_objects_table_holds()
    {
        using var game = Driver.Start();
        game.GiveClearedStages(1);
        // One kind fewer stands for one more: the page draws what the table holds, not a list of its own.
        ConfigManager.instance.GetConfig<ObjectsConfig>().listConfigItems.RemoveAll(row => row.index == ObjectIndex.tank_05);
        game.OpenPopup("Tips");
        // Eight clicks lead from tip 1 to tip 9, the page on enemies.
        for (var tip = 1; tip < 9; tip++) game.Click("Next tip");
        game.WaitToSee($"9/{PopupGameTip.MaxTip}");

        var page = Assert.Single(Pages(game, includeHidden: false));
        var shown = page.Object.GetAllInChildren<Image>().Select(image => image.Sprite).ToHashSet();
        var enemies = ConfigManager.instance.GetConfig<ObjectsConfig>().GetAllEnemy();
        // GetAllEnemy reads the shortened table, so this demands a body sprite for each kind left,
        // and the next line that the removed kind is not drawn.
        Assert.All(enemies, kind => Assert.Contains(Assets.Sprite(UnitArt.Enemy(kind, "body")), shown));
        Assert.DoesNotContain(Assets.Sprite(UnitArt.Enemy(ObjectIndex.tank_05, "body")), shown);
    }

    [Fact]
    public void Paging_to_and_fro_makes_each_page_once_and_ends_on_the_current_one()
    {
        using var game = InTips();
        // The buttons are fetched beforehand and clicked directly, without the pointer, so no
        // frame passes between the clicks.
        var (next, general) = ((Button)game.Find("Next tip"), (Button)game.Find("uitext_game_tip_general"));

        // All within one frame, which no pointer can do.
        foreach (var button in (Button[])[next, general, next, next, general]) button.Click();
        game.Settle();

        var pages = Pages(game, includeHidden: true);
        // The clicks lead to tips 2, 1, 2, 3 and 1. That touches three different tips, so three
        // pages may exist, and only the first is active at the end.
        Assert.Equal([true, false, false], pages.Select(page => page.Object.ActiveSelf));
        Assert.True(game.Sees($"1/{PopupGameTip.MaxTip}") && game.Sees("Machine guns"));
    }
}
