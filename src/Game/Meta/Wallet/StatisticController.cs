namespace Townwatch.Meta;

/// <summary>Play statistics, and the share of the gold balance that counts as paid.</summary>
public static class StatisticController
{
    private static StatisticModel statisticModel => PlayerModelManager.instance.GetPlayerModel<StatisticModel>();

    public static void AddStatistic(StatisticType type, int value)
    {
        statisticModel.AddProgress(type, value);
        statisticModel.Save();
    }

    /// <summary>Reaches the file with the model's next save.</summary>
    public static void RecordVictoryNormalModel(long totalGold, int amountVictory)
    {
        statisticModel.amountVictoryNormalModel += amountVictory;
        RecordGoldVictoryNormalModel(totalGold);
    }

    /// <summary>Reaches the file with the model's next save.</summary>
    public static void RecordGoldVictoryNormalModel(long totalGold) => statisticModel.totalGoldVictoryNormalNormal += totalGold;

    public static void AddGoldPaid(long amount)
    {
        statisticModel.AddGoldPaid(amount);
        statisticModel.Save();
    }

    public static void SubtractGoldPaid(long amount)
    {
        statisticModel.SubtractGoldPaid(amount);
        statisticModel.Save();
    }

    public static (long free, long paid) GetGoldUse(long amount) => statisticModel.GetGoldUse(amount);
}
