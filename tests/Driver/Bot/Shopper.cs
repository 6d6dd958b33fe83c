namespace Townwatch.Testing.Bot;

/// <summary>
/// What a player buys in the upgrade tree: new towers first, then the stat that gives most for its price. A newcomer puts no
/// gold by for a tower to come, and takes the cheapest stat of what it owns.
/// </summary>
internal sealed class Shopper(Player player)
{
    /// <summary>A level that can be upgraded further in a match spends less of it in service.</summary>
    const double OutgrownLevel = 0.3;

    static ObjectsConfig Objects => Tables.Get<ObjectsConfig>();

    /// <summary>The node to buy now, or null when the gold is better kept.</summary>
    public UpgradeNode? Next()
    {
        var gold = CurrencyController.GetCurrencyGold();
        var towers = Objects.GetAllObj([.. player.Towers]);
        var missing = towers.Select(row => new UpgradeNode(row, UpgradeType.none)).Where(node => !node.IsBought).ToList();
        if (missing.Find(node => node.IsOpen && Price(node) <= gold) is { } tower) return tower;
        if (!player.BuysUpgrades) return null;
        if (player.IsNewcomer) return Cheapest(towers, gold);

        // The tree says from which stage a tower is on sale, so gold is put by one stage ahead.
        var soon = StageController.GetStageMaxUnock(GameModeType.normal) + 1;
        gold -= missing.Where(node => ConditionController.GetFirstStageHasTurret(node.Index) <= soon).Sum(Price);

        var best = Stats(towers).MaxBy(node => Use(node) / Price(node));
        return best != null && Price(best) <= gold ? best : null;
    }

    /// <summary>The cheapest stat that it can pay, of the towers it owns and of the abilities.</summary>
    static UpgradeNode? Cheapest(List<ObjectsConfigItem> towers, long gold) =>
        Stats(towers.Where(row => TowerController.IsUnlockTower(row.index))).Where(node => Price(node) <= gold).MinBy(Price);

    static IEnumerable<UpgradeNode> Stats(IEnumerable<ObjectsConfigItem> rows) => rows
        .Concat(Objects.GetAllObj(ObjectType.support_ability))
        .SelectMany(row => UpgradeController.GetUpgradeKinds(row.index).Select(kind => new UpgradeNode(row, kind)))
        .Where(node => !node.IsUnlock && node.IsOpen && !node.IsComplete);

    static int Price(UpgradeNode node) => UpgradeController.GetCost(node.Index, node.Kind, node.Level);

    static double Use(UpgradeNode node)
    {
        var index = node.Index;
        var isOutgrown = index.IsTurret() && index.GetLevelTower() < Objects.GetMaxLevel(node.Row.type)
            && TowerController.IsUnlockTower(index + 1);
        return (index.IsTurretAttack() ? 1 : index.IsTurret() ? 0.6 : 0.2)
            * (node.Kind == UpgradeType.damage ? 1 : 0.5)
            * (isOutgrown ? OutgrownLevel : 1);
    }
}
