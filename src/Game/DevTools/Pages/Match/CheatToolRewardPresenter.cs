using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page of a normal stage that pays the gold of obstacles and of skipped waves.</summary>
public sealed class CheatToolRewardPresenter : CheatPage
{
    const int WaveLimitOfOtherModes = 9999;

    Button btnDestroyObject = null!, btnDestroyObjectWithBuff = null!;
    Button btnDestroyObjectWithBuff50 = null!, btnDestroyObjectWithBuff75 = null!;

    static GamePlayManager Match => GamePlayManager.instance;

    static EnemySpawnConfigItem Waves => Table<EnemySpawnConfig>().GetStage(GamePlayManager.stage).Required();

    protected override Element Layout() => Page(
        Literal("Destroy obstacles"),
        Row(btnDestroyObject = Command("All", Tone.Danger),
            btnDestroyObjectWithBuff = Command("All, with gold buff", Tone.Danger),
            btnDestroyObjectWithBuff75 = Command("75%, with gold buff", Tone.Accent),
            btnDestroyObjectWithBuff50 = Command("50%, with gold buff", Tone.Accent)));

    protected override void OnStart()
    {
        EnableButtons(ObstacleManager.instance.lObstacle.Count > 0);
        btnDestroyObject.Clicked += () => DestroyAll(withBuff: false);
        btnDestroyObjectWithBuff.Clicked += () => DestroyAll(withBuff: true);
        btnDestroyObjectWithBuff50.Clicked += () => ObstacleCheat.Destroy(50, withBuff: true);
        btnDestroyObjectWithBuff75.Clicked += () => ObstacleCheat.Destroy(75, withBuff: true);

        var limit = Match.gameModeType == GameModeType.normal ? Waves.GetMaxWave() - 1 : WaveLimitOfOtherModes;
        AddRow("Reward Until Wave", limit, RewardUntil);
    }

    static void RewardUntil(int wave)
    {
        // A stage of one wave has none to skip to.
        var target = wave + 1;
        if (target > Match.maxWave) return;

        Match.AddCurrency(Waves.waveObjects
            .TakeWhile(row => row.wave != target)
            .SelectMany(row => row.lGroupHaveEnemy)
            .Sum(group => group.unit_num
                * (long)Table<ObjectsConfig>().GetObj(group.unit_type).Required().GetRewardInCombat(Match.gameModeType)));
        Match.SetWaveModeFromCheat(target);
        Match.SetWave(target);
    }

    void DestroyAll(bool withBuff)
    {
        ObstacleCheat.Destroy(100, withBuff);
        EnableButtons(false);
    }

    void EnableButtons(bool isEnabled) => btnDestroyObject.Interactable = btnDestroyObjectWithBuff.Interactable =
        btnDestroyObjectWithBuff50.Interactable = btnDestroyObjectWithBuff75.Interactable = isEnabled;
}
