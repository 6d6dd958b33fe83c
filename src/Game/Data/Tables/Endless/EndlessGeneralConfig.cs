namespace Townwatch.Data;

/// <summary>The scaling rules of each weekly map slot. Slots count from 1, in the order of the mode's leaderboards.</summary>
public abstract class EndlessGeneralConfig<T>(LeaderboardType firstLeaderboard) : BaseConfig<T>
    where T : EndlessGeneralConfigItem, new()
{
    public T? GetConfig(int index_map) => FindRow(row => row.index_map, index_map);

    public T? GetConfig(LeaderboardType leaderboardType) => GetConfig(leaderboardType - firstLeaderboard + 1);
}

public sealed class InfiniteModeGeneralConfig()
    : EndlessGeneralConfig<InfiniteModeGeneralConfigItem>(LeaderboardType.infinity_mode_ranking_1);

public sealed class InfiniteModeGeneralConfigItem : EndlessGeneralConfigItem;

public sealed class RandomModeGeneralConfig()
    : EndlessGeneralConfig<RandomModeGeneralConfigItem>(LeaderboardType.random_mode_ranking_1);

public sealed class RandomModeGeneralConfigItem : EndlessGeneralConfigItem;
