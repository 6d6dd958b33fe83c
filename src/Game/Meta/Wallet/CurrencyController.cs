namespace Townwatch.Meta;

/// <summary>The player's gold between matches. It never refuses a spend: callers check the balance first.</summary>
public static class CurrencyController
{
    private static CurrencyModel currencyModel => PlayerModelManager.instance.GetPlayerModel<CurrencyModel>();

    public static ReactiveProperty<EncryptLong> GetCurrencyGoldRx() => currencyModel.currencyGold;

    public static long GetCurrencyGold() => currencyModel.currencyGold.Value;

    public static void SetCurrencyGold(long value)
    {
        currencyModel.currencyGold.Value = value;
        currencyModel.Save();
    }

    public static void AddCurrencyGold(long value) => SetCurrencyGold(GetCurrencyGold() + value);

    public static void SubCurrencyGold(long value)
    {
        StatisticController.AddStatistic(StatisticType.gold_used, (int)value);
        SetCurrencyGold(GetCurrencyGold() - value);
    }

    /// <summary>Pays for something, paid gold first, and gives the split that the analytics event of the purchase needs.</summary>
    public static (long free, long paid) SpendGold(long cost)
    {
        var use = StatisticController.GetGoldUse(cost);
        SubCurrencyGold(cost);
        StatisticController.SubtractGoldPaid(use.paid);
        return use;
    }

    public static ReactiveProperty<EncryptInt> GetCurrencyEnery() => currencyModel.currencyEnergy.amount;

    public static DateTime GetTimeLastPlusEnergy() => currencyModel.currencyEnergy.timeLastPlus;

    // Energy is only shown: the random mode is free to play, so these four leave it as it is.
    public static void SubCurrencyEnergy(int value) { }

    public static void AddCurrencyEnegry(int value) { }

    public static void RecoverEnergy() { }

    public static void SetLastTimePlusEnergy() { }
}
