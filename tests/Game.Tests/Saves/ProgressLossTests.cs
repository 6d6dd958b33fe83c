namespace Townwatch.Game.Tests;

public sealed class ProgressLossTests
{
    [Fact]
    public void A_loss_names_each_kind_of_progress_that_the_copy_lacks_and_none_that_it_holds()
    {
        using var game = Driver.Start();
        var models = PlayerModelManager.instance;
        StageController.SetAmountStar(1, 1);
        StageController.SetAmountStar(2, 3);
        AbilityController.SetAbility(AbilityType.gas, 3);
        TowerController.SetTower(ObjectIndex.machine_gun_01, UpgradeType.damage, 1);
        CurrencyController.SetCurrencyGold(500);
        var copy = models.GetListModelNames().ToDictionary(name => name, name => StaticUtils.JsonSerialize(models.GetPlayerModel(name)));
        Dictionary<string, long> currencies = new() { ["currencyGold"] = 500 };
        ProgressLoss Loss(bool isWiping = false) => ProgressLoss.Between(models, copy, currencies, isWiping);

        Assert.True(Loss().IsEmpty);
        Assert.True(Loss(isWiping: true).IsEmpty);

        // Less than the copy has is no loss.
        AbilityController.SetAbility(AbilityType.gas, 1);
        TowerController.SetTower(ObjectIndex.machine_gun_01, UpgradeType.damage, 0);
        CurrencyController.SetCurrencyGold(100);
        Assert.True(Loss().IsEmpty);

        StageController.SetAmountStar(1, 3);
        StageController.SetAmountStar(3, 2);
        AbilityController.SetAbility(AbilityType.gas, 4);
        AbilityController.AddAbility(AbilityType.hammer, 2);
        TowerController.UnlockTower(ObjectIndex.cannon_01, true);
        TowerController.SetTower(ObjectIndex.machine_gun_01, UpgradeType.fire_rate, 1);
        AbilityController.SetAbilityTeleport(1);
        CurrencyController.SetCurrencyGold(900);
        Assert.Equal(
            "stages 3; stars 1; towers cannon_01; items gas 1, hammer 2; tower upgrades machine_gun_01; ability upgrades teleport; "
            + "gold 900 here, 500 in the copy", Describe(Loss()));

        // A model or a currency that the copy lacks stays at a login, and goes at a logout.
        copy.Clear();
        currencies.Clear();
        Assert.True(Loss().IsEmpty);
        var held = string.Join(", ", AbilityTypeExtension.GetListAbilityCount()
            .Select(item => (item, AbilityController.GetCount(item)!.Value)).Where(item => item.Value > 0)
            .Select(item => $"{item.item} {item.Value}"));
        Assert.Equal(
            $"stages 1, 2, 3; stars ; towers cannon_01; items {held}; tower upgrades machine_gun_01; ability upgrades teleport; "
            + "gold 900 here, 0 in the copy", Describe(Loss(isWiping: true)));
    }

    private static string Describe(ProgressLoss loss) =>
        $"stages {string.Join(", ", loss.Stages)}; stars {string.Join(", ", loss.Stars)}; towers {string.Join(", ", loss.Towers)}; "
        + $"items {string.Join(", ", loss.Items.Select(item => $"{item.Item} {item.Count}"))}; "
        + $"tower upgrades {string.Join(", ", loss.TowerUpgrades)}; ability upgrades {string.Join(", ", loss.AbilityUpgrades)}; "
        + $"gold {loss.LocalGold} here, {loss.CloudGold} in the copy";
}
