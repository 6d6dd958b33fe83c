/*
 * Keeps the obstacles that stand on the map and finds those that a point, a shot or a tower's
 * range touches. SpawnAllObstacle creates them from the map's tiles and files each under one
 * anchor cell, however many cells it covers. The list and the dictionary hold the same objects and
 * must change together. An obstacle that runs out of hit points calls DespawnObstacleObject
 * itself, which clears its tiles and removes it from both.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>The obstacles that still stand on the map.</summary>
public sealed class ObstacleManager : SingletonBehaviour<ObstacleManager>
{
    readonly ObstacleConfig config = Assets.Settings<ObstacleConfig>(nameof(ObstacleConfig));
    readonly List<ObstacleObject> obstacles = [];
    /// <summary>
    /// Keyed by anchor alone: the other cells of a big obstacle have no entry, so a cell must be
    /// translated to its anchor before a lookup.
    /// </summary>
    readonly Dictionary<Vector2Int, ObstacleObject> byAnchor = [];

    /// <summary>In the order of the map's cells.</summary>
    public IReadOnlyList<ObstacleObject> lObstacle => obstacles;

    static MapController mapController => MapController.instance;

    /// <summary>Ties go to the even neighbour.</summary>
    public static float Round(float val, int digits) => MathF.Round(val, digits);

    /// <summary>
    /// The selected cell has to be an anchor; a cell without an entry is ignored.
    /// </summary>
    protected override void OnStart() =>
        Manager.posObstacleSelect.Subscribe(cell => GetObstacleObject(cell)?.Choose()).AddTo(this);

    public void SpawnAllObstacle()
    {
        var map = mapController.mapData;
        foreach (var cell in map.Cells)
        {
            var index = ObjectIndexExtension.GetObstacleFromTileType(map.GetTileTypeByArrCoord(cell));
            if (index == ObjectIndex.none) continue;

            // Cells of the same big obstacle lead to the same anchor. The first one creates the
            // object, and any later one finds it standing and just resets it.
            var (posStart, anchor, size) = index.IsBigObstacle()
                ? (map.GetCenterBigObstacle(cell), map.GetPosArrayBigObstacle(cell), map.GetSizeBigObstacle(cell))
                : ((Vector2)map.ArrCoordToTileCoord(cell), cell, 1);
            SpawnObstacleObject(posStart, ObjectRow(index), anchor, isResetObstacle: true, size);
        }
    }

    public void SpawnObstacleObject(Vector2 posStart, ObjectsConfigItem objItem, Vector2Int posArray, bool isResetObstacle, int size)
    {
        if (GetObstacleObject(posArray) is { } standing)
        {
            // Brings an obstacle that already stands back to full hit points; without the flag it
            // keeps its wounds.
            if (isResetObstacle) standing.ResetData();
            return;
        }
        var obstacle = new ObstacleObject();
        obstacle.SetData(objItem, posArray, posStart + MapData.HalfCell, size);
        obstacles.Add(byAnchor[posArray] = obstacle);
    }

    public ObstacleObject? GetObstacleObject(Vector2Int posArray) => byAnchor.GetValueOrDefault(posArray);

    public bool IsHavePosObstacle(Vector2Int posArray) => byAnchor.ContainsKey(posArray);

    /// <summary>The obstacle that covers a world point.</summary>
    public ObstacleObject? GetObstacleObject(float x, float y)
    {
        var map = mapController.mapData;
        var cell = map.WorldToArrCoord(new Vector2(x, y));
        return GetObstacleObject(map.GetKind(cell) == CellKind.BIG_OBSTACLE ? map.GetPosArrayBigObstacle(cell) : cell);
    }

    /// <summary>The obstacles along a sniper's shot, from the muzzle through the target to the edge of the map.</summary>
    public List<ObstacleObject> GetObstacleObjects(Vector2 posFire, Vector2 posTarget, Vector2Int posMapTower)
    {
        // InTiles rounds to a tenth, so that float noise on a straight shot becomes exactly 0.
        // Otherwise a tiny X or Y part would pass the tests below, and dividing by it would throw
        // the samples far off the line.
        var from = InTiles(posFire);
        var along = InTiles(posTarget) - from;
        var mapSize = mapController.mapData.mapSize;
        // The longer way to the edge in the shot's direction. Rows count downwards while world Y
        // grows upwards, so an upward shot has posMapTower.Y rows ahead. On a map of 20 by 12, a
        // tower at (5, 4) firing right and up gets the larger of 15 and 4.
        var reach = Math.Max(
            along.X < 0 ? posMapTower.X : mapSize.X - posMapTower.X, along.Y < 0 ? mapSize.Y - posMapTower.Y : posMapTower.Y);

        // The line is sampled every half cell along each axis that it moves on.
        var found = new List<ObstacleObject>();
        for (var distance = 0f; distance < reach + 1; distance += 0.5f)
        {
            // Scaled so that Y moves by exactly the distance; the next line does so for X. For a
            // direction of (4, 2) at 0.5 this samples (1, 0.5) ahead and the next line (0.5,
            // 0.25), so the result is not strictly sorted by distance. Samples also run past the
            // map's edge, so the lookup has to accept cells outside it.
            if (along.Y != 0) Collect(found, from + along / Math.Abs(along.Y) * distance + MapData.HalfCell);
            if (along.X != 0) Collect(found, from + along / Math.Abs(along.X) * distance + MapData.HalfCell);
        }
        return found;
    }

    /// <summary>
    /// Measured to the centre, whatever the obstacle's size. A range of 3 takes in a centre at 3.4
    /// but not one at exactly 3.5.
    /// </summary>
    public List<ObstacleObject> FindAllObstacleOnRange(Vector2 posTower, float range) =>
        obstacles.FindAll(obstacle => Vector2.Distance(obstacle.posWorld, posTower) < range + 0.5f);

    /// <summary>How far from its centre an obstacle can be hit.</summary>
    public float GetRangeObstacle(ObjectIndex index) => Round(config.GetRangeObstacle(index) * 0.5f, 2);

    /// <summary>Leaves holes where it stood.</summary>
    public void DespawnObstacleObject(ObstacleObject obstacle)
    {
        if (obstacle.size > 1) mapController.DestroyAnBigObstacle(obstacle.posArray);
        else mapController.DestroyAnObstacle(obstacle.posArray);
        obstacle.DestroyImpact();
        obstacles.Remove(obstacle);
        byAnchor.Remove(obstacle.posArray);
    }

    public void DespawnAllObstacle()
    {
        // Loops over a copy, because each despawn removes an entry from the list. No rewards are
        // paid this way.
        foreach (var obstacle in obstacles.ToList()) DespawnObstacleObject(obstacle);
    }

    /// <summary>Destroys a percentage of the obstacles, chosen at random, with their rewards.</summary>
    public void DespawnObstacleByCheat(float precent)
    {
        // The number is fixed at the start and rounded down: 50 percent of 9 destroys 4. Each hit
        // takes its obstacle out of the list, so the random range shrinks with it. At 100 percent
        // the last entry is taken each time.
        for (var left = (int)(precent / 100 * obstacles.Count); left > 0 && obstacles.Count > 0; left--)
            obstacles[precent == 100 ? ^1 : Rng.Range(0, obstacles.Count)].BeAttackOneHit();
    }

    static Vector2 InTiles(Vector2 world) => new(Round(world.X - 0.5f, 1), Round(world.Y - 0.5f, 1));

    void Collect(List<ObstacleObject> found, Vector2 world)
    {
        // Neighbouring samples often hit the same obstacle, which must be listed once.
        if (GetObstacleObject(world.X, world.Y) is { } obstacle && !found.Contains(obstacle)) found.Add(obstacle);
    }
}
