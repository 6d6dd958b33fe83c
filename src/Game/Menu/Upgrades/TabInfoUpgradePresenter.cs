/*
 * Shows either the open tab's description or the selected node's details, and buys that node on a
 * click. The selection lives in static members of TabUpgradePresenter, and Refresh rebuilds the
 * panel when the selection or the gold changes. For a node, SetData fills the fixed parts and
 * subscribes to the node's changes; each firing runs UpdateInfoBuy for the price and buttons, then
 * writes the description. That subscription sits in disposables, which Refresh empties first.
 */
namespace Townwatch.Menu;

/// <summary>The panel beside the upgrade tree: it describes the open tab or the selected node, and sells that node.</summary>
public sealed partial class TabInfoUpgradePresenter : View
{
    readonly CompositeDisposable disposables = [];

    static GeneralConfig General => ConfigManager.instance.GetConfig<GeneralConfig>();

    static UpgradeNode? Selected => TabUpgradePresenter.indexSelect == ObjectIndex.none
        ? null
        : new UpgradeNode(TabUpgradePresenter.indexSelect, TabUpgradePresenter.upgradeTypeSelect);

    /// <summary>A value and the one that the next level brings.</summary>
    public static string Step(double from, double to, string unit) =>
        FormattableString.Invariant($"{Amount(from, unit)} -> <color=#D6B342>+{Amount(to, unit)}</color>");

    protected override void OnStart()
    {
        disposables.AddTo(this);
        // Gold is included because node.Changes does not report it, and the buy button's state
        // depends on a fresh call of IsCanBuy. Both values are discarded, since Refresh reads the
        // selection itself.
        TabUpgradePresenter.notifyChangeItem.CombineLatest(CurrencyController.GetCurrencyGoldRx(), (_, _) => Unit.Default)
            .Subscribe(_ => Refresh()).AddTo(this);
        btnBuy.Clicked += Buy;
    }

    /// <summary>
    /// Seven significant digits turn 30.000000000000004 into 30, and the invariant culture keeps
    /// the decimal point in every language.
    /// </summary>
    static string Amount(double value, string unit) => FormattableString.Invariant($"{value:G7}{unit}");

    static void Buy()
    {
        // The selection is read again at the click, so the node bought is the current one, not one
        // captured when the panel was drawn.
        if (Selected is { IsComplete: false, IsOpen: true } node && UpgradeController.IsCanBuy(node.Index, node.Kind))
            UpgradeController.Upgrade(node.Row, node.Kind, 1);
    }

    void Refresh()
    {
        // Must come first: a subscription left from the previous node would go on overwriting the
        // texts of the new selection. Clear, unlike Dispose, leaves the container usable for the
        // next Add.
        disposables.Clear();
        var (node, kind) = (Selected, TabUpgradePresenter.objectSelect);
        objBuy.SetActive(node != null);
        txtHint.SetActive(node == null);
        txtDesSpec.SetActive(node == null && kind.IsHaveDesSpec());
        if (node != null)
        {
            SetData(node);
            return;
        }
        imgIcon.Sprite = TabUpgradePresenter.IconOf(kind);
        txtName.SetKey(LocalizeHelper.GetNameObjectType(kind));
        txtDes.SetKeyAndParameters(LocalizeHelper.GetDesObjectType(kind));
        txtDesSpec.SetKey(LocalizeHelper.GetKeySpecDesObjectType(kind));
    }

    void SetData(UpgradeNode node)
    {
        imgIcon.Sprite = IconSprite(UnitArt.Avatar(node.Index));
        txtName.SetKey(
            node.IsUnlock ? LocalizeHelper.GetNameWithIndex(node.Index) : LocalizeHelper.GetNameUpgrade(node.Kind, node.Index));
        txtPurchased.SetKey(node.CompleteKey);
        // Changes fires on subscribing, so this also does the first fill. It can fire twice then,
        // for the condition and for the node's own level, so the body must bear repeating.
        disposables.Add(node.Changes.Subscribe(_ =>
        {
            UpdateInfoBuy(node);
            if (node.IsUnlock) txtDes.SetKeyAndParameters(LocalizeHelper.GetDesWithIndex(node.Index), TowerFigures(node.Row));
            else UpgradeInfo(node);
        }));
    }

