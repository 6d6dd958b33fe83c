using System.Runtime.InteropServices;

namespace Townwatch.Engine;

partial class DrawList
{
    /// <summary>Logical pixels to a side of the cells in which overlap is judged.</summary>
    const int CellSize = 10;
    const int Columns = Screen.Width / CellSize;
    const int Rows = Screen.Height / CellSize;

    /// <summary>Up to this many draw calls cost less than looking for a better order.</summary>
    const int FewBatches = 12;

    readonly List<DrawBatch> merged = [];
    readonly List<int> destinations = [];
    int[]? topBatchByCell;
    Vertex[] reordered = [];

    /// <summary>
    /// Lowers the number of draw calls without changing the picture: each quad joins the earliest batch of its texture and
    /// clip that is not beneath something the quad covers. Nobody who draws need mind alternating textures.
    /// </summary>
    public void MergeBatches()
    {
        if (batches.Count <= FewBatches) return;
        Array.Clear(topBatchByCell ??= new int[Columns * Rows]);
        merged.Clear();
        destinations.Clear();
        foreach (var batch in batches)
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
                destinations.Add(Place(batch, vertices.AsSpan(quad * 4, 4)));
        }

        var result = CollectionsMarshal.AsSpan(merged);
        var first = 0;
        foreach (ref var batch in result) (batch.FirstQuad, batch.QuadCount, first) = (first, 0, first + batch.QuadCount);

        if (reordered.Length < vertices.Length) reordered = new Vertex[vertices.Length];
        for (var quad = 0; quad < destinations.Count; quad++)
        {
            ref var batch = ref result[destinations[quad]];
            vertices.AsSpan(quad * 4, 4).CopyTo(reordered.AsSpan((batch.FirstQuad + batch.QuadCount++) * 4));
        }
        (vertices, reordered) = (reordered, vertices);
        batches.Clear();
        batches.AddRange(merged);
    }

    int Place(in DrawBatch source, ReadOnlySpan<Vertex> quad)
    {
        var (a, b, c, d) = (quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position);
        var (left, bottom) = CellOf(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)));
        var (right, top) = CellOf(Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

        var index = 0;
        for (var row = bottom; row <= top; row++)
            foreach (var beneath in topBatchByCell.AsSpan(row * Columns + left, right - left + 1)) index = Math.Max(index, beneath);

        var open = CollectionsMarshal.AsSpan(merged);
        while (index < open.Length && (open[index].Texture != source.Texture || open[index].Clip != source.Clip)) index++;
        if (index < open.Length) open[index].QuadCount++;
        else merged.Add(source with { QuadCount = 1 });

        for (var row = bottom; row <= top; row++) topBatchByCell.AsSpan(row * Columns + left, right - left + 1).Fill(index);
        return index;
    }

    static (int Column, int Row) CellOf(Vector2 point) =>
        (Math.Clamp((int)(point.X / CellSize), 0, Columns - 1), Math.Clamp((int)(point.Y / CellSize), 0, Rows - 1));
}
