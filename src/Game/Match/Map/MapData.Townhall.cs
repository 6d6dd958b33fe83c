namespace Townwatch.Match;

partial class MapData
{
    /// <summary>A side of a townhall, with the number of path cells that lead straight away from it.</summary>
    public readonly record struct DirectionAndWeight(Vector2Int direction, int weight);

    /// <summary>A block of 3 x 3 cells and the sides that hold its doors.</summary>
    public sealed class Townhall
    {
        public readonly Vector2Int center;
        public readonly List<Vector2Int> direction;

        static readonly Vector2Int[] Sides = [GridDirection.Down, GridDirection.Right, GridDirection.Left, GridDirection.Up];

        readonly int[,] mapData;

        public Townhall(int[,] mapData, Vector2Int leftUp, bool enableRotateTownhall)
        {
            this.mapData = mapData;
            center = leftUp + new Vector2Int(1, 1);
            direction = enableRotateTownhall ? GetDirectionManual() : [GridDirection.Down];
            if (direction.Count == 0) direction.Add(GetDirectionAuto());
        }

        public Vector2Int Center => center;

        public List<Vector2Int> Direction => direction;

        public List<Vector2Int> Door => direction.ConvertAll(side => center + side);

        public Vector2Int LeftUp => center - new Vector2Int(1, 1);

        /// <summary>There is no picture with the door on the right: the one for the left is drawn mirrored.</summary>
        public bool IsMirrored => direction[0] == GridDirection.Right;

        public bool IsInBounds(Vector2Int position) => Math.Abs(position.X - center.X) <= 1 && Math.Abs(position.Y - center.Y) <= 1;

        /// <summary>Which ninth of the townhall's picture a cell shows, in row order from the top.</summary>
        public int GetSlice(Vector2Int position)
        {
            var offset = position - center;
            return (IsMirrored ? -offset.X : offset.X) + 3 * offset.Y + 4;
        }

        List<Vector2Int> GetDirectionManual() =>
            [.. Sides.Where(side => GetTileTypeByArrCoord(mapData, center + side) == CellCode.Door)];

        Vector2Int GetDirectionAuto()
        {
            var directionAndWeights = Sides.Select(Weigh).OrderBy(side => side.weight).ToList();
            var (top, second) = (directionAndWeights[^1], directionAndWeights[^2]);
            if (top.weight == 0) throw new MapLayoutException("map layout dont a path connect with townhall");

            // A road that merely passes by weighs 1, and yields to one that leads away.
            if (second.weight >= Math.Min(top.weight, 2))
                throw new MapLayoutException("map layout have more than one path into townhall");
            return top.direction;
        }

        DirectionAndWeight Weigh(Vector2Int side)
        {
            var run = 0;
            while (MapController.IsPathTile(center + side * (2 + run), mapData)) run++;
            return new DirectionAndWeight(side, run);
        }
    }
}
