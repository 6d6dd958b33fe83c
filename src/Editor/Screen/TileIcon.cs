namespace Townwatch.Editor;

/// <summary>The picture of a cell code on its theme's ground. Empty until it is given one.</summary>
public sealed class TileIcon : Image
{
    readonly Image picture = Icon().Fill();

    public TileIcon() => this.With(picture);

    public bool HasPicture => picture.Sprite != null;

    public TileIcon Show(MapTileTheme theme, int? code)
    {
        picture.Sprite = code == null ? null : TileMapEditorSpriteConfig.Shared.GetSprite(theme, code.Value);
        Sprite = HasPicture ? TileMapEditorSpriteConfig.Shared.GetSprite(theme, CellCode.Ground) : null;
        return this;
    }
}
