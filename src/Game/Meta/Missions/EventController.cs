/*
 * Decides whether the endless reward chain is open and pays its rows. Limits come from the config
 * tables, while claims are counted in the saved player model under the row's index and then the
 * event id. The claim checks and the claim itself reach that counter through ClaimsOf, which uses
 * the black friday event id. Callers ask IsCanClaimEventEndlessReward first, then call
 * ClaimEventEndlessReward, which signals once the row has reached its limit.
 */
namespace Townwatch.Meta;

/// <summary>The time-limited reward chain. Claims are counted for each run of the event, so a new event id starts afresh.</summary>
public static class EventController
{
    /// <summary>Toggled when a row of the chain becomes used up.</summary>
    public static ReactiveProperty<bool> notifyCompletePurchasedEndlessReward { get; private set; } = new();

    public static EventEndlessRewardConfig eventEndlessRewardConfig => ConfigManager.instance.GetConfig<EventEndlessRewardConfig>();

    public static EventPackageConfig eventPackageConfig => ConfigManager.instance.GetConfig<EventPackageConfig>();

    public static EventGeneralConfig eventGeneralConfig => ConfigManager.instance.GetConfig<EventGeneralConfig>();

    public static EventEndlessModel eventEndlessModel => PlayerModelManager.instance.GetPlayerModel<EventEndlessModel>();

    public static string GetBlackFridayEndlessId() =>
        eventGeneralConfig.GetItem(EventIndex.black_friday_reward).Required().event_id;

    /// <summary>Creates and saves a missing record; null when the chain has no such row.</summary>
    public static EventEndlessModelItem? GetEventEndlessRewardItem(string index)
    {
        // Looks at the saved records first, so a row that already has one is returned without
        // consulting the chain's table.
        if (eventEndlessModel.itemClaims.Find(known => known.itemId == index) is { } item) return item;
        if (eventEndlessRewardConfig.GetItem(index) is null) return null;

        eventEndlessModel.itemClaims.Add(item = new() { itemId = index });
        eventEndlessModel.Save();
        return item;
    }

    /// <summary>Creates and saves a missing count.</summary>
    public static EventEndlessDetailModelItem GetEventEndlessDetailModelItem(string eventId, string index)
    {
        var item = GetEventEndlessRewardItem(index) ?? throw new ArgumentException($"the reward chain has no row {index}");
        // TryAdd leaves an existing count alone and returns false, so the model is saved only when
        // this event id is new to the row.
        if (item.dictDetail.TryAdd(eventId, new())) eventEndlessModel.Save();
        return item.dictDetail[eventId];
    }

    /// <summary>
    /// An index that the chain does not have gives false here instead of the exception that
    /// ClaimsOf would raise.
    /// </summary>
    public static bool IsCanClaimEventEndlessReward(string index) =>
        eventEndlessRewardConfig.GetItem(index) is { } row && IsCanClaimEventEndlessReward(row);

    /// <summary>
    /// With a limit of 2, counts 0 and 1 can be claimed and count 2 cannot. Asking may create and
    /// save the count.
    /// </summary>
    public static bool IsCanClaimEventEndlessReward(EventEndlessRewardConfigItem itemConfig) =>
        ClaimsOf(itemConfig.index).Value < itemConfig.buy_limit_count;

    public static bool IsEventEndlessAvailable(EventIndex eventIndex) =>
        eventEndlessRewardConfig.GetItems(eventIndex).Count > 0 && IsWithinDates(eventGeneralConfig.GetItem(eventIndex).Required());

    /// <summary>
    /// A chain without rows counts as completed, since no row is left to claim.
    /// </summary>
    public static bool IsCompletedEventEndless(EventIndex eventIndex) =>
        !eventEndlessRewardConfig.GetItems(eventIndex).Exists(IsCanClaimEventEndlessReward);

    public static bool IsCanOpenEventEndless(EventIndex eventIndex) =>
        !IsCompletedEventEndless(eventIndex)
        && StageController.IsUnlockStage(eventGeneralConfig.GetItem(eventIndex).Required().stage_require, GameModeType.normal)
        && IsEventEndlessAvailable(eventIndex);

    /// <summary>Counts and pays one claim. The caller checks that the row is claimable.</summary>
    public static void ClaimEventEndlessReward(string index)
    {
        ClaimsOf(index).Value++;
        RewardController.AddItems(eventPackageConfig.GetItem(index).Required().GetRewardDict());
        eventEndlessModel.Save();
        // Asked after the count went up, so the claim that reaches the limit raises the signal.
        if (!IsCanClaimEventEndlessReward(index)) notifyCompletePurchasedEndlessReward.Signal();
    }

    /// <summary>
    /// The opening moment is inside the period and the closing moment is outside it.
    /// </summary>
    internal static bool IsWithinDates(EventGeneralConfigItem schedule)
    {
        var now = TimeMenuController.instance.UtcNow;
        return schedule.DayOpenUTC <= now && now < schedule.DayCloseUTC;
    }

    /// <summary>
    /// Puts a new property in place, so listeners of the old one must subscribe again to hear later
    /// signals.
    /// </summary>
    internal static void Reset() => notifyCompletePurchasedEndlessReward = new();

    private static ReactiveProperty<int> ClaimsOf(string index) =>
        GetEventEndlessDetailModelItem(GetBlackFridayEndlessId(), index).amountBuyedRx;
}
