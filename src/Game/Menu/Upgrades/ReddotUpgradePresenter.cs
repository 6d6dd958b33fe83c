namespace Townwatch.Menu;

/// <summary>On a node, a tab or the lobby's button: a dot while something under it can be bought.</summary>
public sealed class ReddotUpgradePresenter : ReddotPresenter
{
    /// <summary>Undefined stands for the whole upgrade page.</summary>
    public ObjectType type { get; set; } = ObjectType.undefined;

    /// <summary>None stands for the whole tab.</summary>
    public ObjectIndex objectIndex { get; set; }

    public UpgradeType upgradeType { get; set; }

    public void SetData(ObjectType type, ObjectIndex objectIndex, UpgradeType upgradeType)
    {
        (this.type, this.objectIndex, this.upgradeType) = (type, objectIndex, upgradeType);
        UpdateReddot();
    }

    public void UpdateReddot() => img.SetActive(
        type == ObjectType.undefined ? TabUpgradePresenter.Kinds.Any(ReddotController.IsEnableReddotTabUpgrade)
        : objectIndex == ObjectIndex.none ? ReddotController.IsEnableReddotTabUpgrade(type)
        : ReddotController.IsEnableReddotItemUpgrade(objectIndex, upgradeType));

    protected override void OnStart() =>
        CurrencyController.GetCurrencyGoldRx().AsUnitObservable().Merge(MenuSignals.StageChanges()).Subscribe(_ => UpdateReddot())
            .AddTo(this);
}
