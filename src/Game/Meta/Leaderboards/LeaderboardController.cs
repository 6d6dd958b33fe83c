namespace Townwatch.Meta;

/// <summary>The rules of the online boards: which one a match counts for, and how a result becomes a score on it.</summary>
public static partial class LeaderboardController
{
    public const long NUMBER_SPER_SCORE = 1_000_000_000;
    public const long NUMBER_SPER_SCORE_NORMAL_MODE = 10_000_000;

    /// <summary>Toggled when a new nickname has reached the boards.</summary>
    public static ReactiveProperty<bool> notifyChangeNameServer { get; private set; } = new();

    /// <summary>How the player appears on a board right now.</summary>
    public static LeaderboardItemExtraData MyExtraData => new()
    {
        nickname = PlayerModelManager.instance.GetPlayerModel<SettingModel>().nickName.Value,
        country = PlatformServices.Current.Device.RegionCode,
    };

    private static LeaderboardModel Model => PlayerModelManager.instance.GetPlayerModel<LeaderboardModel>();

    private static InfiniteModeStageWeeklyConfig Weeks => ConfigManager.instance.GetConfig<InfiniteModeStageWeeklyConfig>();

    private static ServerAPIController Server => ServerAPIController.instance;

    private static bool IsLoggedIn => Server.LoggedInRx.CurrentValue;

    /// <summary>An infinite map that is not among this week's counts for the first board.</summary>
    public static LeaderboardType GetLeaderboardType(GameModeType gameModeType, int stage) => gameModeType switch
    {
        GameModeType.normal or GameModeType.random => gameModeType.GetLeaderboardType(0),
        GameModeType.infinite => gameModeType.GetLeaderboardType(SlotThisWeek(stage)),
        _ => LeaderboardType.infinity_mode_ranking_1,
    };

    /// <summary>For auto-play, which visits the maps of every week.</summary>
    public static LeaderboardType GetLeaderboardTypeWithValidate(GameModeType gameModeType, int stage) => gameModeType switch
    {
        GameModeType.random => LeaderboardType.random_mode_ranking_1,
        GameModeType.infinite => gameModeType.GetLeaderboardType(Math.Max(0, SlotInAnyWeek(stage))),
        _ => LeaderboardType.infinity_mode_ranking_1,
    };

    public static bool IsMapExist(GameModeType gameModeType, int stage)
    {
        if (gameModeType == GameModeType.random || (gameModeType == GameModeType.infinite && SlotInAnyWeek(stage) >= 0))
            return true;

        Log.Error($"[LEADERBOARD VALIDATE] at mode {gameModeType} stage {stage} does not exist weekly. please check!");
        return false;
    }

    public static long ConvertValtoScore(int wave, int coin) => wave * NUMBER_SPER_SCORE + coin;

    public static (int wave, int coin) ConvertScoreToVal(long score) => Split(score, NUMBER_SPER_SCORE);

    public static long ConvertValtoScoreNormalMode(int maxStage, int totalStarAchieved) =>
        maxStage * NUMBER_SPER_SCORE_NORMAL_MODE + totalStarAchieved;

    public static (int maxStage, int totalStarAchieved) ConvertScoreToValNormalMode(long score) =>
        Split(score, NUMBER_SPER_SCORE_NORMAL_MODE);

    /// <summary>The last nickname that the boards refused, of which the player has been told.</summary>
    private static string? nameRefusedByBoards;

    internal static void Reset() => (notifyChangeNameServer, nameRefusedByBoards) = (new(), null);

    private static (int, int) Split(long score, long unit) => ((int)(score / unit), (int)(score % unit));

    private static int SlotThisWeek(int stage) =>
        Weeks.GetCurrentWeekCfg() is { } week ? Math.Max(0, Array.IndexOf(week.maps, stage, 1)) : 0;

    private static int SlotInAnyWeek(int stage) =>
        Weeks.listConfigItems.Select(week => week.GetIndexOfMap(stage)).FirstOrDefault(slot => slot >= 0, -1);
}
