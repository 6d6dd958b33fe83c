namespace Townwatch.Menu;

/// <summary>One thing to buy in the upgrade tree: a tower (the kind none), or one of an object's stats.</summary>
public sealed record UpgradeNode(ObjectsConfigItem Row, UpgradeType Kind)
{
    public UpgradeNode(ObjectIndex index, UpgradeType kind) : this(UpgradeController.ObjectRow(index), kind) { }

    public ObjectIndex Index => Row.index;

    public bool IsUnlock => Kind == UpgradeType.none;

    public int Level => UpgradeController.GetLevelUpgrade(Row, Kind);

    public bool IsBought => UpgradeController.IsBuyed(Row, Kind);

    /// <summary>There is nothing left to buy.</summary>
    public bool IsComplete => IsUnlock ? IsBought : UpgradeController.IsMaxLv(Index, Kind);

    /// <summary>Both its own condition and that of the stage hold.</summary>
    public bool IsOpen => ConditionController.IsPassCondition(Row, Slot) && ConditionController.IsPassConditionStage(Row, Kind);

    public UnlockConditionType Condition => ConditionController.GetUnlockConditionType(Index, Slot);

    /// <summary>What stands in place of the price once the node is complete.</summary>
    public string CompleteKey => IsUnlock ? "menu_upgrade_sold" : "uitext_common_max_level";

    /// <summary>Fires at once, and whenever the node is bought or what it depends on is.</summary>
    public Observable<Unit> Changes => ConditionChanges.Merge(IsUnlock
        ? TowerController.GetUnlockTower(Index).AsUnitObservable()
        : UpgradeController.GetLevelUpgradeRx(Row, Kind).AsUnitObservable());

    /// <summary>Fires at once and whenever what the node depends on is bought; never for a tower that depends on no other.</summary>
    public Observable<Unit> ConditionChanges =>
        ConditionController.IsUseUnlockTower(Condition) ? ConditionController.GetConditionUnlockTower(Condition).AsUnitObservable()
        : IsUnlock ? Observable.Empty<Unit>()
        : ConditionController.GetCondition(Index, Slot).AsUnitObservable();

    int Slot => UpgradeController.GetIndexUpgradeToCondition(Index, Kind);

    public AssetHandle<Sprite> LoadIcon() => AssetManager.instance.LoadUpgradeIcon(Index, Kind);
}
