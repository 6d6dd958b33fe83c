/*
 * Stores the texts from the latest SetInfo and hands them to the tooltip manager on press, at this
 * component's position, then closes the tooltip on release. Presses before the first SetInfo do
 * nothing.
 */
namespace Townwatch.App;

/// <summary>Makes its element show a tooltip while it is held, once it has been given the texts.</summary>
public sealed class ItemTooltipPresenter : Component, IPressHandler
{
    string keyName = "";
    string keyDes = "";
    object?[]? parsName;
    object?[]? parsDes;
    bool isInit;

    public void SetInfo(string keyName, object?[]? parsName, string keyDes, object?[]? parsDes) =>
        (this.keyName, this.parsName, this.keyDes, this.parsDes, isInit) = (keyName, parsName, keyDes, parsDes, true);

    public void OnPointerDown(in PointerEvent pointer)
    {
        if (isInit) TooltipManager.instance.OpenTooltip(Position, keyName, parsName, keyDes, parsDes);
    }

    public void OnPointerUp(in PointerEvent pointer)
    {
        // The manager can be gone by the time of release, when instance would be null.
        if (isInit && TooltipManager.HasInstance) TooltipManager.instance.CloseTooltip();
    }

    protected override void Build() => ((Element)Object).BlocksPointer = true;
}
