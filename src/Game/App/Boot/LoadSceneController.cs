namespace Townwatch.App;

/// <summary>Runs the boot steps, strictly one after another, and then fades into the menu.</summary>
public sealed class LoadSceneController() : StartupScreen(SceneNames.Menu, startLoad: 20, endLoad: 100)
{
    const double AnalyticsWaitSeconds = 10;

    bool hasTables;

    static SettingModel Settings => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    protected override void OnStart() => StartAsync().Forget();

    async Task StartAsync()
    {
        try
        {
            await RunSteps();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            var sentence = GameApp.DescribeFailure("cannot start", Reason(error), Runtime.Host.DataFolder);
            GameApp.ReportFailedStart(sentence);
            ShowFailure(sentence);
        }
    }

    // The system's own words for a file error would name a temporary file, or no file at all.
    string Reason(Exception error) => error switch
    {
        _ when !hasTables => $"Its tables or maps in {StaticUtils.GetStreamingFullPath(ConfigPaths.Folder)} are missing or damaged",
        _ when DurableFile.IsDiskFull(error) => $"Its saves in {Runtime.Host.DataFolder} cannot be written: the disk is full",
        IOException or UnauthorizedAccessException => $"Its saves in {Runtime.Host.DataFolder} cannot be read or written",
        _ => error.Message,
    };

    async Task RunSteps()
    {
        await ConfigManager.instance.LoadAllConfigs();
        hasTables = true;
        PlayerModelManager.instance.LoadAllModels();
        AudioController.instance.ListenChangeSettingModel();
        await LocalizationController.instance.LoadLocalizationData(Settings.language.Value);
        await TermAndConditionManager.Instance.OpenTerm();
        SetValueNotice();
        await StartAnalytics();
        SystemNotificationController.instance.Init();
        await TutorialManager.instance.Initialize();
        FillBar();
        if (Settings.needToLogin && !ServerAPIController.instance.LoggedInRx.CurrentValue) Login().Forget();
        TransitionEffect.instance.LoadScene(nextSceneName);
    }

    static void SetValueNotice()
    {
        if (TermAndConditionView.enableNotice is { } notice) Settings.notice.Value = notice;
        if (TermAndConditionView.enableNightNotice is { } noticeNight) Settings.noticeNight.Value = noticeNight;

        // Written so that a failure stops the start: the player learns now, not hours later, that nothing can be saved.
        PlayerModelManager.instance.WriteModel(Settings);

        // A reload runs this again, and must not undo what the player has chosen in the settings since.
        TermAndConditionView.Reset();
    }

    async Task StartAnalytics()
    {
        var analytics = FirebaseController.instance;
        var deadline = Time.Now + AnalyticsWaitSeconds;
        analytics.InitFirebase();
        await Wait.Until(() => analytics.isFirebaseAvailable || Time.Now >= deadline, this);
    }

    /// <summary>Runs on beside the menu. False when the account is banned or waits for its deletion.</summary>
    static async Task<bool> Login()
    {
        var (server, settings) = (ServerAPIController.instance, Settings);
        var result = await server.Login(ignoreError: true);
        if (!server.IsAlive) return true;

        // The progress here was wiped with the account, and must not be uploaded to what has become of it since.
        if (result.loginSuccess && settings.lastLoginStatus == ServerAPIResponseStatus.deleted_user)
        {
            settings.needToLogin = false;
            await Leave(server, deleteUser: result.loginStatusCode == ServerAPIResponseStatus.new_login);
        }

        settings.lastLoginStatus = result.loginStatusCode;
        settings.Save();
        return !result.restrictAccess;
    }

    // The deletion asks for a fresh sign-in, which the player may decline; they are logged out all the same.
    static async Task Leave(ServerAPIController server, bool deleteUser)
    {
        try
        {
            if (deleteUser) await FirebaseController.instance.DeleteUser();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Warning($"the sign-in account was not deleted: {failure.Message}");
        }
        await server.Logout();
    }
}
