/*
 * Reports changes of items and gold as "resource" and "money" events. Both are put together in the
 * same order: Origin supplies the tag and link ids, the event's own fields follow, and Reason
 * closes it. LogEventMoneyUse splits one payment into its free and paid shares and sends each
 * through LogEventMoney. The remaining methods send small events of their own without link ids.
 */
namespace Townwatch.Services;

// Gold and items. The four link ids tie an event to the match, upgrade, purchase or advertisement that caused it.
public sealed partial class FirebaseController
{
    public void LogEventResource(
        bool isGet, AbilityType abilityType, int resource_delta, string reason, string reason_detail = "",
        string u_play_id = "", string u_achv_id = "", string u_sale_id = "", string u_ad_id = "")
    {
        // Mine and teleport changes send no resource event, and their count is not looked up.
        if (abilityType is AbilityType.mine or AbilityType.teleport)
            return;

        // The count is read at the time of the call, so the event shows the new holding only if
        // the caller has already applied the change. A null from GetCount would throw here.
        int held = AbilityController.GetCount(abilityType)!.Value;
        LogEvent("resource",
        [
            .. Origin(isGet, u_play_id, u_achv_id, u_sale_id, u_ad_id),
            new("resource_category", abilityType.ToResourceCategory()),
            new("resource_name", abilityType.ToNameStringEnglish()),
            new("resource_delta", Delta(isGet, resource_delta)),
            new("resource_hold", held),
            .. Reason(reason, reason_detail, u_ad_id),
        ]);
    }

    /// <summary>
    /// The category tells only free from paid gold, even when gold is used; the direction is in the
    /// tag and in the sign of the delta.
    /// </summary>
    public void LogEventMoney(
        bool isGet, long money_delta, string reason, string reason_detail, bool isFree,
        string u_play_id = "", string u_achv_id = "", string u_sale_id = "", string u_ad_id = "")
    {
        // Free gold is not read directly but is the total less the paid part: a total of 500 with
        // 120 paid reports 380 for free gold and 120 for paid.
        long paid = Statistics.goldPaidRx.Value;
        LogEvent("money",
        [
            .. Origin(isGet, u_play_id, u_achv_id, u_sale_id, u_ad_id),
            new("money_category", isFree ? "GetFreeGold" : "GetPaidGold"),
            new("money_delta", Delta(isGet, money_delta)),
            new("money_hold", isFree ? CurrencyController.GetCurrencyGold() - paid : paid),
            .. Reason(reason, reason_detail, u_ad_id),
        ]);
    }

    public void LogEventMoneyUse(
        long freeUse, long paidUse, string reason, string reason_detail = "",
        string u_play_id = "", string u_achv_id = "", string u_sale_id = "")
    {
        // A share of zero sends nothing: 30 free and 20 paid give two events, 30 and 0 give one.
        if (freeUse > 0)
            LogEventMoney(isGet: false, freeUse, reason, reason_detail, isFree: true, u_play_id, u_achv_id, u_sale_id);
        if (paidUse > 0)
            LogEventMoney(isGet: false, paidUse, reason, reason_detail, isFree: false, u_play_id, u_achv_id, u_sale_id);
    }

    public void LogEventRewardGold(long goldReward, string place) => LogEvent("Reward", new("gold", goldReward), new("place", place));

    public void LogEventGoldSpend(long goldSpend, string place, int count) =>
        LogEvent("GoldSpend", new("gold", goldSpend), new("place", place), new("count", count));

    public void LogEventShopOpen() => LogEvent("ShopOpen");

    /// <summary>
    /// The sign is put in front as text, so amounts must come in without one: 5 becomes "5" when
    /// gained and "-5" when used.
    /// </summary>
    private static string Delta(bool isGet, long amount) => isGet ? $"{amount}" : $"-{amount}";

    private static EventParameter[] Origin(bool isGet, string u_play_id, string u_achv_id, string u_sale_id, string u_ad_id) =>
    [
        new("tag", isGet ? "Get" : "Use"),
        new("u_play_id", u_play_id),
        new("u_achv_id", u_achv_id),
        new("u_sale_id", u_sale_id),
        new("u_ad_id", u_ad_id),
    ];

    /// <summary>
    /// An advertisement id overrides the caller's reason with "AdsReward"; the detail is kept as
    /// given.
    /// </summary>
    private static EventParameter[] Reason(string reason, string reason_detail, string u_ad_id) =>
        [new("reason", string.IsNullOrEmpty(u_ad_id) ? reason : "AdsReward"), new("reason_detail", reason_detail)];
}
