namespace Townwatch.Menu;

/// <summary>
/// What the progress on this device holds that a cloud copy lacks, and so what loading that copy, or logging out, would take
/// away: the stages won here alone, the stages won here with more stars, the same two of the special stages of the event that
/// runs now, the best waves of the infinite maps and of this week's random mode above the copy's, the towers owned here alone,
/// the items held here beyond the copy's, the upgrade levels of towers and abilities above the copy's, and the gold beyond the
/// copy's. A model or currency that the copy does not hold stays as it is when the copy is loaded, so it loses nothing; a logout
/// wipes it all the same.
/// </summary>
/// <remarks>
/// The rest of the save is no progress that a player would miss. Settings, statistics, reset times and the developer's match
/// snapshots were never won. A tutorial that the copy has not finished is only shown again. Shop limits, event counters and
/// claimed mission rewards count what was used up, so a copy that lacks some gives more rather than less. Daily mission
/// progress counts today's play, which the day's reset clears, and the random-mode track's is the week's best wave counted
/// here. The leaderboard model is a cache of the server's boards, and the results that wait in it to be posted are the stages,
/// stars and waves counted here. A stored advertisement buff is spent by nothing, and its allowance only falls.
/// </remarks>
public sealed record ProgressLoss(
    int[] Stages, int[] Stars, int[] SpecialStages, int[] SpecialStars, (LeaderboardType Board, int Wave)[] BestWaves,
    ObjectIndex[] Towers, (AbilityType Item, int Count)[] Items, ObjectIndex[] TowerUpgrades, ObjectIndex[] AbilityUpgrades,
    long LocalGold, long CloudGold)
{
    public bool IsEmpty =>
        Stages.Length == 0 && Stars.Length == 0 && SpecialStages.Length == 0 && SpecialStars.Length == 0 && BestWaves.Length == 0
        && Towers.Length == 0 && Items.Length == 0 && TowerUpgrades.Length == 0 && AbilityUpgrades.Length == 0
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
        var (localSpecial, cloudSpecial) = (SpecialStarsOf(models.GetPlayerModel<EventStageModel>()), Copied<EventStageModel>());
        var copiedSpecial = cloudSpecial is null ? null : SpecialStarsOf(cloudSpecial);
        return new(
            LostStages(localStages, cloudStages),
            LostStars(localStages, cloudStages),
            LostSpecialStages(localSpecial, copiedSpecial),
            LostSpecialStars(localSpecial, copiedSpecial),
            LostBestWaves(localStages, cloudStages, Copied<TimeModel>()),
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

    // Each run of the event keeps its own results, and only the one that runs now is shown.
    private static Dictionary<int, int> SpecialStarsOf(EventStageModel model)
    {
        var eventId = ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required().event_id;
        return model.specialStages
            .Select(stage => (stage.stage, Stars: stage.dictDetail.TryGetValue(eventId, out var detail) ? detail.amountStar.Value : 0))
            .Where(stage => stage.Stars > 0)
            .GroupBy(stage => stage.stage)
            .ToDictionary(stage => stage.Key, stage => stage.Max(record => record.Stars));
    }

    private static int[] LostSpecialStages(Dictionary<int, int> local, Dictionary<int, int>? cloud) => cloud is null ? [] :
        [.. local.Keys.Where(stage => !cloud.ContainsKey(stage)).Order()];

    private static int[] LostSpecialStars(Dictionary<int, int> local, Dictionary<int, int>? cloud) => cloud is null ? [] :
        [.. local.Where(stage => cloud.TryGetValue(stage.Key, out var copied) && stage.Value > copied).Select(stage => stage.Key).Order()];

    // An infinite map's best is that of a round of its board: the copy's best of an earlier round counts as none, and one of
    // a later round outdoes it. The random mode's best is this week's, and the copy's of a week that has ended goes at the
    // first reset after the copy is loaded.
    private static (LeaderboardType, int)[] LostBestWaves(StageModel local, StageModel? cloud, TimeModel? cloudTime)
    {
        if (cloud is null)
            return [];

        List<(LeaderboardType, int)> lost = [];
        foreach (var record in local.recordHighestWaveInfinites.Where(record => record.waveHigh > 0).OrderBy(record => record.leaderboardType))
        {
            var copied = cloud.recordHighestWaveInfinites.Find(candidate => candidate.leaderboardType == record.leaderboardType);
            var copiedBest = copied is null || copied.roundLeaderboard < record.roundLeaderboard ? 0
                : copied.roundLeaderboard > record.roundLeaderboard ? int.MaxValue : copied.waveHigh;
            if (record.waveHigh > copiedBest)
                lost.Add((record.leaderboardType, record.waveHigh));
        }
        var isCopiedWeekOver =
            cloudTime is { nextWeekReset: var reset } && reset != default && TimeMenuController.instance.UtcNow >= reset;
        if (local.waveRandomModeComplete.Value > (isCopiedWeekOver ? 0 : cloud.waveRandomModeComplete.Value))
            lost.Add((GameModeType.random.GetLeaderboardType(0), local.waveRandomModeComplete.Value));
        return [.. lost];
    }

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
