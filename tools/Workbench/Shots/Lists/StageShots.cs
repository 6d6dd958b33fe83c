namespace Townwatch.Workbench;

/// <summary>
/// The last wave of stages 5 to 10, where starred vehicles come, on its way along the real map past a few towers: so that
/// friend and foe can be told apart in the colours and the crowd of a real match.
/// </summary>
internal sealed class StageShots : IShotList
{
    public IEnumerable<Shot> Shots => Enumerable.Range(5, 6).Select(stage => new Shot($"stage-{stage:00}", LastWave)
    {
        Start = options => Driver.InMatch(stage, options: options),
        Settles = false,
    });

    static void LastWave(Driver game)
    {
        var objects = ConfigManager.instance.GetConfig<ObjectsConfig>();
        ObjectIndex[] towers = [ObjectIndex.machine_gun_02, ObjectIndex.cannon_01, ObjectIndex.sniper_02, ObjectIndex.time_warping_01];
        var cells = game.GoodCells().Where(cell => (cell.X + cell.Y) % 3 == 0);
        foreach (var (tower, cell) in towers.Concat(towers).Zip(cells))
            game.AddTower(objects.GetObj(tower)!.type, (cell.X, cell.Y), tower.GetLevelTower());

        while (game.Match.waveCurrent.Value < game.Match.maxWave - 1) game.ClearWave();
        game.Wait(14);
    }
}
