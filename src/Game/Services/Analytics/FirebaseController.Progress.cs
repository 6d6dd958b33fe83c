/*
 * Reports the steps of a player's progress: tutorial missions, tips, first clears and
 * achievements. Tutorial steps and tips are checked against TutorialModel, sent, then recorded and
 * saved there, so each goes out once. First clears have no such record here, so the caller must
 * make sure that a clear is the first. The achievement overloads all end in the one that takes
 * plain strings.
 */
namespace Townwatch.Services;

// The player's way through the tutorial, the stages and the upgrades.
public sealed partial class FirebaseController
{
    /// <summary>
    /// Maps a tutorial mission to its funnel step; missions not listed here are not reported.
    /// </summary>
    private static readonly Dictionary<string, string> FunnelStepOfMission = new()
    {
        ["select_start"] = "First_Select_Stage",
        ["select_stage"] = "Intro_Stage",
        ["place_tower"] = "First_Select_Tower",
        ["place_tower_1"] = "First_Use_Cannon1",
        ["place_tower_2"] = "First_Use_Cannon2",
        ["upgrade_tower_02"] = "First_Upgrade_Tower",
        ["destroy_static_object"] = "First_Attack_Tree",
        ["stop_destroy_static_object"] = "First_Attackstop_Tree",
        ["place_ability_02"] = "First_Use_Teleport",
        ["place_ability_04"] = "First_Use_Mine",
        ["introduce_zoom_camera"] = "First_Tutorial_Complete",
    };

    private static TutorialModel TutorialLog => PlayerModelManager.instance.GetPlayerModel<TutorialModel>();

    public void LogEventGameStartFirstTime() => LogEvent("Game_Start");

    public void LogEventTutorialProgress(string mission)
    {
        // The record is kept by funnel step, not by mission, so two missions sharing a step would
        // report it once.
        if (!FunnelStepOfMission.TryGetValue(mission, out var step) || TutorialLog.IsLogged(step))
            return;

        LogFunnel(step);
        TutorialLog.AddLogged(step);
        // Saved at once, so that the step is not reported again after a restart. It counts as
        // logged even if LogEvent failed.
        TutorialLog.Save();
    }

    public void LogEventGameTip(int index)
    {
        if (TutorialLog.IsGameTipLogged(index))
            return;

        // The first tip has a name of its own and the others count from one: index 0 sends
        // "Check_Tip_First", index 1 "Check_Tip_2".
        LogEvent(index == 0 ? "Check_Tip_First" : $"Check_Tip_{index + 1}");
        TutorialLog.AddGameTipLogged(index);
        TutorialLog.Save();
    }

    public void LogEventFirstTimeClearStageSpecific(int stage)
    {
        // Every stage from 1 to 30 is reported, then only multiples of five: 31 sends nothing, 35
        // sends "Stage_Clear_35".
        if (stage is >= 1 and <= 30 || stage % 5 == 0)
            LogFunnel($"Stage_Clear_{stage}");
    }

    /// <summary>
    /// Unlike normal stages, no number is filtered out.
    /// </summary>
    public void LogEventFirstTimeClearSpecialStageSpecific(int stage) => LogFunnel($"Special_Event_Stage_Clear_{stage}");

    public void LogEventFirstTimeClear(
        int stage, int adWatched, double pur, int playTimeForStage, int playTimeStack, int itemUsed, long gold) =>
        LogEvent("Stage", new("stage", stage), new("account", adWatched), new("pur", pur), new("playtime", playTimeForStage),
            new("playtime_stack", playTimeStack), new("itemcount", itemUsed), new("gold", gold));

    public void LogEventAchievement(string category, string? result, string? id, string? logID, string u_ad_id)
    {
        List<EventParameter> parameters =
            [new("tag", "Achieve"), new("u_achv_id", OrNewLogID(logID)), new("u_ad_id", u_ad_id), new("achv_category", category)];
        // A blank id or result leaves its parameter out instead of sending an empty value.
        if (!string.IsNullOrWhiteSpace(id))
            parameters.Add(new("achv_id", id));
        if (!string.IsNullOrWhiteSpace(result))
            parameters.Add(new("achv_result", result));
        LogEvent("achievement", [.. parameters]);
    }

    public void LogEventAchievement(
        MissionCategoryType missionCategoryType, MissionType missionType, bool isClaimAds, string logID, string u_ad_id) =>
        LogEventAchievement("DailyMission", isClaimAds ? "Ads" : "Normal", missionType.ToString(), logID, u_ad_id);

    /// <summary>
    /// An upgrade reports the level reached as its result, so level 3 gives "3".
    /// </summary>
    public void LogEventAchievement(ObjectIndex objIndex, UpgradeType upgradeType, int level, string logID) =>
        LogEventAchievement(objIndex.GetCategoryFirebaseLog(), $"{level}", upgradeType.GetIDFirebaseLog(objIndex), logID, "");

    /// <summary>
    /// The empty result is dropped by the string overload, so an unlock carries the id "Unlock" and
    /// no achv_result.
    /// </summary>
    public void LogEventAchievement(ObjectIndex objIndex, UpgradeType upgradeType, string logID) =>
        LogEventAchievement(objIndex.GetCategoryFirebaseLog(), "", "Unlock", logID, "");

    private void LogFunnel(string step) => LogEvent("funnel", new EventParameter("funnel_step", step));
}
