/*
 * Runs the stage page: which mode is open, which stage is selected in it, and what the info panel
 * shows. OnStart picks the tab, fills both grids and the remembered selections, then subscribes to
 * the tab index. A tab change goes to ShowMode, which restores that mode's stage and follows
 * stageSelected; each new stage goes to ShowStage. Cells report a tap through the static
 * SetStageSelect, which feeds the same property. Mode, selection and requested tab are static, so
 * they outlive the page until Reset.
 */
namespace Townwatch.Menu;

/// <summary>The lobby's first page: a grid of the normal or the special stages, and the panel of the selected one.</summary>
public sealed partial class TabStageSelectPresenter : TabSelectPresenter
{
    const int SpecialTab = 1;

    /// <summary>
    /// The last selected stage of each mode. ShowMode reads it without a check, so both modes must
    /// have an entry before the tab index is followed.
    /// </summary>
    static readonly Dictionary<GameModeType, int> dictStageSelected = [];

    /// <summary>
    /// Holds the one subscription to stageSelected that belongs to the open mode.
    /// </summary>
    readonly SerialDisposable disposableGameMode = new();
    ScrollViewEventStagePresenter specialStagePresenter = null!;
    RewardStagePresenter rewardStagePresenter = null!;
    RewardEventStagePresenter rewardEventStagePresenter = null!;
    LocalizedText txtCooldownSpecial = null!;
    MultiTabPresenter multiTabPresenter = null!;
    Element layoutTab = null!, parentTabMode = null!, parentUIOnTutorial = null!, rectListStage = null!;
    TabButton btnTabSpecialMode = null!;
    Image imgBGListStage = null!;

    public static GameModeType gameModeSelected { get; private set; }

    /// <summary>The selected stage of the mode that is shown.</summary>
    public static ReactiveProperty<int> stageSelected { get; private set; } = new(1);

    /// <summary>The entry of the mode bar to show at the next start, which uses it up.</summary>
    public static int indexTab { get; set; }

    public ScrollViewStagePresenter stagePresenter { get; private set; } = null!;

    public InfoStagePresenter infoPresenter { get; private set; } = null!;

    internal static EventGeneralConfigItem eventSpecialStage =>
        ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required();

    static StageConfig stageConfig => ConfigManager.instance.GetConfig<StageConfig>();

    static AdvancedModeStageConfig eventStageConfig => ConfigManager.instance.GetConfig<AdvancedModeStageConfig>();

    /// <summary>
    /// Sets the property first, which notifies its subscribers, and then remembers the stage for
    /// the open mode. Choosing stage 4 among the special stages leaves the remembered normal stage
    /// as it was.
    /// </summary>
    public static void SetStageSelect(int stage) => dictStageSelected[gameModeSelected] = stageSelected.Value = stage;

    /// <summary>
    /// An index other than 1 counts as normal.
    /// </summary>
    public static GameModeType GetGameModeSelected(int multiTabIdx) =>
        multiTabIdx == SpecialTab ? GameModeType.special_stage : GameModeType.normal;

    /// <summary>Does not ask whether the special stages are open.</summary>
    public void AutoSelectSpecialTab() => multiTabPresenter.indexTab = SpecialTab;

    /// <summary>Shows the mode bar, or gives its room to the normal stages.</summary>
    public void SetActiveSpecialUI(bool isActive)
    {
        layoutTab.SetActive(isActive);
        txtCooldownSpecial.SetActive(isActive && multiTabPresenter.indexTab == SpecialTab && eventSpecialStage.IsLimitTime);
        var (top, bottom) = isActive ? (topListStageSpecial, bottomListStageSpecial) : (topListStageNormal, bottomListStageNormal);
        rectListStage.Fill(ListMargin, top, ListMargin, bottom);
        imgBGListStage.Skin(isActive ? srBGListStageSpecial : srBGListStageNormal);
        // With the bar hidden there is no tab to tap, so the page must go back to the normal
        // stages by itself.
        if (!isActive) multiTabPresenter.indexTab = 0;
    }

    /// <summary>
    /// To be called before GetPosTabMode, which moves the tab onto this element. RollbackUI undoes
    /// that move.
    /// </summary>
    public void SetParentUIOnTutorial(Element rect) => parentUIOnTutorial = rect;

