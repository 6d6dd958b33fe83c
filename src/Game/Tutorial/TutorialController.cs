namespace Townwatch.Tutorial;

/// <summary>Keeps which tutorials the player has been through.</summary>
public static class TutorialController
{
    public static void SetDoneTutorial(GameModeType gameModeType)
    {
        var model = PlayerModelManager.instance.GetPlayerModel<TutorialModel>();
        if (gameModeType == GameModeType.normal) model.isCompleteTutorial.Value = true;
        if (gameModeType == GameModeType.random) model.isCompleteTutorialGameplayRandom.Value = true;
        model.Save();
    }

    public static void SetDoneTutorialGameplay()
    {
        var model = PlayerModelManager.instance.GetPlayerModel<TutorialModel>();
        model.isCompleteTutorialGameplay.Value = true;
        model.Save();
    }
}
