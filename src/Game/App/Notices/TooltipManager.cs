/*
 * Spawns a new presenter for every tooltip on one click-through canvas, and remembers the latest
 * so that CloseTooltip knows which to close.
 */
namespace Townwatch.App;

/// <summary>Shows the tooltip of the item that the player is holding.</summary>
public sealed class TooltipManager : SingletonBehaviour<TooltipManager>
{
    Canvas parent = null!;
    LayoutTooltipPresenter? tooltipOpening;

    public void OpenTooltip(Vector2 pos, string keyName, object?[]? parsName, string keyDes, object?[]? parsDes)
    {
        tooltipOpening = parent.Spawn(new LayoutTooltipPresenter());
        tooltipOpening.Position = pos;
        tooltipOpening.OpenTooltip(keyName, parsName, keyDes, parsDes);
    }

    public void CloseTooltip()
    {
        // The check covers a call made before any tooltip was opened, when the field is still
        // null.
        if (tooltipOpening.Exists()) tooltipOpening.CloseTooltip();
    }

    protected override void Build() => parent = Object.AddChild(new Canvas(CanvasLayer.Toasts).ClickThrough());
}
