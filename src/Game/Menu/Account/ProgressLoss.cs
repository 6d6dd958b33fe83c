namespace Townwatch.Menu;

/// <summary>
/// What the progress on this device holds that a cloud copy lacks, and so what loading that copy, or logging out, would take
/// away: the stages won here alone, the stages won here with more stars, the towers owned here alone, the items held here beyond the copy's, the upgrade levels of
/// towers and abilities above the copy's, and the gold beyond the copy's. A model or currency that the copy does not hold stays
/// as it is when the copy is loaded, so it loses nothing; a logout wipes it all the same.
/// </summary>
public sealed record ProgressLoss(
    int[] Stages, int[] Stars, ObjectIndex[] Towers, (AbilityType Item, int Count)[] Items, ObjectIndex[] TowerUpgrades,
    ObjectIndex[] AbilityUpgrades, long LocalGold, long CloudGold)
{
    public bool IsEmpty =>
        Stages.Length == 0 && Stars.Length == 0 && Towers.Length == 0 && Items.Length == 0 && TowerUpgrades.Length == 0 && AbilityUpgrades.Length == 0
        && !LosesGold;

    public bool LosesGold => LocalGold > CloudGold;

    /// <param name="isWiping">Whether this device's progress goes whatever the copy holds, as at a logout.</param>
    public static ProgressLoss Between(
        PlayerModelManager models, IReadOnlyDictionary<string, string> copy, IReadOnlyDictionary<string, long> currencies,
        bool isWiping = false)
    {
        T? Copied<T>() where T : BasePlayerModel, new() => ProgressLoss.Copied<T>(copy) ?? (isWiping ? new T() : null);

        var localGold = (long)models.GetPlayerModel<CurrencyModel>().currencyGold.Value;
        var (localTowers, cloudTowers) = (models.GetPlayerModel<TowerModel>(), Copied<TowerModel>());
        var (localAbilities, cloudAbilities) = (models.GetPlayerModel<AbilityModel>(), Copied<AbilityModel>());
        var (localStages, cloudStages) = (models.GetPlayerModel<StageModel>(), Copied<StageModel>());
        return new(
            LostStages(localStages, cloudStages),
            LostStars(localStages, cloudStages),
            LostTowers(localTowers, cloudTowers),
            LostItems(localAbilities, cloudAbilities),
            LostTowerUpgrades(localTowers, cloudTowers),
            LostAbilityUpgrades(localAbilities, cloudAbilities),
            localGold,
            currencies.GetValueOrDefault(nameof(CurrencyModel.currencyGold), isWiping ? 0 : localGold));
    }

    /// <summary>The numbers of the stages as the player reads them: runs written "1-4", the rest one by one.</summary>
    public static List<string> Runs(IEnumerable<int> numbers)
    {
        List<string> runs = [];
        var sorted = numbers.Order().ToArray();
        for (var start = 0; start < sorted.Length;)
        {
            var end = start;
            while (end + 1 < sorted.Length && sorted[end + 1] == sorted[end] + 1)
                end++;
            if (end - start >= 2)
                runs.Add($"{sorted[start]}-{sorted[end]}");
            else
                runs.AddRange(sorted[start..(end + 1)].Select(number => $"{number}"));
            start = end + 1;
        }
        return runs;
    }

    private static T? Copied<T>(IReadOnlyDictionary<string, string> copy) where T : BasePlayerModel, new()
    {
        if (!copy.TryGetValue(typeof(T).Name, out var json))
            return null;

        var model = new T();
        StaticUtils.JsonPopulateAndClear(json, model);
        return model;
    }

    // Record i is stage i + 1; a stage is won once it has a star.
    private static int[] LostStages(StageModel local, StageModel? cloud) => cloud is null ? [] :
        [.. local.lStage.Index()
            .Where(stage => stage.Item.amountStar.Value > 0
                && !(stage.Index < cloud.lStage.Count && cloud.lStage[stage.Index].amountStar.Value > 0))
            .Select(stage => stage.Index + 1)];

    // A stage that the copy has won, with fewer stars.
    private static int[] LostStars(StageModel local, StageModel? cloud) => cloud is null ? [] :
        [.. local.lStage.Index()
            .Where(stage => stage.Index < cloud.lStage.Count && cloud.lStage[stage.Index].amountStar.Value is > 0 and var copied
                && stage.Item.amountStar.Value > copied)
            .Select(stage => stage.Index + 1)];

    // The towers that every player owns from the start come back with any copy.
    private static ObjectIndex[] LostTowers(TowerModel local, TowerModel? cloud)
    {
        if (cloud is null)
            return [];

        var owned = ConfigManager.instance.GetConfig<ObjectsUnlockConfig>().GetItemsTowerOwned().Select(row => row.index).ToHashSet();
        return [.. local.dTowerItems
            .Where(tower => tower.Value.isUnlockRx.Value && !owned.Contains(tower.Key)
                && !(cloud.dTowerItems.TryGetValue(tower.Key, out var copied) && copied.isUnlockRx.Value))
            .Select(tower => tower.Key)
            .Order()];
    }

    private static (AbilityType, int)[] LostItems(AbilityModel local, AbilityModel? cloud) => cloud is null ? [] :
        [.. AbilityTypeExtension.GetListAbilityCount()
            .Select(item => (item, AbilityController.StockIn(local, item)!.Value - AbilityController.StockIn(cloud, item)!.Value))
            .Where(item => item.Item2 > 0)];

    // A tower that the copy lacks comes back at level 0.
    private static ObjectIndex[] LostTowerUpgrades(TowerModel local, TowerModel? cloud) => cloud is null ? [] :
        [.. local.dTowerItems
            .Where(tower => Levels(tower.Value).Zip(
                    cloud.dTowerItems.TryGetValue(tower.Key, out var copied) ? Levels(copied) : [0, 0, 0])
                .Any(level => level.First > level.Second))
            .Select(tower => tower.Key)
            .Order()];

    private static int[] Levels(TowerItem tower) => [tower.lvDamageRx.Value, tower.lvRangeRx.Value, tower.lvFireRateRx.Value];

    private static ObjectIndex[] LostAbilityUpgrades(AbilityModel local, AbilityModel? cloud)
    {
        if (cloud is null)
            return [];

        List<ObjectIndex> lost = [];
        if (local.abilityMine.lvDamageRx.Value > cloud.abilityMine.lvDamageRx.Value
            || local.abilityMine.lvRangeRx.Value > cloud.abilityMine.lvRangeRx.Value)
            lost.Add(ObjectIndex.mine);
        if (local.abilityTeleport.levelDurationRx.Value > cloud.abilityTeleport.levelDurationRx.Value)
            lost.Add(ObjectIndex.teleport);
        return [.. lost];
    }
}
