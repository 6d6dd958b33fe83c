namespace Townwatch.Game.Tests;

/// <summary>What the stories of matches share: one plain map, and shortcuts to the tables that they bend.</summary>
public abstract class MatchStory
{
    /// <summary>One road along row 8. A tree stands at (4, 4), a 3 x 3 garden at (7, 3) and a pond at (12, 3).</summary>
    protected const string Meadow =
        ".................... .................... .................... .......GGG..~~...... ....T..GGG..~~...... .......GGG......HHH. "
        + "................HHH. ................HDH. ##################.. .................... .................... ....................";

    protected static long MetaGold => CurrencyController.GetCurrencyGold();

    protected static T Table<T>() where T : class => ConfigManager.instance.GetConfig<T>();

    protected static ObjectsConfigItem Row(ObjectIndex index) => Table<ObjectsConfig>().GetObj(index)!;

    /// <summary>Stage 1 of a mode, moved to the meadow with all its enemies on the one road.</summary>
    protected static Driver OnMeadow(GameModeType mode = GameModeType.normal, long? gold = null, Action<Driver>? prepare = null) =>
        Driver.InMatch(1, mode, gold, game =>
        {
            game.SetMap(mode, Meadow);
            UseOneLine();
            prepare?.Invoke(game);
        });

    static void UseOneLine()
    {
        EnemySpawnConfigItem[] stages = [Table<EnemySpawnConfig>().GetStage(1)!, Table<AdvancedModeSpawnConfig>().GetStage(1)!];
        foreach (var groups in stages.SelectMany(stage => stage.waveObjects).Select(wave => wave.lGroupHaveEnemy))
        {
            for (var i = 0; i < groups.Count; i++) groups[i] = groups[i] with { spawn_line = 1 };
        }

        EndlessSpawnOrderConfigItem[] maps =
            [Table<InfiniteModeEnemySpawnOrderConfig>().GetStage(1)!, Table<RandomModeEnemySpawnOrderConfig>().GetStage(1)!];
        foreach (var groups in maps.SelectMany(map => map.Waves).Select(wave => wave.lGroupHaveEnemy))
        {
            for (var i = 0; i < groups.Count; i++) groups[i] = groups[i] with { spawn_line = 1 };
        }
    }
}
