/*
 * Compares the authored tables with one another, without starting a match. The tables are loaded
 * once into static fields, and each test joins rows from several of them, such as rewards with
 * item stocks or prices with starting gold. A failure points at the data or at a rule that the
 * data no longer meets.
 */
namespace Townwatch.Game.Tests;

/// <summary>What matches take for granted about the authored tables, and would get wrong in silence.</summary>
public class ShippedMatchTablesTests
{
    /// <summary>
    /// Must stay above the two fields below: static fields are set in the order they are written,
    /// and both read from this one.
    /// </summary>
    static readonly ConfigReadWriteManager Tables = ConfigSources.Tables();
    static readonly GeneralConfig General = Tables.GetConfig<GeneralConfig>();
    static readonly StageConfig Stages = Tables.GetConfig<StageConfig>();

    [Fact]
    public void Three_stars_can_be_won_and_no_stage_takes_a_tower_away()
    {
        var campaign = Stages.GetAllStage(GameModeType.normal).OrderBy(row => row.stage).ToList();

        Assert.Equal(3, StageRewards.Stars(General.main_base_hp));
        // Zipping the list with itself shifted by one pairs stage 1 with 2, 2 with 3 and so on,
        // which needs the sorting above. Adding none to the later stage keeps an empty slot from
        // counting as a lost tower.
        Assert.All(campaign.Zip(campaign.Skip(1)), pair =>
            Assert.Empty(pair.First.turret_useds.Except([.. pair.Second.turret_useds, ObjectIndex.none])));
    }

    [Fact]
    public void First_clears_give_every_item_that_has_a_stock_and_nothing_else()
    {
        var campaign = Stages.listConfigItems.SelectMany(row => row.firstClearRewards).Select(item => item.objectIndex);
        var special = Tables.GetConfig<AdvancedModeStageConfig>().listConfigItems
            .SelectMany(row => row.firstClearRewards).Select(item => item.first_clear_reward);
        var counted = AbilityTypeExtension.GetListAbilityCount().Select(ability => ability.GetObjectIndex()).ToHashSet();

        Assert.Equal(counted, campaign.ToHashSet());
        // The first argument is the larger set: special stages may leave items out but give none
        // without a stock.
        Assert.Subset(counted, special.ToHashSet());
    }

    [Fact]
    public void The_random_mode_buys_only_what_its_player_can_cast_and_nothing_with_the_starting_gold()
    {
        var order = Enumerable.Range(1, General.random_mode_purchase_item_max_number_item_applied)
            .Select(General.GetAutoPurchaseItem).ToList();
        var firstPrice = Tables.GetConfig<RandomModeShopConfig>().GetShopCfg($"{order[0]}")!.purchasePrice;

        Assert.All(order, item =>
        {
            Assert.Contains(item.GetAbilityType(), PopupPlaceAbility.Abilities);
            // An item must unlock no later than the stage that opens the random mode.
            var unlockedBy = ConditionController.GetValueCondition(Tables.GetConfig<ItemUnlockConfig>().GetObj(item));
            Assert.True(unlockedBy <= General.random_mode_unlock_mode_after_clearing_stage, $"{item} would be bought while locked");
        });
        // Purchases follow the order, so staying below the first price is enough to buy nothing.
        Assert.All(Stages.GetAllStage(GameModeType.random), row => Assert.True(row.combat_currency_received_init < firstPrice));
    }
}