    void UpdateInfoBuy(UpgradeNode node)
    {
        // A complete node hides price, button and locked text. Otherwise the price shows, with the
        // button if the node is open and the locked text if not.
        var (isOpen, isComplete) = (node.IsOpen, node.IsComplete);
        var price = UpgradeController.GetCost(node.Index, node.Kind, node.Level);
        txtPrice.SetParameters(price == 0 ? "-" : price);
        txtPrice.SetActive(!isComplete);
        btnBuy.Interactable = UpgradeController.IsCanBuy(node.Index, node.Kind);
        btnBuy.SetActive(isOpen && !isComplete);
        txtBuy.SetKey(node.Level <= 0 ? "menu_unlock_btn" : "menu_upgrade_btn");
        objPurchased.SetActive(isComplete);
        txtLocked.SetActive(!isOpen && !isComplete);
        txtCondition.SetActive(node.IsUnlock && !isOpen);
        if (node.IsUnlock && !isOpen) SetTextCondition(node);
    }

    void SetTextCondition(UpgradeNode node)
    {
        var tower = (ObjectIndex)node.Condition.GetIndexCondition();
        // The stage to clear is the one before: a result of 5 shows 4.
        var stage = ConditionController.GetFirstStageHasTurret(node.Index) - 1;
        if (tower == ObjectIndex.none)
        {
            txtCondition.SetKeyAndParameters("uitext_unlock_turret_condition_clear_stage", stage);
            return;
        }
        var name = new LocalizationController.LocalizedParameter(LocalizeHelper.GetNameWithIndex(tower));
        txtCondition.SetKeyAndParameters("uitext_unlock_turret_condition_clear_stage_and_purchase", stage, name);
    }

    void UpgradeInfo(UpgradeNode node)
    {
        var row = ConfigManager.instance.GetConfig<ObjectsUpgradeConfig>().GetObj(node.Index).Required();
        var stat = node.Index == ObjectIndex.teleport
            ? Progress(level => row.GetStatUpgrade(level, node.Kind).value, "s")
            : Progress(level => row.GetStatUpgrade(level, node.Kind).valuePrecent, "%");
        var isMine = node.Index == ObjectIndex.mine;
        txtDes.SetKeyAndParameters(LocalizeHelper.GetDesUpgrade(node.Kind, isMine), isMine && node.Kind == UpgradeType.damage
            ? [stat, Progress(level => General.GetCriticleChanceMine(level), "%"), General.GetCriticleDmgMineMin(true),
                General.GetCriticleDmgMineMax(true)]
            : [stat]);

        // A complete node has no next level to read, so only its present value is shown. For an
        // incomplete node at level 2, levels 2 and 3 are read.
        string Progress(Func<int, double> valueAt, string unit) =>
            node.IsComplete ? Amount(valueAt(node.Level), unit) : Step(valueAt(node.Level), valueAt(node.Level + 1), unit);
    }

    // Floats are shown to seven digits, which hides the noise of turning a factor into a percentage.
    static object?[] TowerFigures(ObjectsConfigItem tower)
    {
        var level = tower.index.GetLevelTower();
        return tower.type switch
        {
            ObjectType.machine_gun_tower => [(float)General.GetCriticleChanceMachine(level), General.GetCriticleDmgMachine(true)],
            ObjectType.cannon_tower => [(float)General.GetCriticleChanceCannon(level), General.GetCriticleDmgCannon(true)],
            ObjectType.sniper_tower => [(float)General.GetCriticleChanceSniper(level), General.GetCriticleDmgSniper(true)],
            ObjectType.time_warping_tower => [tower.valueDecreaseSpeed],
            ObjectType.radar_tower => [(float)tower.valueIncreaseAttack],
            _ => [],
        };
    }
}
