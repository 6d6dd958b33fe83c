namespace Townwatch.Editor;

/// <summary>One object of a map's theme, and what is to replace it in the new theme. A click steps to the next candidate.</summary>
public sealed class ItemChangeObjectTheme(int tileId, MapTileTheme oldTheme, ReactiveProperty<MapTileTheme> newTheme) : View
{
    readonly TileIcon newIcon = new();
    List<int> lPossibleObjects = [];
    int idxSelectTile;

    public int TileId => tileId;

    /// <summary>None when the new theme has no object of this kind and size.</summary>
    public int? SelectingNewTile => lPossibleObjects.Count > 0 ? lPossibleObjects[idxSelectTile] : null;

    protected override Element Layout() => Row(8,
        new TileIcon().Show(oldTheme, tileId).Size(60),
        Icon("arrow-right", 32),
        Clickable(newIcon.Fill(12, 10, 12, 14)).Skin(Tone.Neutral).Named($"Replace {tileId}").Size(80)
            .OnClick(() => Choose(idxSelectTile + 1)));

    protected override void OnCreate() => newTheme.Subscribe(theme =>
    {
        var sprites = TileMapEditorSpriteConfig.Shared;
        var kind = (CellCode.KindOf(tileId), sprites.GetTileArea(oldTheme, tileId));
        var alike = sprites.GetEntries(theme).FindAll(entry => (CellCode.KindOf(entry.code), entry.tileArea) == kind);
        lPossibleObjects = alike.ConvertAll(entry => entry.code);
        Choose(0);
    }).AddTo(this);

    void Choose(int index)
    {
        idxSelectTile = index < lPossibleObjects.Count ? index : 0;
        newIcon.Show(newTheme.Value, SelectingNewTile);
    }
}
