/*
 * Checks that the authored tables hold what lookups in the game assume: rows that exist once,
 * values in range, and names that other tables can resolve. The tables are loaded once into static
 * fields that the tests share. The tests walk the rows of one table and look up their partners in
 * others, so a failure points at the row concerned. The last test also loads the map layouts, to
 * pair enabled stages with a map and waves.
 */
namespace Townwatch.Game.Tests;

/// <summary>What the code takes for granted about the authored tables.</summary>
public class ShippedTablesTests
{
    private static readonly ConfigReadWriteManager Tables = ConfigSources.Tables();
    private static readonly ObjectsConfig Objects = Tables.GetConfig<ObjectsConfig>();
    private static readonly GeneralConfig General = Tables.GetConfig<GeneralConfig>();

    [Fact]
    public void Every_general_key_exists_once_and_parses()
    {
        Assert.Distinct(General.listConfigItems.Select(row => row.key));
        // The public properties are read by reflection, so one that throws or gives null fails,
        // and a property added later is covered at once.
        Assert.All(typeof(GeneralConfig).GetProperties(), getter => Assert.NotNull(getter.GetValue(General)));
        // Methods that take an argument are out of reach of the reflection above, so they are
        // called by hand for levels 1 to 3. The zoom types count from 0, hence level - 1.
        Assert.All([1, 2, 3], level =>
        {
            Assert.True(General.GetAmountBulletRedBarrel(level) > 0);
            Assert.InRange(General.GetPrecentZoomIn((ZoomInCamType)(level - 1)), 1, 1.9);
            Assert.All([true, false], isBase => Assert.InRange(General.GetDescreaseClearReward(level, isBase), 0, 1));
            Assert.All([General.GetCriticleChanceMachine(level),
                General.GetCriticleChanceCannon(level), General.GetCriticleChanceSniper(level)],
                chance => Assert.InRange(chance, 0, 100));
        });
        Assert.InRange(General.GetCriticleChanceMine(Tables.GetConfig<ObjectsUpgradeConfig>().GetObj(ObjectIndex.mine)!.lvMax),
            0, 100);
        Assert.All(ObjectIndexExtension.GetAllTurret().Where(tower => tower.GetLevelTower() < 3),
            tower => Assert.True(General.GetTimeLifeTurret(tower) > 0));
        Assert.All(General.GetListRandomCardInit().Concat(General.GetListRandomCardAttack()),
            card => Assert.True(card.objectIndex.IsTurret()));
        // Each automatic purchase, from the first to the permitted maximum, must name an item that
        // the shop table can find.
        Assert.All(Enumerable.Range(1, General.random_mode_purchase_item_max_number_item_applied),
            turn => Assert.NotNull(Tables.GetConfig<RandomModeShopConfig>().GetShopCfg($"{General.GetAutoPurchaseItem(turn)}")));
    }

    [Fact]
    public void Every_object_has_one_usable_row()
    {
        // The first enum value needs no row. Only the table side is sorted, because GetValues
        // already returns its values in order; a missing or doubled row breaks the match.
        Assert.Equal(Enum.GetValues<ObjectIndex>().Skip(1), Objects.listConfigItems.Select(row => row.index).Order());
        Assert.All(Objects.listConfigItems, row =>
        {
            if (row.type.IsTower())
            {
                // Getting this very row back shows that the lookup does not stop at another row
                // with the same type and level.
                Assert.Same(row, Objects.GetObj(row.type, row.index.GetLevelTower()));
                Assert.InRange(row.cost_sell_in_combat, 1, row.cost_build_in_combat);
            }
            if (row.index.IsTurretAttack()) Assert.True(row is { damage_init: > 0, bullet_move_speed: > 0, fire_rate_Init: > 0 });
            if (row.type.IsEnemy()) Assert.True(row is { hp_init: > 0, move_speed: > 0 });
        });
    }

