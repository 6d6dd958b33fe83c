/*
 * Runs the infinite mode's page, where a slot and a week together decide the map shown. OnCreate
 * builds a tab and a ranking for each map of the current week, then subscribes to the selected
 * slot and to isNextWeekRx; a change of either looks up the week and passes the stage to
 * mapPresenter. OnEnable shows the remembered slot. The slot and the week switch are static, so
 * they outlive the page until Reset, though OnCreate returns the switch to this week.
 */
namespace Townwatch.Menu;

/// <summary>The lobby's page of the infinite mode: the week's seven maps, each with its ranking.</summary>
public sealed partial class TabInfiniteModePresenter : View
{
    /// <summary>The slot last selected, which a return from a match shows again.</summary>
    static int indexTab;

    readonly MultiTabPresenter multiTabPresenter = new();
    readonly List<RankingPresenter> rankings = [];
    MapInfinitePresenter mapPresenter = null!;
    Element parentItem = null!, parentTab = null!, layoutChangeName = null!;
    Label txtName = null!;
    Button btnChangeName = null!, btnVfx = null!;
    LocalizedText txtVfx = null!;

    /// <summary>
    /// Shared with MapInfinitePresenter, whose buttons write it. Reset puts a new property in its
    /// place, and subscriptions to the old one do not carry over.
    /// </summary>
    public static ReactiveProperty<bool> isNextWeekRx { get; private set; } = new();

    static InfiniteModeStageWeeklyConfig weeklyConfig => ConfigManager.instance.GetConfig<InfiniteModeStageWeeklyConfig>();

    /// <summary>
    /// The maps of the week that is shown. The log says how the week was arrived at: the first time in the log, and at every later
    /// visit of the tab in the developer log.
    /// </summary>
    public InfiniteModeStageWeeklyConfigItem GetWeekCfg()
    {
        var level = Log.FirstTime("[INFINITE MODE]") ? LogLevel.Info : LogLevel.Debug;
        var clock = TimeMenuController.instance;
        // The week depends on the switch as well as the clock, so callers fetch it anew at each
        // change instead of keeping it.
        var week = weeklyConfig.GetNumberWeek(isNextWeekRx.Value);
        Trace($"numberWeek: {week}");
        Trace($"timeFromAPI: {TimeMenuController.UTCFromAPI}");
        Trace($"isUsedTimeFromAPI: {TimeMenuController.IsUsedTimeFromAPI}");
        Trace($"currentTimeFromPlugin: {TimeMenuController.DeviceTime}");
        Trace($"currentTimeHaveCheat: {clock.UtcNow}");
        Trace($"currentTimeNoCheat: {clock.UtcNowNoCheatTime}");
        Trace($"timeCheat: {clock.timeModel.cheatMinuteRx.Value}m");
        return weeklyConfig.GetWeekCfg(week).Required();

        void Trace(FormattableString line) => Log.Write(level, $"[INFINITE MODE] {FormattableString.Invariant(line)}");
    }

    /// <summary>
    /// The slot is counted from 0 here, while the tab labels count from 1: val 0 is the tab that
    /// reads 1.
    /// </summary>
    public void SetStageWithMap(int val, InfiniteModeStageWeeklyConfigItem weekCfg) => SetStage(weekCfg.maps[val]);

    public void SetStage(int stage) => mapPresenter.CreateMap(GameModeType.infinite, stage, isNextWeekRx.Value).Forget();

    internal static void Reset() => (indexTab, isNextWeekRx) = (0, new());

    protected override void OnCreate()
    {
        // The tabs must exist, and the week and the remembered slot must be set, before the
        // subscription below; set later, they would count as changes.
        InitBtn();
        isNextWeekRx.Value = false;
        LeaderboardController.SetLocalToServer().Forget();
        multiTabPresenter.indexTab = indexTab;

        // Emits the slot when either the slot or the week changes. Skip(1) drops the pair that
        // comes on subscribing, since OnEnable asks for the first map itself.
        multiTabPresenter.indexRx.CombineLatest(isNextWeekRx, (slot, _) => slot).Skip(1).Subscribe(slot =>
        {
            SetStageWithMap(slot, GetWeekCfg());
            indexTab = slot;
        }).AddTo(this);
        isNextWeekRx.Subscribe(mapPresenter.ShowWeek).AddTo(this);

        var settings = PlayerModelManager.instance.GetPlayerModel<SettingModel>();
        btnChangeName.Clicked += () => ChangeName().Forget();
        settings.nickName.SubscribeToText(txtName).AddTo(this);
        btnVfx.Clicked += () => SettingController.UpdateEnableVfx(!settings.isEnableVfxRx.Value);
        // The rename row shows only while logged in. ChangeName checks the login again and answers
        // with a toast if it is missing.
        ServerAPIController.instance.LoggedInRx.SubscribeToActive(layoutChangeName).AddTo(this);
        settings.isEnableVfxRx.Subscribe(ShowVfx).AddTo(this);
    }

    protected override void OnEnable() => SetStageWithMap(indexTab, GetWeekCfg());

    static LeaderboardType BoardOf(int stage) => LeaderboardController.GetLeaderboardType(GameModeType.infinite, stage);

    static Task ChangeName() => ServerAPIController.instance.LoggedInRx.CurrentValue
        ? PopupManager.instance.OpenPopup<PopupChangeNickName>()
        : ToastManager.instance.DisplayToast("uitext_change_nickname_require_login");

    void InitBtn()
    {
        // The order of maps is the order of tabs and rankings, and RefreshWeek relies on it to
        // match them up again.
        foreach (var (slot, stage) in weeklyConfig.GetCurrentWeekCfg().Required().maps.Index()) InitBtn(slot + 1, stage);
        // Skip(1) ignores the offset already in force. Later changes can move the clock into
        // another week, so the page refreshes, but only while it is running.
        TimeMenuController.instance.timeModel.cheatMinuteRx.Skip(1).Where(_ => IsRunning).Subscribe(_ => RefreshWeek()).AddTo(this);
    }

    void InitBtn(int no, int stage)
    {
        var tab = parentItem.Spawn(new ButtonSelectedMapPresenter());
        tab.SetData(no);
        var ranking = new RankingPresenter { leaderboardType = BoardOf(stage) };
        // Each ranking starts hidden; it is handed to multiTabPresenter below, together with its
        // tab and the tab's selected look.
        parentTab.With(ranking.Element.Hidden());
        rankings.Add(ranking);
        multiTabPresenter.lItems.Add(new(tab.btnSelect, tab.imgSelect, ranking));
    }

    /// <summary>
    /// Keeps the tabs and gives each ranking the board of the map now in its slot, paired by
    /// position. The selected slot stays, so only its map is requested again.
    /// </summary>
    void RefreshWeek()
    {
        var weekCfg = GetWeekCfg();
        foreach (var (ranking, stage) in rankings.Zip(weekCfg.maps)) ranking.leaderboardType = BoardOf(stage);
        SetStageWithMap(multiTabPresenter.indexTab, weekCfg);
    }

    void ShowVfx(bool isOn)
    {
        txtVfx.SetKey(isOn ? "uitext_on" : "uitext_off");
        btnVfx.Skin(isOn ? srActive : srNormal);
    }
}
