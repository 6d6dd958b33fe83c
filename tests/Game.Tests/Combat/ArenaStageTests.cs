namespace Townwatch.Game.Tests.Combat;

/// <summary>An arena at a later stage, whose cells offer every kind of tower.</summary>
public sealed class ArenaStageTests() : Arena(stage: EveryTowerStage)
{
    // The first stage that offers all five kinds, and whose waves come by one road as the arena's do.
    const int EveryTowerStage = 13;

    [Theory]
    [InlineData(ObjectType.machine_gun_tower)]
    [InlineData(ObjectType.cannon_tower)]
    [InlineData(ObjectType.sniper_tower)]
    [InlineData(ObjectType.time_warping_tower)]
    [InlineData(ObjectType.radar_tower)]
    public void Every_kind_of_tower_is_built_with_clicks_where_the_stage_allows_it(ObjectType type)
    {
        Match.SetCurrency(10_000);

        var tower = game.Build(type, at: (10, 6));

        Assert.Equal(type, tower.objectType);
        Assert.True(Gold < 10_000);
    }
}
