namespace Townwatch.DevTools;

/// <summary>Clears the map as towers would: with rewards and mission progress.</summary>
public static class ObstacleCheat
{
    /// <param name="withBuff">Leaves the advertisement's extra gold switched on, or off, for the rest of the match too.</param>
    public static void Destroy(int percent, bool withBuff)
    {
        var buffs = GamePlayManager.instance.buffActivatingRx;
        if (!withBuff) buffs.Remove(AdBuffType.buff_gold_kill_object);
        else if (!buffs.Contains(AdBuffType.buff_gold_kill_object)) buffs.Add(AdBuffType.buff_gold_kill_object);
        ObstacleManager.instance.DespawnObstacleByCheat(percent);
    }
}
