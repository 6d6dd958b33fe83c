namespace Townwatch.Tutorial;

/// <summary>Keeps which tutorials the player has been through.</summary>
public static class TutorialController
{
    /// <summary>The current run of the special event. Each run has its tutorial once.</summary>
    public static string SpecialEventId =>
        ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required().event_id;

    internal static TutorialModel Model => PlayerModelManager.instance.GetPlayerModel<TutorialModel>();

    public static void SetDoneTutorial(GameModeType gameModeType)
    {
        if (gameModeType == GameModeType.normal) Model.isCompleteTutorial.Value = true;
        if (gameModeType == GameModeType.random) Model.isCompleteTutorialGameplayRandom.Value = true;
        if (gameModeType == GameModeType.special_stage) SetCompleteTutorialEventStage(SpecialEventId, isSave: false);
        Model.Save();
    }

    /// <summary>Ends the first match's lessons, which switches on critical hits, the zoom and the advertisement offers.</summary>
    public static void SetDoneTutorialGameplay()
    {
        Model.isCompleteTutorialGameplay.Value = true;
        Model.Save();
    }

    /// <summary>Creates the record when it is missing.</summary>
    public static EventStageTutorialModel GetTutorialEventStage(string eventId)
    {
        if (Model.dictEventTutorial.TryAdd(eventId, new())) Model.Save();
        return Model.dictEventTutorial[eventId];
    }

    public static ReactiveProperty<bool> IsCompleteTutorialEventStage(string eventId) =>
        GetTutorialEventStage(eventId).isCompleteTutorial;

    public static void SetCompleteTutorialEventStage(string eventId, bool isSave)
    {
        IsCompleteTutorialEventStage(eventId).Value = true;
        if (isSave) Model.Save();
    }
}
