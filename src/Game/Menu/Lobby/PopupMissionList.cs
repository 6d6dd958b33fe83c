/*
 * Runs the lobby: Build creates the controls, and OnStart chooses the tab, wires the buttons and
 * starts the tutorial, the event button and auto-play. The static members carry state from one
 * visit to the next, since each visit builds a new lobby: a caller sets indexTab before loading
 * the menu, and OnStart takes it and puts it back to 0. Reset returns them to their first values.
 */
namespace Townwatch.Menu;

/// <summary>The lobby hub, and no popup: the tab bar with its five pages, the gold, and the buttons along the top.</summary>
public sealed partial class PopupMissionList : SingletonBehaviour<PopupMissionList>
{
    /// <summary>
    /// Static so that it outlives the scene: LogController.CheckAllMode runs at the first lobby
    /// start and not again until Reset.
    /// </summary>
    static bool isOpenGame = true;

    MultiTabPresenter tabPresenter = null!;
    Button btnMission = null!, btnUpgrade = null!, btnSetting = null!, btnGameTip = null!;
    Button btnEventBlackFridayEndless = null!, btnPlusCoin = null!;
    Label txtCurrency = null!;
    LazyPage<TabShopMenuPresenter> shopPage = null!;
    TabStageSelectPresenter tabStageSelectPresenter = null!;

    /// <summary>The <see cref="TabMenuType"/> to show at the next start, which uses it up.</summary>
    public static int indexTab { get; set; }

    /// <summary>The mode of the last match that returned to the menu.</summary>
    public static GameModeType modeValidating { get; set; }

    public TabMenuType CurrentTab
    {
        get => (TabMenuType)tabPresenter.indexTab;
        private set => tabPresenter.indexTab = (int)value;
    }

    public void MoveTabShop(CategoryType categoryType)
    {
        // The tab is switched before its page is used, as the controls of a page that has never
        // shown are not wired yet. Reading Page builds it if need be.
        CurrentTab = TabMenuType.shop;
        shopPage.Page.MoveTab(categoryType);
    }

    internal static void Reset() => (indexTab, isOpenGame, modeValidating) = (0, true, default);

    protected override void Build() => Object.AddChild(Layout());

    protected override void OnStart()
    {
        tabStageSelectPresenter.SetParentUIOnTutorial(parentUITutorial);
        if (PlayerModelManager.instance.GetPlayerModel<SettingModel>().isFirstTimePlay)
        {
            FirebaseController.instance.LogEventGameStartFirstTime();
            SettingController.FirstTimeLogin();
        }
        (tabPresenter.indexTab, indexTab) = (indexTab, 0);

        btnMission.Clicked += Open<PopupMission>;
        btnSetting.Clicked += () => TransitionEffect.instance.OpenPopupFullScreen<PopupSettings>().Forget();
        CurrencyController.GetCurrencyGoldRx().Subscribe(gold => txtCurrency.SetNumber((long)gold)).AddTo(this);
        btnPlusCoin.Clicked += () => CurrentTab = TabMenuType.shop;
        btnGameTip.Clicked += Open<PopupGameTip>;

        InitTutorial();
        if (GamePlayManager.isOpenClearNewStage) NotificationController.ShowNotiAfterClearNewStage();
        if (isOpenGame)
        {
            LogController.CheckAllMode();
            isOpenGame = false;
        }
        EventBlackFriday();
        // Comes last because it reads CurrentTab, which was set above from indexTab, and may leave
        // for another scene.
        StartValidate();
    }

    static void Open<TPopup>() where TPopup : BasePopup, new() => PopupManager.instance.OpenPopup<TPopup>().Forget();

    void EventBlackFriday()
    {
        // Asks again after progress and after each completed claim, so the button can also go away
        // when a claim ends the chain.
        MenuSignals.Progress()
            .CombineLatest(
                EventController.notifyCompletePurchasedEndlessReward,
                (_, _) => EventController.IsCanOpenEventEndless(EventIndex.black_friday_reward))
            .SubscribeToActive(btnEventBlackFridayEndless)
            .AddTo(this);
        btnEventBlackFridayEndless.Clicked += Open<PopupBlackFridayEndless>;
    }
}
