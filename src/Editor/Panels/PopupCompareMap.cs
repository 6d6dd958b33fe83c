/*
 * Tabulates, for one map, the count of each obstacle code and the gold total in the current data
 * beside those in Document.oldData. Layout builds the rows once, so the figures are those of the
 * moment the panel was laid out.
 */
using static Townwatch.Editor.EditorTheme;

namespace Townwatch.Editor;

/// <summary>A map's obstacles and their gold, now and in the older layout set.</summary>
public sealed class PopupCompareMap(int mapId, Vector2 contentPos) : MapListPanel
{
    const float IconSize = 64;

    protected override Element Layout() => Window(Text($"compare map {mapId}"), out btnClose, 480, [.. Rows()]);

    protected override void OnStart() => Element.PlaceBeside(new Vector2(PanelLeft, contentPos.Y + Rise));

    static Box Amounts(Element subject, Label now, Label before) => Row(subject.Width(IconSize), now.Width(140), before.Width(140));

    IEnumerable<Element> Rows()
    {
        // Map ids count from 1, so an id equal to the number of items is still the last old map;
        // with no old data or a higher id, a notice replaces the table.
        if (Document.oldData is not { } oldData || mapId > oldData.lItems.Count)
            return [Icon("warning"), Text($"the old layout has no map {mapId}").Tint(Palette.Red)];

        var theme = Document.GetMapTheme(mapId);
        var codes = ObstacleCensus.Codes(theme, SubTiles.SmallObstacle, SubTiles.BigObstacle);
        // Both censuses use the current map's theme, and the codes come from it too, whatever
        // theme the old map had.
        var (now, old) = (new ObstacleCensus(Document.currentData, mapId, theme), new ObstacleCensus(oldData, mapId, theme));
        return
        [
            Amounts(Spacer(0), Note("current"), Note("old")),
            .. codes.Select(code =>
                Amounts(new TileIcon().Show(theme, code).Size(IconSize), Text($"x{now.Count(code)}"), Text($"x{old.Count(code)}"))
                    .Named($"Count {code}")),
            Divider(),
            Amounts(Icon("coin", IconSize), Text($"x{now.Gold(codes)}"), Text($"x{old.Gold(codes)}")).Named("Gold"),
        ];
    }
}
