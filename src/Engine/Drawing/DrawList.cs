using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>A corner of a triangle: a point of the logical screen, a packed colour and a texture coordinate.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);

/// <summary>One draw call: a run of quads that share a texture and a clip rectangle.</summary>
public record struct DrawBatch(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);

/// <summary>
/// Everything one frame draws, in order, as quads on the logical screen. A quad's four vertices go round it, and the
/// host draws it as the triangles 0-1-2 and 0-2-3.
/// </summary>
public sealed partial class DrawList
{
    readonly List<DrawBatch> batches = [];
    Vertex[] vertices = new Vertex[4096];
    int vertexCount;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Quads added from now on show only inside this rectangle of the logical screen.</summary>
    public Rect Clip { get; set; } = Screen.Bounds;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        batches.Clear();
        vertexCount = 0;
        Clip = Screen.Bounds;
    }

    /// <summary>Adds <paramref name="area"/> (y up), showing <paramref name="uv"/> (y down) upright.</summary>
    public Span<Vertex> Quad(Texture texture, Rect area, Rect uv, uint color, in Matrix3x2 toScreen)
    {
        var corners = Reserve(texture, 1);
        corners[0] = new(Vector2.Transform(new(area.X, area.Y), toScreen), color, new(uv.X, uv.YMax));
        corners[1] = new(Vector2.Transform(new(area.XMax, area.Y), toScreen), color, new(uv.XMax, uv.YMax));
        corners[2] = new(Vector2.Transform(new(area.XMax, area.YMax), toScreen), color, new(uv.XMax, uv.Y));
        corners[3] = new(Vector2.Transform(new(area.X, area.YMax), toScreen), color, new(uv.X, uv.Y));
        return corners;
    }

    /// <summary>Becomes a copy of <paramref name="other"/>; false when it was one already.</summary>
    internal bool CopyFrom(DrawList other)
    {
        if (Background == other.Background && Batches.SequenceEqual(other.Batches)
            && MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices))) return false;

        Clear();
        Background = other.Background;
        foreach (var batch in other.batches)
        {
            Clip = batch.Clip;
            other.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4).CopyTo(Reserve(batch.Texture, batch.QuadCount));
        }
        return true;
    }

    /// <summary>Adds quads for the caller to fill in, four vertices each. A triangle repeats its last vertex.</summary>
    public Span<Vertex> Reserve(Texture texture, int quads)
    {
        texture.LastDrawnFrame = Time.Frame;
        var open = CollectionsMarshal.AsSpan(batches);
        if (open.Length > 0 && open[^1].Texture == texture && open[^1].Clip == Clip)
            open[^1].QuadCount += quads;
        else
            batches.Add(new DrawBatch(texture, Clip, vertexCount / 4, quads));

        var first = vertexCount;
        vertexCount += quads * 4;
        if (vertexCount > vertices.Length) Array.Resize(ref vertices, Math.Max(vertexCount, vertices.Length * 2));
        return vertices.AsSpan(first, quads * 4);
    }
}
