namespace Townwatch.Editor;

/// <summary>A panel that stands beside the map list.</summary>
public abstract class MapListPanel : EditorPopup
{
    protected const float PanelLeft = EditorTheme.ListWidth + 28;

    /// <summary>How far the panel's top lies above the button that opened it.</summary>
    protected const float Rise = 80;
}
