/*
 * Lays out the codes under baseTileId as rows of icons joined by links, below the entry. The map
 * is obscured from OnStart until ClosePopup, and picking an icon closes the popup before the code
 * goes to the callback.
 */
namespace Townwatch.Editor;

/// <summary>The codes of one hundred, hanging from their palette entry. A click anywhere else closes it.</summary>
/// <param name="position">The centre of the entry.</param>
public sealed class PopupChooseSubTile(int baseTileId, Vector2 position, Action<int> callback) : EditorPopup
{
    const float Side = ItemChooseTileToDraw.Side;
    const float LinkLength = 24;
    const float LinkWidth = 8;

    public override void ClosePopup()
    {
        base.ClosePopup();
        TileMapEditController.instance.SetObscureMap(false);
    }

    /// <summary>
    /// The column starts at the entry's left and bottom edges; subtracting Screen.Height turns a
    /// height measured from the bottom into an offset from the top-left anchor.
    /// </summary>
    protected override Element Layout() => Layer(
        btnClose = Clickable().Named("Close").Fill(),
        Column(0, [.. SubTiles.GetRows(baseTileId, Editor.SelectedTheme).SelectMany(codes => new[] { LinkDown(), Group(codes) })])
            .Align(Align.Start).At(Anchor.TopLeft, position.X - Side / 2, position.Y - Side / 2 - Screen.Height));

    protected override void OnStart() => TileMapEditController.instance.SetObscureMap(true);

    static Element LinkDown() => Stack(Solid(Palette.Muted).Size(LinkWidth, LinkLength)).Width(Side);

    static Element LinkAcross() => Solid(Palette.Muted).Size(LinkLength, LinkWidth);

    /// <summary>
    /// Each code brings a link before it, and Skip(1) drops the first: codes a, b give a, link, b.
    /// </summary>
    Element Group(int[] codes) =>
        Row(0, [.. codes.SelectMany(code => new[] { LinkAcross(), new ItemChooseSubTile(code, Choose) }).Skip(1)]);

    void Choose(int code)
    {
        ClosePopup();
        callback(code);
    }
}
