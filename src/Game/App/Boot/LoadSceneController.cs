namespace Townwatch.App;

/// <summary>Runs the boot steps, strictly one after another, and then fades into the menu.</summary>
public sealed class LoadSceneController() : StartupScreen(SceneNames.Menu, startLoad: 20, endLoad: 100)
{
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
            var sentence = $"{Application.Name} cannot start: {error.Message.TrimEnd('.')} (see {LogFile.PathIn(Runtime.Host.DataFolder)}).";
            GameApp.ReportFailedStart(sentence);
            ShowFailure(sentence);
        }
    }

    async Task RunSteps()
    {
        await ConfigManager.instance.LoadAllConfigs();
        PlayerModelManager.instance.LoadAllModels();
        AudioController.instance.ListenChangeSettingModel();
        await LocalizationController.instance.LoadLocalizationData(Settings.language.Value);
        Settings.Save();
        await TutorialManager.instance.Initialize();
        FillBar();
        TransitionEffect.instance.LoadScene(nextSceneName);
    }
}
