namespace Townwatch.Game.Tests;

/// <summary>A player in the lobby who has won nothing yet, and whom no tutorial leads.</summary>
public abstract class LobbyStory : IDisposable
{
    protected readonly Driver game = Driver.Start();

    protected LobbyStory() => game.GiveClearedStages(0);

    protected static TabMenuType CurrentTab => PopupMissionList.instance.CurrentTab;

    protected static int RandomModeStage => Table<GeneralConfig>().random_mode_unlock_mode_after_clearing_stage;

    protected static EventGeneralConfigItem SpecialEvent => Table<EventGeneralConfig>().GetItem(EventIndex.special_stage)!;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Table<T>() where T : class => ConfigManager.instance.GetConfig<T>();

    protected static bool Shows(SceneObject parent, string name) => parent.SelfAndDescendants().Any(node => node.Name == name);

    protected int Reports(string name) => game.AnalyticsEvents.Count(sent => (string?)sent["name"] == name);

    /// <summary>Gives up the running match from its pause popup.</summary>
    protected void LeaveMatch()
    {
        game.Back();
        game.Click("Exit");
        game.Settle();
        if (game.CanClick("Yes")) game.Click("Yes");
        game.WaitForMenu();
    }
}
