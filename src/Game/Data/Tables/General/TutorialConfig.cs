namespace Townwatch.Data;

/// <summary>The tutorial steps of every mode. A step is addressed by its position among the rows of its mode.</summary>
public sealed class TutorialConfig : BaseConfig<TutorialConfigItem>
{
    public List<TutorialConfigItem> GetTutorialWithGameMode(GameModeType gameModeType) =>
        listConfigItems.FindAll(row => row.gameModeType == gameModeType);

    public int CountTutorial(GameModeType gameModeType) => listConfigItems.Count(row => row.gameModeType == gameModeType);

    /// <summary>Waits for the table to be loaded first.</summary>
    public async Task<TutorialConfigItem> GetTutorialConfigItem(GameModeType gameModeType, int index)
    {
        await Wait.Until(() => listConfigItems.Count > 0);
        return GetTutorialWithGameMode(gameModeType)[index];
    }

    /// <summary>The step at which an interrupted in-match tutorial restarts, or -1 when the mode has none.</summary>
    public int GetIndexMinTutorialGamePlay(GameModeType gameModeType) =>
        gameModeType == GameModeType.random ? 0 : GetTutorialWithGameMode(gameModeType).FindIndex(row => row.isTutorialGamePlay);
}
