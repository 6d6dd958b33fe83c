namespace Townwatch.Testing.Bot;

/// <summary>The ways from the entrances to the townhalls, as evenly spaced spots, and how they look from each cell.</summary>
internal sealed class Roads
{
    /// <summary>Cells between two spots of a way.</summary>
    public const float Spacing = 0.5f;

    /// <summary>How far beside a sniper's line an enemy is still hit.</summary>
    const float LineReach = 0.4f;

    const float LongestRange = 9;

    readonly MapController map = MapController.instance;
    readonly List<(Vector2 Point, int Way)> spots = [];
    readonly Dictionary<Vector2Int, Sight[]> sights = [];

    public Roads()
    {
        foreach (var line in map.lPaths)
        {
            foreach (var way in line.path)
            {
                spots.AddRange(Walk(way).Select(point => (point, Traffic.Count)));
                Traffic.Add(1.0 / line.path.Count);
            }
        }
    }

    /// <summary>For each way, its share of the enemies of its entrance.</summary>
    public List<double> Traffic { get; } = [];

    public int SpotCount => spots.Count;

    /// <summary>The points of a way at every <see cref="Spacing"/>.</summary>
    public static IEnumerable<Vector2> Walk(IEnumerable<Vector2> way)
    {
        var ahead = 0f;
        foreach (var (from, to) in way.Zip(way.Skip(1)))
        {
            var length = Vector2.Distance(from, to);
            for (; ahead < length; ahead += Spacing) yield return Vector2.Lerp(from, to, ahead / length);
            ahead -= length;
        }
    }

    /// <summary>The spots around a cell, nearest first.</summary>
    public Sight[] SeenFrom(Vector2Int cell)
    {
        if (sights.TryGetValue(cell, out var known)) return known;
        var eye = map.mapData.ArrCoordToWorld(cell);
        return sights[cell] =
        [
            .. from spot in spots.Index()
               let distance = Vector2.Distance(eye, spot.Item.Point)
               where distance < LongestRange
               orderby distance
               select new Sight(spot.Index, spot.Item.Way, distance, RoadInLine(eye, spot.Item.Point)),
        ];
    }

    int RoadInLine(Vector2 eye, Vector2 target)
    {
        var (aim, cells) = (Vector2.Normalize(target - eye), 0);
        foreach (var road in map.posPaths)
        {
            var offset = road - eye;
            if (Vector2.Dot(offset, aim) > 0 && Math.Abs(offset.X * aim.Y - offset.Y * aim.X) < LineReach) cells++;
        }
        return Math.Max(0, cells - 1);
    }

    /// <param name="RoadInLine">The other road cells that a shot through the spot crosses.</param>
    public readonly record struct Sight(int Spot, int Way, float Distance, int RoadInLine);
}