    public void RollbackUI() => btnTabSpecialMode.SetParent(parentTabMode);

    /// <summary>Lifts the special stages' tab for the tutorial, whichever mode is asked for.</summary>
    public Vector2 GetPosTabMode(GameModeType gameMode)
    {
        btnTabSpecialMode.SetParent(parentUIOnTutorial);
        // Read after the move, so it is the position of the tab where it now hangs.
        return btnTabSpecialMode.Position;
    }

    /// <summary>
    /// Puts a new property in place of the old one, so whoever subscribed before hears nothing of
    /// later selections.
    /// </summary>
    internal static void Reset()
    {
        (gameModeSelected, stageSelected, indexTab) = (GameModeType.normal, new(1), 0);
        dictStageSelected.Clear();
    }

    protected override void OnStart()
    {
        infoPresenter.InitData();
        // A request for the special tab falls back to normal while the event cannot be opened. The
        // next statement hands the request to the tabs and resets it to 0 in one step, so it
        // counts for one start.
        if (indexTab == SpecialTab && !EventStageController.IsCanOpenEventSpecialStage(EventIndex.special_stage)) indexTab = 0;
        (multiTabPresenter.indexTab, indexTab) = (indexTab, 0);

        stagePresenter.SpawnItem(GameModeType.normal);
        specialStagePresenter.SpawnItem(GameModeType.special_stage);
        // These entries must be in place before indexRx is subscribed to below, because ShowMode
        // looks its mode up in them. They also replace what an earlier page had remembered.
        dictStageSelected[GameModeType.normal] = StageController.GetStageMaxUnock(GameModeType.normal);
        dictStageSelected[GameModeType.special_stage] =
            EventStageController.GetMaxStageUnlock(eventSpecialStage.event_id, GameModeType.special_stage);
        // Reads the current tab to decide on the countdown, and so comes after the tab has been
        // set.
        SetActiveSpecialUI(true);

        // Ties the last stage subscription to the life of the page.
        disposableGameMode.AddTo(this);
        multiTabPresenter.indexRx.Select(GetGameModeSelected).Subscribe(ShowMode).AddTo(this);
        MenuSignals.EverySecond().Subscribe(_ => UpdateUICooldownSpecial()).AddTo(this);
    }

    void ShowMode(GameModeType mode)
    {
        // The old mode must stop listening before the value changes. Going from normal stage 12 to
        // special stage 3 would otherwise call ShowStage for normal stage 3.
        disposableGameMode.Disposable = null;
        gameModeSelected = mode;
        stageSelected.Value = dictStageSelected[mode];
        txtCooldownSpecial.SetActive(mode == GameModeType.special_stage && eventSpecialStage.IsLimitTime);
        // Subscribing delivers the current value at once, so the panel is drawn even if both modes
        // have the same stage number selected.
        disposableGameMode.Disposable = stageSelected.Subscribe(stage => ShowStage(mode, stage));
    }

    void ShowStage(GameModeType mode, int stage)
    {
        var isSpecial = mode == GameModeType.special_stage;
        infoPresenter.SetData(mode, stage);
        // Exactly one of the two reward views is active, and only that one gets data, each from
        // the config of its own mode.
        rewardStagePresenter.SetActive(!isSpecial);
        rewardEventStagePresenter.SetActive(isSpecial);
        if (isSpecial)
            rewardEventStagePresenter.SetData(eventStageConfig.GetStage(mode, stage).Required());
        else
            rewardStagePresenter.SetData(stageConfig.GetStage(mode, stage).Required());
    }

    void UpdateUICooldownSpecial()
    {
        if (!eventSpecialStage.IsLimitTime) return;
        // With 50 hours and 15 minutes left, the text gets 2 days, 2 hours and 15 minutes, as
        // Hours is the part beyond whole days. Once the time is past, the last text stays.
        var left = eventSpecialStage.DayCloseUTC - TimeMenuController.instance.UtcNow;
        if (left >= TimeSpan.Zero)
            txtCooldownSpecial.SetKeyAndParameters("uitext_common_special_event_countdown", left.Days, left.Hours, left.Minutes);
    }
}
