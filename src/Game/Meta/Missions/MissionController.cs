/*
 * Tracks progress on the daily missions and pays their gold. The mission table supplies the rows,
 * and the player model holds progress and two claim flags for each mission, one for the free
 * reward and one for the advertisement. AddProgress raises the numbers, IsCanClaimDailyMission
 * judges them, and Claim sets a flag, pays, reports and saves. ClaimAll runs the free claims
 * together, and ResetDailyMissions clears the records for a new day.
 */
namespace Townwatch.Meta;

/// <summary>The daily missions, each of which pays its gold once for free and once more after an advertisement.</summary>
public static partial class MissionController
{
    private const MissionCategoryType Daily = MissionCategoryType.daily_mission;

    private static MissionModel missionModel => PlayerModelManager.instance.GetPlayerModel<MissionModel>();

    private static MissionConfig missionConfig => ConfigManager.instance.GetConfig<MissionConfig>();

    /// <summary>
    /// Evaluated afresh at each enumeration, so it follows the table's order and sees flags changed
    /// a moment ago.
    /// </summary>
    private static IEnumerable<DailyMissionModelItem> DailyRecords =>
        missionConfig.GetConfigs(Daily).Select(row => missionModel.GetDailyMission(row.mission));

    public static void Save() => missionModel.Save();

    /// <summary>
    /// Progress for a category other than the daily one is ignored, though the save still happens
    /// when asked for. Pass false to gather several changes into one later save.
    /// </summary>
    public static void AddProgress(MissionCategoryType category, MissionType mission, int count, bool save)
    {
        if (category == Daily) missionModel.GetDailyMission(mission).progress.Value += count;
        if (save) Save();
    }

    public static bool IsCanClaimDailyMission(MissionType type) => IsCanClaimDailyMission(missionModel.GetDailyMission(type));

    /// <summary>Whether the free reward is waiting.</summary>
    public static bool IsCanClaimDailyMission(DailyMissionModelItem itemModel)
    {
        if (itemModel.isClaimed.Value) return false;
        // The clear-all mission ignores its own progress and waits for the free claims of the
        // others. It skips itself, because its own flag is still unset here and would block it for
        // good.
        if (itemModel.type == MissionType.clear_all_daily_missions)
            return DailyRecords.All(other => other.type == itemModel.type || other.isClaimed.Value);
        // A mission without a table row compares with null, which gives false.
        return itemModel.progress.Value >= missionConfig.GetConfig(Daily, itemModel.type)?.GetRequire();
    }

    /// <summary>Whether any reward is waiting.</summary>
    public static bool IsCanClaimAllDailyMission(bool IsIncludeWatchAd) => DailyRecords.Any(mission =>
        IsCanClaimDailyMission(mission) || (IsIncludeWatchAd && mission.isClaimed.Value && !mission.isClaimedAds.Value));

    /// <summary>Pays one reward unless it was taken already, and gives the gold paid. The caller checks the progress.</summary>
    public static long Claim(MissionConfigItem itemCfg, bool isClaimAds, bool isClaimAll = false, string u_ad_id = "")
    {
        if (itemCfg.category != Daily)
        {
            missionModel.notifyDailyMission.Signal();
            return 0;
        }

        var mission = missionModel.GetDailyMission(itemCfg.mission);
        // The two flags are independent here: claiming one reward neither needs nor changes the
        // other.
        var claimed = isClaimAds ? mission.isClaimedAds : mission.isClaimed;
        if (claimed.Value) return 0;

        // Set before the payment, so a repeated call for the same reward stops at the check above
        // and returns 0.
        claimed.Value = true;
        missionModel.notifyDailyMission.Signal();
        // ClaimAll suppresses this popup and shows one for the whole sum instead.
        if (!isClaimAll) ShowGold(itemCfg.reward_count);
        CurrencyController.AddCurrencyGold(itemCfg.reward_count);
        ReportClaim(itemCfg, isClaimAds, u_ad_id);
        Save();
        missionModel.notifyDailyMission.Signal();
        return itemCfg.reward_count;
    }

    /// <summary>Takes every free reward in table order, so a closing clear-all row is reached in the same pass.</summary>
    public static void ClaimAll(MissionCategoryType type)
    {
        if (type != Daily) return;

        var sum = 0L;
        foreach (var row in missionConfig.GetConfigs(Daily))
        {
            // Checked row by row, not beforehand, because each claim can complete the condition of
            // the clear-all row.
            if (IsCanClaimDailyMission(row.mission)) sum += Claim(row, isClaimAds: false, isClaimAll: true);
        }
        if (sum > 0) ShowGold(sum);
    }

    /// <summary>Starts a new day, whose login counts at once.</summary>
    internal static void ResetDailyMissions()
    {
        foreach (var mission in DailyRecords)
        {
            mission.progress.Value = 0;
            mission.isClaimed.Value = false;
            mission.isClaimedAds.Value = false;
        }
        // This save also writes the cleared records above, so it must stay after the loop.
        AddProgress(Daily, MissionType.login_daily, 1, save: true);
    }

    /// <summary>
    /// A sum beyond the int range is shown as int.MaxValue; the gold paid is not affected.
    /// </summary>
    private static void ShowGold(long gold) =>
        PopupReceviedReward.ShowReceviedReward(new ObjectReceviedReward(NameItem.gold, int.CreateSaturating(gold))).Forget();

    private static void ReportClaim(MissionConfigItem itemCfg, bool isClaimAds, string u_ad_id)
    {
        var analytics = FirebaseController.instance;
        // One id goes into both the achievement and the money event, which ties them to the same
        // claim.
        var logId = analytics.GenerateLogID();
        var detail = isClaimAds ? nameof(WatchAdsLocation.DailyMission) : "";

        analytics.LogEventAchievement(itemCfg.category, itemCfg.mission, isClaimAds, logId, u_ad_id);
        analytics.LogEventMoney(
            isGet: true, itemCfg.reward_count, "DailyMission", detail, isFree: true, u_play_id: "", logId, u_sale_id: "", u_ad_id);
        analytics.LogEventRewardGold(itemCfg.reward_count, isClaimAds ? "mission_ad" : "mission");
    }
}
