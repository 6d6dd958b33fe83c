/*
 * Reports how matches begin, proceed and end, with separate events for stages, infinite maps and
 * the random mode. Most methods only pack their arguments and hand them to LogEvent.
 * LogRandomWaveClearFirst also keeps a record in StageController, so that a wave is reported once
 * per stage. PlayCategory and LogEventReplayRace choose a name from the game mode.
 */
namespace Townwatch.Services;

public sealed partial class FirebaseController
{
    /// <param name="starEarned">-1 leaves the stars out of the event.</param>
    /// <param name="relay">Revives in the match.</param>
    public void LogEventPlayEnd(
        GameModeType gameMode, ResultPlayContentType play_result, int stageOrMap, int wave, int bestStageCategory, bool isReplay,
        int achieveScore, int starEarned, long goldEarned, int playTimeSeconds,
        int relay, LeaderboardType leaderboardType, string? logID)
    {
        // Only -1 drops the parameter; a match that earned 0 stars still reports get_Star as 0.
        EventParameter[] stars = starEarned == -1 ? [] : [new("get_Star", starEarned)];
        // The same number goes out under "map" for the infinite and random modes and under "stage"
        // for the others. A missing logID is replaced by a new one, so the event has an id either
        // way.
        LogEvent("playend",
        [
            new("tag", "Playend"),
            new("u_play_id", OrNewLogID(logID)),
            new("play_category", PlayCategory(gameMode, leaderboardType)),
            new("play_result", play_result.ToString()),
            new(gameMode is GameModeType.infinite or GameModeType.random ? "map" : "stage", stageOrMap),
            new("Relay", relay),
            new("Wave", wave),
            new("category_best_stage", bestStageCategory),
            new("replay", isReplay ? "Y" : "N"),
            new("score", achieveScore),
            .. stars,
            new("get_Gold", goldEarned),
            new("playtime", playTimeSeconds),
        ]);
    }

    public void LogEventStageEnter(int stage) => LogEvent("StageEnter", new EventParameter("stage", stage));

    public void LogEventStageClear(int stage, int star, long gold) =>
        LogEvent("StageClear", new("stage", stage), new("star", star), new("gold", gold));

    public void LogEventStageFail(int stage) => LogEvent("StageFail", new EventParameter("stage", stage));

    public void LogInfiniteEnter(int map) => LogEvent("InfiniteEnter", new EventParameter("place", map));

    public void LogInfiniteResult(int map, int wave) => LogEvent("InfiniteResult", new("place", map), new("stage", wave));

    /// <summary>
    /// The place only tells infinite from everything else, so a use in any other mode is reported
    /// as "stage".
    /// </summary>
    public void LogEventItemUse(
        bool isInfinite, int stage, int mine, int teleport, int hammer, int empbomb, int gas,
        int changeTurret, int moveTurret, int hero) =>
        LogEvent("ItemUse", new("place", isInfinite ? "infinite" : "stage"), new("stage", stage), new("mine", mine),
            new("teleport", teleport), new("hammer", hammer), new("empbomb", empbomb), new("stunned_gas", gas),
            new("changeturret", changeTurret), new("moveturret", moveTurret), new("hero", hero));

    public void LogEventUseBarricade() => LogEvent("Use_Barricade");

    /// <summary>A revive paid with gold.</summary>
    public void LogEventReplayRace(GameModeType type, int stage)
    {
        // Modes other than normal and infinite send nothing.
        if (type == GameModeType.normal)
        {
            // The stage is part of the event name, not a parameter: stage 12 sends "Relay_Race12".
            LogEvent($"Relay_Race{stage}");
        }
        else if (type == GameModeType.infinite)
        {
            // For the infinite mode, stage is a map, and the event name carries its place in this
            // week's list counted from one: index 0 sends "Relay_Race_Infinity1". A current week
            // must exist, since a null would throw below.
            var week = ConfigManager.instance.GetConfig<InfiniteModeStageWeeklyConfig>().GetCurrentWeekCfg();
            LogEvent($"Relay_Race_Infinity{week!.GetIndexOfMap(stage) + 1}");
        }
    }

    public void LogRandomContinue(int stage, int wave, int count) => LogRandomCount("RandomContinue", stage, wave, count);

    public void LogRandomBoxBuy(int stage, int wave, int count) => LogRandomCount("RandomBoxBuy", stage, wave, count);

    public void LogRandomWaveClearFirst(int stage, int wave)
    {
        // Waves of zero or less, and waves already recorded for this stage, are dropped.
        if (wave <= 0 || !StageController.IsCanLogWaveClearFirst(stage, wave))
            return;

        LogEvent("RandomWaveClear", new("place", stage), new("wave", wave));
        // Recorded even when the send failed, because LogEvent swallows failures; the wave is then
        // not reported again.
        StageController.AddWaveClearFirstLogged(stage, wave);
    }

    /// <summary>
    /// Here u_play_id is the account id from GetUID, empty without a login, whereas "playend"
    /// carries the id of a match.
    /// </summary>
    public void LogRandomResult(int wave, int countRevive, int box, string play_result) =>
        LogEvent("RandomResult", new("u_play_id", GetUID()), new("play_result", play_result), new("wave", wave),
            new("continue", countRevive), new("box", box));

    private void LogRandomCount(string name, int stage, int wave, int count) =>
        LogEvent(name, new("u_play_id", GetUID()), new("place", stage), new("wave", wave), new("count", count));

    /// <summary>
    /// The arms are tried in order, and the board matters only for the infinite mode. A board named
    /// "infinity_x_3" splits into three pieces and gives "Infinity3"; one without the "infinity"
    /// prefix, or without a second piece, falls through to "Stage".
    /// </summary>
    private static string PlayCategory(GameModeType gameMode, LeaderboardType board) => (gameMode, board.ToString().Split('_')) switch
    {
        (GameModeType.special_stage, _) => "Special_event_stage",
        (GameModeType.random, _) => "Random",
        (GameModeType.infinite, ["infinity", .., var number]) => "Infinity" + number,
        _ => "Stage",
    };
}
