namespace Townwatch.Menu;

/// <summary>
/// A still picture of a battlefield, laid from the game's own sprites. Places are cells counted from the top left, and
/// may be fractions; angles are degrees counter-clockwise from the right. What is added later lies on top.
/// </summary>
public sealed class Diorama : Element
{
    const float Cell = Sprite.PixelsPerUnit;
    const float Rim = 5;

    readonly MapTileTheme theme;
    readonly Element field = new Element().Fill(Rim).Clipped();

    public Diorama(int columns, int rows, MapTileTheme theme = MapTileTheme.forest)
    {
        this.theme = theme;
        this.Size(columns * Cell + 2 * Rim, rows * Cell + 2 * Rim).With(Shape("rounded", Palette.Ink).Fill(-2), field);
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
                Scenery((x + y) % 2 == 0 ? "ground-even" : "ground-odd", (x, y)).Scenery($"ground-{(x * 7 + y * 11) % 6}", (x, y));
        }
    }

    /// <summary>A road through corners that share a row or a column. Its two ends are not drawn: put them out of sight.</summary>
    public Diorama Road(params ReadOnlySpan<(int X, int Y)> corners)
    {
        var cells = new List<(int X, int Y)> { corners[0] };
        foreach (var corner in corners)
        {
            while (cells[^1] is var (x, y) && (x, y) != corner) cells.Add((x + Math.Sign(corner.X - x), y + Math.Sign(corner.Y - y)));
        }
        for (var i = 1; i < cells.Count - 1; i++)
        {
            var (before, cell, after) = (cells[i - 1], cells[i], cells[i + 1]);
            // The two arms added up: nothing for a straight, and the side that a bend opens to.
            var (piece, angle) = (before.X + after.X - 2 * cell.X, before.Y + after.Y - 2 * cell.Y) switch
            {
                (1, 1) => ("turn", 0),
                (1, -1) => ("turn", 90),
                (-1, -1) => ("turn", 180),
                (-1, 1) => ("turn", 270),
                _ => ("straight", before.Y == after.Y ? 90 : 0),
            };
            Put(TileArt.Picture(theme, $"road-{piece}"), cell.X, cell.Y, angle: angle);
        }
        return this;
    }

    /// <summary>A picture of the theme, on each of some cells.</summary>
    public Diorama Scenery(string name, params ReadOnlySpan<(float X, float Y)> places)
    {
        foreach (var (x, y) in places) Put(TileArt.Picture(theme, name), x, y);
        return this;
    }

    public Diorama Tower(ObjectIndex tower, float x, float y, float aim = 0)
    {
        Put(UnitArt.Tower(tower, "base"), x, y);
        if (!tower.IsTurretAttack()) return Put(UnitArt.Tower(tower, "body"), x, y).Put(UnitArt.Tower(tower, "head"), x, y, angle: aim);

        float[] barrels = tower is >= ObjectIndex.machine_gun_01 and <= ObjectIndex.machine_gun_03
            ? MachineGunTower.BarrelsAside(tower.GetLevelTower())
            : [0];
        foreach (var side in barrels)
        {
            var offset = Angles.Direction(aim + 90) * side / Cell;
            Put(UnitArt.Tower(tower, "barrel"), x + offset.X, y - offset.Y, angle: aim);
        }
        return Put(UnitArt.Tower(tower, "body"), x, y, angle: aim);
    }

    /// <summary>A gun in the moment of a shot, with its flash and its bullets in the air.</summary>
    public Diorama Firing(ObjectIndex tower, (float X, float Y) at, (float X, float Y) target)
    {
        const float Muzzle = 0.58f, Stride = 0.55f;
        var kind = tower >= ObjectIndex.sniper_01 ? "sniper" : tower >= ObjectIndex.cannon_01 ? "cannon" : "gun";
        var way = new Vector2(target.X - at.X, target.Y - at.Y);
        var (step, aim) = (Vector2.Normalize(way), -Angles.Of(way));
        for (var flown = Muzzle + Stride; flown < way.Length() - 0.3f; flown += Stride)
        {
            Put($"effect/shot/bullet_{kind}", at.X + step.X * flown, at.Y + step.Y * flown, angle: aim - 90);
            if (kind == "cannon") break;
        }
        return Tower(tower, at.X, at.Y, aim)
            .Put($"effect/shot/muzzle-{kind}", at.X + step.X * Muzzle, at.Y + step.Y * Muzzle, angle: aim);
    }

    public Diorama Enemy(ObjectIndex enemy, float x, float y, float heading = 0) =>
        Put(UnitArt.Move(enemy, 0), x, y, angle: heading - 90).Put(UnitArt.Enemy(enemy, "body"), x, y, angle: heading - 90);

    /// <summary>A column of enemies that heads to the right, last one first.</summary>
    public Diorama Convoy(float x, float y, float spacing, params ReadOnlySpan<ObjectIndex> enemies)
    {
        for (var i = 0; i < enemies.Length; i++) Enemy(enemies[i], x + i * spacing, y);
        return this;
    }

    /// <param name="radius">In cells.</param>
    public Diorama Range(float x, float y, float radius, Color color) =>
        Place(Picture("effect/marker/range.png").Tint(color).Size(2 * radius * Cell), x, y);

    /// <param name="address">A sprite's address without its ending.</param>
    public Diorama Put(string address, float x, float y, float scale = 1, float angle = 0)
    {
        var picture = Picture($"{address}.png");
        Place(picture, x, y);
        (picture.Pivot, picture.LocalScale, picture.LocalRotation) = (picture.Sprite!.Pivot, new Vector2(scale), angle);
        return this;
    }

    /// <summary>Anything else, by its centre.</summary>
    public Diorama Place(Element element, float x, float y)
    {
        field.With(element.CenterAt(Anchor.TopLeft, (x + 0.5f) * Cell, -(y + 0.5f) * Cell));
        return this;
    }
}
