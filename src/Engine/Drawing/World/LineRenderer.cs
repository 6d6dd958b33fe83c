namespace Townwatch.Engine;

/// <summary>A line of one colour through points in the object's own space, with mitred corners.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>How far a corner may reach, in half widths, before it is cut short.</summary>
    const float LongestMitre = 2;

    public List<Vector2> Points { get; } = [];
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(DrawList list, in CameraView view)
    {
        var (toScreen, color) = (Object.ToWorld * view.ToScreen, Color.Pack());
        Vertex At(Vector2 point) => new(Vector2.Transform(point, toScreen), color, Vector2.Zero);

        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var normal = Normal(i);
            var (start, end) = (Mitre(normal, Normal(i - 1)), Mitre(normal, Normal(i + 1)));
            var corners = list.Reserve(Texture.White, 1);
            corners[0] = At(Points[i] - start);
            corners[1] = At(Points[i + 1] - end);
            corners[2] = At(Points[i + 1] + end);
            corners[3] = At(Points[i] + start);
        }
    }

    /// <summary>Zero for a segment that does not exist or has no length.</summary>
    Vector2 Normal(int segment)
    {
        if (segment < 0 || segment + 1 >= Points.Count || Points[segment] == Points[segment + 1]) return Vector2.Zero;
        var along = Vector2.Normalize(Points[segment + 1] - Points[segment]);
        return new Vector2(-along.Y, along.X);
    }

    Vector2 Mitre(Vector2 normal, Vector2 neighbour)
    {
        var reach = 1 + Vector2.Dot(normal, neighbour);
        var joins = neighbour != Vector2.Zero && reach >= 2 / (LongestMitre * LongestMitre);
        return (joins ? (normal + neighbour) / reach : normal) * (Width / 2);
    }
}
