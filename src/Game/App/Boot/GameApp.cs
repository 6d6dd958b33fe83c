namespace Townwatch.App;

/// <summary>Starts the game on a host: its scenes, and the root object whose managers outlive them.</summary>
public static class GameApp
{
    /// <summary>The developer switch: shows the cheat buttons and writes the developer log.</summary>
    public static bool IsDeveloper { get; private set; }

    /// <summary>One sentence on why the boot stopped, if it did.</summary>
    public static string? StartFailure { get; private set; }

    /// <summary>A sprite from each page that the title screen and the lobby draw.</summary>
    public static IReadOnlyList<string> OpeningPictures { get; } =
        ["app/title.png", "app/logo.png", "ui/backdrop.png", "ui-sprite/icon/coin.png", "ui-sprite/black-friday/offer.png"];

    public static void Start(IHost host, bool developer = false)
    {
        Runtime.Start(host);
        GameStatics.Reset();
        Theme.Install();
        (IsDeveloper, StartFailure) = (developer, null);

        var entries = 0;
        Scenes.Register(SceneNames.Entry, scene =>
        {
            scene.AddChild(BuildRoot());
            scene.Spawn(new EntrySceneController { FetchesTime = entries++ == 0 });
        });
        Scenes.Register(SceneNames.Load, scene => scene.Spawn(new LoadSceneController()));
        Scenes.Register(SceneNames.Menu, MenuScene.Build);
        MatchScenes.Register();
        MapTileAssets.Register();
        Scenes.Load(SceneNames.Entry);
    }

    /// <summary>What the player is told when an error ends the game: what happened, why, and where the log is.</summary>
    public static string DescribeFailure(string outcome, string reason, string dataFolder) =>
        $"{Application.Name} {outcome}: {reason.TrimEnd('.')} ({LogFile.Pointer(dataFolder)}).";

    internal static void ReportFailedStart(string sentence)
    {
        StartFailure = sentence;
        Console.Error.WriteLine(sentence);
    }

    static SceneObject BuildRoot()
    {
        var root = new SceneObject("Managers");
        root.Add<KeepAcrossScenesObj>();
        root.Add(new GameReloader(SceneNames.Entry));

        root.Add<AssetManager>();
        root.Add<ConfigManager>();
        root.Add<PlayerModelManager>();
        root.Add<TimeMenuController>();
        root.Add<GameLoopController>();
        root.Add<LocalizationController>();
        root.Add<AudioController>();
        root.Add<ResolutionController>();
        root.Add<EventSystemController>();

        root.Add<PopupManager>();
        root.Add<ToastManager>();
        root.Add<TooltipManager>();
        root.Add<Loading>();
        root.Add<TransitionEffect>();

        root.Add<ServerAPIController>();
        root.Add<FirebaseController>();
        root.Add<SocialSignInController>();
        root.Add<AdjustController>();
        root.Add<AppTrackingTransparencyController>();
        root.Add<AdController>();
        root.Add<WatchAdsManager>();
        root.Add<SystemNotificationController>();
        root.Add<TermAndConditionManager>();
        root.Add<ReviewManager>();

        root.Add<TutorialManager>();
        root.Add(new LogController(isEnableLogData: IsDeveloper));
        return root;
    }
}
