namespace Townwatch.Meta;

// The weekly track of the random mode: wave goals with two rewards each.
public static partial class MissionController
{
    /// <summary>Creates and saves a missing record.</summary>
    public static RandomModeMissionModelItem GetRandomModeMission(string indexMission)
    {
        if (missionModel.randomModeMissions.Find(known => known.indexMission == indexMission) is { } goal) return goal;
        missionModel.randomModeMissions.Add(goal = new() { indexMission = indexMission });
        Save();
        return goal;
    }

    public static ReactiveProperty<bool> GetClaimRandomMission(string indexMission, bool isFree)
    {
        var goal = GetRandomModeMission(indexMission);
        return isFree ? goal.isClaimedFree : goal.isClaimedPaid;
    }

    /// <summary>Whether the goal has been reached this week, claimed or not.</summary>
    public static bool IsCanClaimRandomMission(MissionRandomModeConfigItem missionCfg) =>
        StageController.GetWaveRandomComplete().Value >= missionCfg.mission_count;

    /// <summary>Marks the reward as taken; the caller pays it.</summary>
    public static void ClaimRandomModeMission(string indexMission, bool isFree)
    {
        GetClaimRandomMission(indexMission, isFree).Value = true;
        Save();
    }

    public static void ResetRandomMission()
    {
        foreach (var goal in missionModel.randomModeMissions.ToList()) goal.isClaimedFree.Value = false;
        Save();
    }
}
