namespace Townwatch.Services;

/// <summary>The analytics facade. Without a service behind it, events are dropped.</summary>
public sealed class FirebaseController : SingletonBehaviour<FirebaseController>
{
    public string GenerateLogID(int size = 10) => StaticUtils.RandomAnUID(size, true, true, true);

    public void LogEventAchievement(MissionCategoryType category, MissionType mission, bool isClaimAds, string logID, string u_ad_id) { }

    public void LogEventAchievement(ObjectIndex objIndex, UpgradeType upgradeType, int level, string logID) { }

    public void LogEventAchievement(ObjectIndex objIndex, UpgradeType upgradeType, string logID) { }

    public void LogEventMoney(
        bool isGet, long money_delta, string reason, string reason_detail, bool isFree,
        string u_play_id = "", string u_achv_id = "", string u_sale_id = "", string u_ad_id = "")
    { }

    public void LogEventMoneyUse(
        long freeUse, long paidUse, string reason, string reason_detail = "", string u_play_id = "", string u_achv_id = "", string u_sale_id = "")
    { }

    public void LogEventRewardGold(long goldReward, string place) { }

    public void LogEventGoldSpend(long goldSpend, string place, int count) { }

    public void LogEventUseBarricade() { }
}
