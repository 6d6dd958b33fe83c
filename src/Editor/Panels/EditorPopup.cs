namespace Townwatch.Editor;

/// <summary>A panel over the editor screen, which is destroyed when it closes.</summary>
public abstract class EditorPopup : View
{
    protected Button btnClose = null!;

    protected static UITileMapEditor Editor => UITileMapEditor.instance;

    protected static TileMapDataManager Document => TileMapDataManager.instance;

    public virtual void ClosePopup()
    {
        SetActive(false);
        Object.Destroy();
    }

    protected override void OnCreate() => btnClose.Clicked += ClosePopup;

    protected void CloseWithSelection() => Editor.selectMapRx.Skip(1).Subscribe(_ => ClosePopup()).AddTo(this);
}
