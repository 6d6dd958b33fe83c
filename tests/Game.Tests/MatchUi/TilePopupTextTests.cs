/*
 * Opens the cell popups in each language the game supports and collects the labels that are drawn
 * too small on the screen. Three matches per language bring up the different states: a full field,
 * a newcomer with locked buttons, and a card match. Each match is disposed before the next one
 * starts, because the managers are reached through static instances.
 */
namespace Townwatch.Game.Tests;

public sealed class TilePopupTextTests : MatchUiStory
{
    const float SmallestText = 24;

    [Fact]
    public void Every_label_of_the_cell_popups_keeps_its_full_size_in_every_language()
    {
        // Faults are gathered and asserted once at the end, so one run lists the small labels of
        // all languages.
        var faults = new List<string>();

        foreach (var language in ShippedLanguages())
        {
            var options = new DriverOptions { Language = language };
            using (var game = OnField(options: options))
            {
                Look(game, "build", Plot);
                Look(game, "road", Road);
                game.Build(Gun, Plot);
                Look(game, "upgrade", Plot);
                // Confirms that level 3 is the top, since otherwise the next look would show an
                // ordinary upgrade popup.
                Assert.True(game.AddTower(Gun, at: OtherPlot, level: 3).IsLevelMax);
                Look(game, "top level", OtherPlot);
            }

            using (var game = AsNewcomer(options: options))
            {
                game.AddTower(Gun, at: Plot, level: 2);
                Look(game, "locked upgrade", Plot);
                Look(game, "locked road", Road);
            }

            using (var game = WithCards(options))
            {
                var cell = game.GoodCells()[0];
                game.PlayCard(game.Hand[0], (cell.X, cell.Y));
                game.Wait(1);
                Look(game, "card tower", (cell.X, cell.Y));
            }

            // Closes what it opened, so that each look reads a popup of its own.
            void Look(Driver game, string popup, (int X, int Y) cell)
            {
                var open = game.OpenTilePopup(cell);
                game.Wait(0.5);
                faults.AddRange(open.Element.GetAllInChildren<Label>()
                    .Where(label => label.ActiveInHierarchy && label.Text != "" && ScreenSize(label) < SmallestText)
                    .Select(label => $"{language}, {popup}: \"{label.Text}\" is drawn at {ScreenSize(label):0.#} px."));
                open.Close();
                game.Wait(0.5);
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>On the 1920x1080 screen, whatever the zoom of the world canvas that the popup stands on.</summary>
    static float ScreenSize(Label label) => label.ShownFontSize * label.ScreenRect.Height / label.Rect.Height;
}
