/*
 * Lays out one object's upgrade nodes in a straight line and joins neighbours with connectors.
 * SetData works out the first place and the step, then calls CreateItem once per node; first,
 * step, no and posPreItem carry the position from call to call. Layout must have run before, since
 * the nodes and lines go into its two layers.
 */
namespace Townwatch.Menu;

/// <summary>The nodes of one object, each joined to the one before: a tower's run to the right, an ability's downwards.</summary>
public sealed class GroupUpgradePresenter : View
{
    Element parentItem = null!, parentLine = null!;
    Vector2 first, step, posPreItem;
    int no;

    public void SetData(ObjectsConfigItem objectCfg, float firstX, float firstY, float rangeX, float rangeY)
    {
        var isAbility = objectCfg.type == ObjectType.support_ability;
        // The other coordinate is 0 because the tab has already centred the group on its column or
        // row. A tower with firstX -400 and rangeX 400 gets nodes at x -400, 0 and 400.
        first = isAbility ? new Vector2(0, firstY) : new Vector2(firstX, 0);
        step = isAbility ? new Vector2(0, -rangeY) : new Vector2(rangeX, 0);
        no = 0;
        // A tower's own node leads its row; an ability has no such node and starts with its first
        // upgrade.
        if (!isAbility) CreateItem(objectCfg, UpgradeType.none);
        foreach (var kind in UpgradeController.GetUpgradeKinds(objectCfg.index)) CreateItem(objectCfg, kind);
    }

    /// <summary>
    /// The lines come first so that they lie beneath the nodes.
    /// </summary>
    protected override Element Layout() => new Element().With(parentLine = Layer(), parentItem = Layer());

    void CreateItem(ObjectsConfigItem objectCfg, UpgradeType upgradeType)
    {
        var position = first + step * no;
        var item = parentItem.Spawn(new ItemUpgradePresenter());
        item.Element.CenterAt(Anchor.Center, position.X, position.Y);
        item.SetData(objectCfg.index, upgradeType);
        // no++ tests the old value, so the first node gets no line here; the tab draws the one
        // that leads to it. posPreItem must still hold the previous node at this point.
        if (no++ > 0) LineUpgradePresenter.SetLine(parentLine, posPreItem, position, objectCfg, upgradeType);
        posPreItem = position;
    }
}
