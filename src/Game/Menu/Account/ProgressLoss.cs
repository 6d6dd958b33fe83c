namespace Townwatch.Menu;

/// <summary>
/// What the progress on this device holds that a cloud copy lacks, and so what loading that copy would take away: the stages
/// won here alone, the towers owned here alone, and the gold beyond the copy's. A model or currency that the copy does not
/// hold stays as it is when the copy is loaded, so it loses nothing.
/// </summary>
public sealed record ProgressLoss(int[] Stages, ObjectIndex[] Towers, long LocalGold, long CloudGold)
{
    public bool IsEmpty => Stages.Length == 0 && Towers.Length == 0 && LocalGold <= CloudGold;

    public bool LosesGold => LocalGold > CloudGold;

    public static ProgressLoss Between(
        PlayerModelManager models, IReadOnlyDictionary<string, string> copy, IReadOnlyDictionary<string, long> currencies)
    {
        var localGold = (long)models.GetPlayerModel<CurrencyModel>().currencyGold.Value;
        return new(
            LostStages(models.GetPlayerModel<StageModel>(), Copied<StageModel>(copy)),
            LostTowers(models.GetPlayerModel<TowerModel>(), Copied<TowerModel>(copy)),
            localGold,
            currencies.GetValueOrDefault(nameof(CurrencyModel.currencyGold), localGold));
    }

    /// <summary>The numbers of the stages as the player reads them: runs written "1-4", the rest one by one.</summary>
    public static string Runs(IEnumerable<int> numbers)
    {
        List<string> runs = [];
        var sorted = numbers.Order().ToArray();
        for (var start = 0; start < sorted.Length;)
        {
            var end = start;
            while (end + 1 < sorted.Length && sorted[end + 1] == sorted[end] + 1)
                end++;
            runs.Add(end - start >= 2 ? $"{sorted[start]}-{sorted[end]}" : string.Join(", ", sorted[start..(end + 1)]));
            start = end + 1;
        }
        return string.Join(", ", runs);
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
}
