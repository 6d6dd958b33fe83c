/*
 * Keeps running totals of play, purchases and logins, remembers which stages and infinite boards
 * have been played, and tracks how much of the gold balance was paid for. AddProgress feeds the
 * counters that have a StatisticType, while the other fields are changed directly or through their
 * own methods. For a spend, GetGoldUse only calculates the split and SubtractGoldPaid then lowers
 * the paid part. The changing methods do not save, so the caller has to call Save afterwards.
 */
namespace Townwatch.Data;

/// <summary>Lifetime counters of play and spending.</summary>
public sealed class StatisticModel : BasePlayerModel
{
    public ReactiveProperty<int> playtimeSeconds = new();
    public ReactiveProperty<long> goldUsed = new();
    public ReactiveProperty<int> itemPurchased = new();
    public ReactiveProperty<int> iapPurchased = new();
    public ReactiveProperty<int> adWatched = new();
    public ReactiveProperty<int> itemUsed = new();
    public ReactiveProperty<double> iapPaid = new();
    public ReactiveProperty<double> iapPaidUSD = new();
    /// <summary>
    /// Starts at 1, so the first day is already counted; a save older than v4 does not carry it and
    /// leaves that 1.
    /// </summary>
    public ReactiveProperty<int> loginDayCount = new(1);
    public int amountVictoryNormalModel;
    public long totalGoldVictoryNormalNormal;

    /// <summary>When the account first signed in.</summary>
    public DateTime installDate;

    public string installVersion = "";
    public List<int> normalStagePlayeds = [];
    public List<LeaderboardType> infiniteModePlayeds = [];
    public bool isRandomModePlayed;

    /// <summary>How much of the gold balance counts as paid gold, which is spent first.</summary>
    public ReactiveProperty<long> goldPaidRx = new();

    protected override Action<IFileStream>[] Layouts =>
    [
        ReadOrWrite_v1, ReadOrWrite_v2, ReadOrWrite_v3, ReadOrWrite_v4, ReadOrWrite_v5, ReadOrWrite_v6,
    ];

    /// <summary>
    /// Adds to the counter of the given type; a type without a case changes nothing. The amount is
    /// a whole number even for the two double totals, so fractions of a price cannot come through
    /// here.
    /// </summary>
    public void AddProgress(StatisticType type, int value)
    {
        switch (type)
        {
            case StatisticType.gold_used: goldUsed.Value += value; break;
            case StatisticType.playtime_stack: playtimeSeconds.Value += value; break;
            case StatisticType.item_purchased: itemPurchased.Value += value; break;
            case StatisticType.iap_purchased: iapPurchased.Value += value; break;
            case StatisticType.ads_watched: adWatched.Value += value; break;
            case StatisticType.item_used: itemUsed.Value += value; break;
            case StatisticType.iap_paid: iapPaid.Value += value; break;
            case StatisticType.iap_paid_USD: iapPaidUSD.Value += value; break;
        }
    }

    public bool IsNormalModePlayed(int stage) => normalStagePlayeds.Contains(stage);

    /// <summary>
    /// The list serves as a set: a stage played again is not added twice, and the order is that of
    /// first play.
    /// </summary>
    public void AddNormalModePlayed(int stage) => AddOnce(normalStagePlayeds, stage);

    public bool IsInfiniteModePlayed(LeaderboardType leaderboardType) => infiniteModePlayeds.Contains(leaderboardType);

    public void AddInfiniteModePlayed(LeaderboardType leaderboardType) => AddOnce(infiniteModePlayeds, leaderboardType);

    /// <summary>How a spend of <paramref name="amount"/> would split into free and paid gold.</summary>
    public (long free, long paid) GetGoldUse(long amount)
    {
        // Paid gold covers as much as it can. With 300 paid gold, a spend of 500 gives (200, 300)
        // and a spend of 100 gives (0, 100).
        var paid = Math.Min(amount, goldPaidRx.Value);
        return (amount - paid, paid);
    }

    /// <summary>
    /// The sum is made in Int128, where two longs cannot overflow, and is then clamped to the range
    /// of long instead of wrapping round.
    /// </summary>
    public void AddGoldPaid(long amount) => goldPaidRx.Value = long.CreateSaturating((Int128)goldPaidRx.Value + amount);

    /// <summary>
    /// Stops at 0: taking 500 from 300 leaves 0. Passing the whole spend therefore has the same
    /// effect as passing only the paid share from GetGoldUse.
    /// </summary>
    public void SubtractGoldPaid(long amount) => goldPaidRx.Value = amount > goldPaidRx.Value ? 0 : goldPaidRx.Value - amount;

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxInt(ref playtimeSeconds);
        stream.ReadOrWriteRxLong(ref goldUsed);
        stream.ReadOrWriteRxInt(ref itemPurchased);
        stream.ReadOrWriteRxInt(ref iapPurchased);
    }

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteRxInt(ref adWatched);
        stream.ReadOrWriteRxInt(ref itemUsed);
        stream.ReadOrWriteRxDouble(ref iapPaid);
    }

    private void ReadOrWrite_v3(IFileStream stream)
    {
        ReadOrWrite_v2(stream);
        stream.ReadOrWriteInt(ref amountVictoryNormalModel);
        stream.ReadOrWriteLong(ref totalGoldVictoryNormalNormal);
    }

    private void ReadOrWrite_v4(IFileStream stream)
    {
        ReadOrWrite_v3(stream);
        stream.ReadOrWriteRxDouble(ref iapPaidUSD);
        stream.ReadOrWriteRxInt(ref loginDayCount);
    }

    private void ReadOrWrite_v5(IFileStream stream)
    {
        ReadOrWrite_v4(stream);
        stream.ReadOrWriteDateTime(ref installDate);
        stream.ReadOrWriteString(ref installVersion);
    }

    /// <summary>
    /// An older save has no paid amount, so goldPaidRx stays 0 on a fresh model and GetGoldUse
    /// counts all its gold as free.
    /// </summary>
    private void ReadOrWrite_v6(IFileStream stream)
    {
        ReadOrWrite_v5(stream);
        stream.ReadOrWriteListInt(ref normalStagePlayeds);
        stream.ReadOrWriteListEnum(ref infiniteModePlayeds);
        stream.ReadOrWriteBool(ref isRandomModePlayed);
        stream.ReadOrWriteRxLong(ref goldPaidRx);
    }
}
