namespace Townwatch.Menu;

/// <summary>A connector of the upgrade tree, dimmed while the node that it leads to is locked.</summary>
public sealed class LineUpgradePresenter : View
{
    const float Thickness = 12;
    static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    Image lineImage = null!;

    /// <summary>Draws a connector beneath everything else in its container, between two points measured from the centre.</summary>
    public static void SetLine(Element container, Vector2 pos1, Vector2 pos2, ObjectsConfigItem objectCfg, UpgradeType upgradeType)
    {
        var line = container.Spawn(new LineUpgradePresenter());
        line.SetData(objectCfg, upgradeType);
        var middle = (pos1 + pos2) / 2;
        line.Element.Size(Thickness, Vector2.Distance(pos1, pos2)).CenterAt(Anchor.Center, middle.X, middle.Y);
        line.Element.LocalRotation = float.RadiansToDegrees(MathF.Atan2(pos2.X - pos1.X, pos1.Y - pos2.Y));
        line.Element.SiblingIndex = 0;
    }

    public void SetData(ObjectIndex index, UpgradeType upgradeType) => SetData(UpgradeController.ObjectRow(index), upgradeType);

    public void SetData(ObjectsConfigItem objectCfg, UpgradeType upgradeType)
    {
        var node = new UpgradeNode(objectCfg, upgradeType);
        node.ConditionChanges.Subscribe(_ => lineImage.Color = node.IsOpen ? Color.White : Dimmed).AddTo(this);
    }

    protected override Element Layout() => lineImage = Picture("ui/connector.png");
}