    [Fact]
    public void Upgrades_rise_without_gaps_and_list_every_stat_that_is_read()
    {
        Assert.All(Tables.GetConfig<ObjectsUpgradeConfig>().listConfigItems, row =>
        {
            // Each list must be in the enum's order, because the stats found are sorted before
            // they are compared with it.
            UpgradeType[] read = row.index switch
            {
                ObjectIndex.teleport => [UpgradeType.activity_time],
                ObjectIndex.mine => [UpgradeType.damage, UpgradeType.attack_range],
                _ when row.index.IsTurretAttack() => [UpgradeType.damage, UpgradeType.attack_range, UpgradeType.fire_rate],
                _ => [UpgradeType.attack_range],
            };
            Assert.NotNull(Tables.GetConfig<ObjectsUnlockConfig>().GetItem(row.index));
            Assert.Equal(read, row.GetListUpgrade(0).Select(stat => stat.type).Order());
            // Level 0 is the base: with an lvMax of 3 the pairs compared are 1 with 0, 2 with 1
            // and 3 with 2, and each step needs a higher value and a cost above zero.
            Assert.All(Enumerable.Range(1, row.lvMax), lv => Assert.All(read, stat =>
                Assert.True(row.GetStatUpgrade(lv, stat).value > row.GetStatUpgrade(lv - 1,
                    stat).value && row.GetCost(lv, stat) > 0)));
        });
    }

    [Fact]
    public void Missions_can_be_finished_and_the_one_for_all_comes_last()
    {
        var missions = Tables.GetConfig<MissionConfig>().GetConfigs().ConvertAll(row => row.mission);

        Assert.Distinct(missions);
        Assert.Empty(missions.Intersect([MissionType.play_stage, MissionType.clear_wave_number]));
        // Missions are taken in table order, so this one must stand in the last row.
        Assert.Equal(MissionType.clear_all_daily_missions, missions[^1]);
    }

    [Fact]
    public void The_shop_and_the_events_offer_only_what_can_be_paid_and_shown()
    {
        var items = AbilityTypeExtension.GetListAbilityCount().ConvertAll(ability => ability.GetIndexShop());
        var shop = Tables.GetConfig<ShopConfig>().listConfigItems;
        Assert.All(shop.Where(row => row.purchase_item == PurchaseType.gold), row =>
            Assert.True(items.Contains(row.index) && row.GetPricePurchase() > 0));
        Assert.All(shop.Where(row => row.purchase_item == PurchaseType.ad), row =>
            Assert.True(items.Append("gold_ad").Contains(row.index) && row is { buy_limit: BuyLimit.daily, category: CategoryType.ads }));

        var days = Tables.GetConfig<ShopPackageConfig>().GetShopPackageConfigItem(PopupAttendance.indexShop)!.lItem;
        // The attendance rows carry their day as the value, so three days must read (gold, 1),
        // (gold, 2), (gold, 3) in that order.
        Assert.Equal(Enumerable.Range(1, days.Count).Select(day => ("gold", day)), days.Select(day => (day.index, day.item_type_value)));

        Assert.All(Tables.GetConfig<EventEndlessRewardConfig>().listConfigItems, row =>
        {
            Assert.True(row is { purchase_item: PurchaseType.none, buy_limit_count: > 0 });
            // What is left after removing the abilities and gold is a reward of some other kind,
            // and there must be none.
            Assert.Empty(Tables.GetConfig<EventPackageConfig>().GetItem(row.index)!.GetRewardDict().Keys.Except([.. items, "gold"]));
        });
    }

    [Fact]
    public void Every_stage_has_a_map_and_waves()
    {
        var layouts = new MapLayoutReadWriteManager();
        layouts.ReadMapLayout_editor(isLoadOldData: true, ConfigSources.Folder);
        var stages = Tables.GetConfig<StageConfig>().listConfigItems
            .Concat<BaseStageConfigItem>(Tables.GetConfig<AdvancedModeStageConfig>().listConfigItems);

        Assert.Equal(Enum.GetValues<GameModeType>(), stages.Select(row => row.gameMode).Distinct().Order());
        Assert.All(stages.Where(row => row.IsEnable), row =>
        {
            Assert.DoesNotContain(-1, layouts.GetSet(row.gameMode).CloneMapData(row.stage).Cast<int>());
            // The cast in the last arm gives the switch a common type for its different rows.
            Assert.NotNull(row.gameMode switch
            {
                GameModeType.normal => Tables.GetConfig<EnemySpawnConfig>().GetStage(row.stage),
                GameModeType.infinite => Tables.GetConfig<InfiniteModeEnemySpawnOrderConfig>().GetStage(row.stage),
                GameModeType.random => Tables.GetConfig<RandomModeEnemySpawnOrderConfig>().GetStage(row.stage),
                _ => (BaseConfigItem?)Tables.GetConfig<AdvancedModeSpawnConfig>().GetStage(row.stage),
            });
        });
    }
}
