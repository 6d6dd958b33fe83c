using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>
/// Gathers the interface's quads into few draw calls. Pictures and text alternate all through a layout, so a piece joins
/// the earliest batch of its texture that it can reach without passing under anything that it overlaps.
/// </summary>
sealed class QuadBatcher
{
    readonly List<Batch> batches = [];
    int count;

    /// <summary>The list to which a piece with these screen bounds adds its vertices.</summary>
    public List<Vertex> Open(Texture texture, Rect clip, Rect bounds)
    {
        var earliest = 0;
        while (earliest < count && !batches[earliest].Matches(texture, clip))
            earliest++;
        Batch? target = null;
        for (var i = count - 1; i >= earliest; i--)
        {
            if (batches[i].Matches(texture, clip))
                target = batches[i];
            if (i > earliest && batches[i].Overlaps(bounds))
                break;
        }
        target ??= Append(texture, clip);
        target.Pieces.Add(bounds);
        return target.Vertices;
    }

    public void Flush(DrawList list)
    {
        foreach (var batch in CollectionsMarshal.AsSpan(batches)[..count])
        {
            list.Clip = batch.Clip;
            if (batch.Vertices.Count > 0)
                batch.Vertices.CopyTo(list.Reserve(batch.Texture, batch.Vertices.Count / 4));
            batch.Vertices.Clear();
            batch.Pieces.Clear();
            batch.Texture = Texture.White;
        }
        list.Clip = Screen.Bounds;
        count = 0;
    }

    Batch Append(Texture texture, Rect clip)
    {
        if (count == batches.Count)
            batches.Add(new Batch());
        var batch = batches[count++];
        (batch.Texture, batch.Clip) = (texture, clip);
        return batch;
    }

    sealed class Batch
    {
        public Texture Texture { get; set; } = Texture.White;
        public Rect Clip { get; set; }
        public List<Vertex> Vertices { get; } = [];
        public List<Rect> Pieces { get; } = [];

        public bool Matches(Texture texture, Rect clip) => Texture == texture && Clip == clip;

        public bool Overlaps(Rect bounds)
        {
            foreach (ref readonly var piece in CollectionsMarshal.AsSpan(Pieces))
            {
                if (piece.Overlaps(bounds))
                    return true;
            }
            return false;
        }
    }
}
