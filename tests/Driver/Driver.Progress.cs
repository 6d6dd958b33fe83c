namespace Townwatch.Testing;

// Progress that is given rather than played for.
partial class Driver
{
    /// <summary>Records the campaign as won up to a stage, and reopens the lobby.</summary>
    /// <param name="stars">The stars of each stage; three unless given.</param>
    public void GiveClearedStages(int lastStage, Func<int, int>? stars = null)
    {
        for (var stage = 1; stage <= lastStage; stage++)
        {
            if (!StageController.IsUnlockStage(stage)) StageController.AddStage();
            var won = stars?.Invoke(stage) ?? StageController.MaxStars;
            StageController.SetAmountStar(stage, won);
            StageController.SetTimeVictoryWithStar(stage, won);
        }
        var stages = ConfigManager.instance.GetConfig<StageConfig>().GetMaxStage(GameModeType.normal);
        if (lastStage < stages && !StageController.IsUnlockStage(lastStage + 1)) StageController.AddStage();
        PlayerModelManager.instance.GetPlayerModel<StageModel>().Save();
        ReenterLobby();
    }

    /// <summary>Unlocks every tower of the objects table, which opens the infinite mode.</summary>
    public void GiveAllTowers()
    {
        foreach (var tower in ConfigManager.instance.GetConfig<ObjectsConfig>().GetAllTower()) TowerController.UnlockTower(tower, true);
        PlayerModelManager.instance.GetPlayerModel<TowerModel>().Save();
    }
}
