namespace Townwatch.App;

/// <summary>The first scene: it asks for the server's time and moves on at once.</summary>
public sealed class EntrySceneController() : StartupScreen(SceneNames.Load, startLoad: 0, endLoad: 20)
{
    /// <summary>False when the game is only being reloaded, and the time fetched at launch still holds.</summary>
    public bool FetchesTime { get; init; } = true;

    protected override void OnStart()
    {
        if (FetchesTime) LoadTimeFromServer().Forget();
        FillBar();
        Scenes.Load(nextSceneName);
    }

    static async Task LoadTimeFromServer()
    {
        TimeMenuController.UTCFromAPI = await ServerAPIController.instance.DownloadServerTime();
        TimeMenuController.timeStartPlay = Time.RealtimeSinceStartup;
    }
}
