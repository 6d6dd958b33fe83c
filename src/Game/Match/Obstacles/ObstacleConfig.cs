namespace Townwatch.Match;

/// <summary>How many cells across each kind of obstacle is, for a tower's reach. A kind without a row measures one.</summary>
public sealed class ObstacleConfig
{
    public List<ObjectObstacleCfg> lObstacleRange = [];

    /// <summary>Rows for <see cref="AddOrUpdateRange()"/> to work into the list above.</summary>
    public List<ObjectObstacleUpdateCfg> lObstacleAddOrUpdate = [];

    public ObjectObstacleCfg? GetRangeObstacleFromList(ObjectIndex index) =>
        lObstacleRange.FindByKey(static row => row.objectIndex, index);

    public float GetRangeObstacle(ObjectIndex index) => GetRangeObstacleFromList(index)?.obstacleRange ?? 1;

    public float GetRangeObstacle(int tileType) => GetRangeObstacle(ObjectIndexExtension.GetObstacleFromTileType(tileType));

    public void AddOrUpdateRange()
    {
        foreach (var row in lObstacleAddOrUpdate)
            AddOrUpdateRange(StaticUtils.StringToEnum<ObjectIndex>(row.objectIndex), row.obstacleRange);
    }

    public void AddOrUpdateRange(ObjectIndex obstacle, float rangeVal)
    {
        var row = GetRangeObstacleFromList(obstacle);
        Log.Info(FormattableString.Invariant($"[Size Obstacle] {obstacle}: {row?.obstacleRange ?? -1} => {rangeVal}"));
        if (row == null) lObstacleRange.Add(row = new ObjectObstacleCfg { objectIndex = obstacle });
        row.obstacleRange = rangeVal;
    }
}

public sealed class ObjectObstacleCfg
{
    public ObjectIndex objectIndex;
    public float obstacleRange;
}

public sealed record ObjectObstacleUpdateCfg(string objectIndex, float obstacleRange);
