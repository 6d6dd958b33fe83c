/*
 * Draws three cannon rows with a price node for each stat, and beside them a card that explains
 * one highlighted upgrade. Layout creates the nodes and collects their labels in costs; OnCreate
 * then fills in the numbers from the upgrade config. Layout therefore has to run first.
 */
namespace Townwatch.Menu;

/// <summary>The tip about permanent upgrades: the cannon's tree at level 1, with the real prices of level 2.</summary>
public sealed class GameTip11Presenter : GameTipPresenter
{
    const int ShownLevel = 1;
    /// <summary>
    /// The last cannon and the last stat together name the highlighted upgrade. The card's title,
    /// text and picture are fixed to the same pair, so a new last entry needs a new card as well.
    /// </summary>
    static readonly ObjectIndex[] Cannons = [ObjectIndex.cannon_01, ObjectIndex.cannon_02, ObjectIndex.cannon_03];
    static readonly UpgradeType[] Stats = [UpgradeType.damage, UpgradeType.attack_range, UpgradeType.fire_rate];

    readonly List<(ObjectIndex Tower, UpgradeType Stat, Label Text)> costs = [];
    LocalizedText txtPriceUpgrade = null!, txtDes = null!;

    protected override Element Layout() => Well(
        Column(18, [.. Cannons.Select(Branch)]).Flex(),
        Card(
            Heading("menu_upgrade_fire_rate_title"),
            Icon("ui-sprite/tower-avatar/cannon_03.png", 120),
            Body("menu_upgrade_fire_rate").FontSize(28).Bind(out txtDes),
            Heading("uitext_upgrade_price").Tint(Palette.Gold).Bind(out txtPriceUpgrade)).Width(400).Stretch()).AsRow().Fill();

    protected override void OnCreate()
    {
        base.OnCreate();
        // A price belongs to the level it leads to, so the tree at level 1 shows the costs stored
        // for level 2.
        foreach (var (tower, stat, text) in costs) text.SetNumber(Level(tower, stat, ShownLevel + 1).cost);
        // The highlighted upgrade, cannon_03 with fire_rate, at levels 1 and 2: the card shows the
        // step between the two values and the price of the second.
        var (now, next) = (Level(Cannons[^1], Stats[^1], ShownLevel), Level(Cannons[^1], Stats[^1], ShownLevel + 1));
        txtPriceUpgrade.SetParameters(next.cost);
        txtDes.SetParameters(TabInfoUpgradePresenter.Step(now.valuePrecent, next.valuePrecent, "%"));
    }

    static ObjectsUpgradeConfigItem.UpgradeCost Level(ObjectIndex tower, UpgradeType stat, int level) =>
        ConfigManager.instance.GetConfig<ObjectsUpgradeConfig>().GetObj(tower).Required().GetStatUpgrade(level, stat);

    /// <summary>
    /// The gold bar comes first in the stack, so it lies behind the nodes and appears to join them.
    /// </summary>
    Element Branch(ObjectIndex tower) => Stack(
        Solid(Palette.Gold).Size(560, 10),
        Row(gap: 44, [Icon($"{UnitArt.Avatar(tower)}.png", 124), .. Stats.Select(stat => Node(tower, stat))]));

    Element Node(ObjectIndex tower, UpgradeType stat)
    {
        var node = Column(2, Icon($"{UnitArt.Stat(stat)}.png"), Price(size: 28).Bind(out Label cost)).Skin(Tone.Neutral)
            .Size(160, 134);
        // Remembered here because the price is not looked up until OnCreate.
        costs.Add((tower, stat, cost));
        return (tower, stat) == (Cannons[^1], Stats[^1]) ? node.With(Selection()) : node;
    }
}
