namespace Townwatch.Engine;

/// <summary>Walks the canvases and lets each element draw in its own coordinates, under what its parents have set.</summary>
public sealed partial class Painter
{
    readonly QuadBatcher batcher = new();
    List<Vertex> vertices = [];
    Matrix3x2 toScreen;
    State state;

    internal Painter() { }

    /// <summary>Turns this element and its children grey.</summary>
    public bool IsGrey { get => state.IsGrey; set => state.IsGrey = value; }

    /// <summary>The share of their own colours that is added to the pictures of this element and its children.</summary>
    public float Light { get => state.Light; set => state.Light = value; }

    internal Matrix3x2 ToScreen => toScreen;

    /// <summary>Shifts this element and its children for the eye only.</summary>
    public void Shift(Vector2 offset)
    {
        var onScreen = Vector2.TransformNormal(offset, toScreen);
        toScreen.Translation += onScreen;
        state.WorldToScreen.Translation += onScreen;
    }

    /// <summary>Adds a plain rectangle.</summary>
    public void Solid(Rect area, Color color) => Picture(Sprite.White, area, color);

    /// <summary>Adds a plain triangle.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (Begin(Texture.White, Rect.FromCorners(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)))))
            Triangle(a, b, c, Pack(color), new Rect(0, 0, 1, 1), default);
    }

    internal static Rect Bounds(Rect area, in Matrix3x2 transform)
    {
        var size = Vector2.Abs(transform.X) * area.Width + Vector2.Abs(transform.Y) * area.Height;
        return Rect.FromCenter(Vector2.Transform(area.Center, transform), size);
    }

    internal void PaintCanvas(Canvas canvas)
    {
        state = new State { WorldToScreen = canvas.WorldToScreen, Clip = Screen.Bounds, Alpha = 1 };
        Visit(canvas);
    }

    internal void Flush(DrawList list) => batcher.Flush(list);

    /// <summary>Starts a piece that stays within an area; false when none of it would show.</summary>
    internal bool Begin(Texture texture, Rect area)
    {
        var bounds = Bounds(area, toScreen).Intersect(state.Clip);
        if (!bounds.IsEmpty)
            vertices = batcher.Open(texture, state.Clip, bounds);
        return !bounds.IsEmpty;
    }

    internal bool Shows(Rect area) => Bounds(area, toScreen).Overlaps(state.Clip);

    internal uint Pack(Color color) => color.WithAlpha(color.A * state.Alpha).Pack();

    /// <summary>Adds an area (y up) that shows texture coordinates (y down) upright.</summary>
    internal void Quad(Rect area, Rect uv, uint color)
    {
        Corner(new(area.X, area.Y), color, new(uv.X, uv.YMax));
        Corner(new(area.XMax, area.Y), color, new(uv.XMax, uv.YMax));
        Corner(new(area.XMax, area.YMax), color, new(uv.XMax, uv.Y));
        Corner(new(area.X, area.YMax), color, new(uv.X, uv.Y));
    }

    /// <summary>Adds a triangle cut from a picture that covers an area.</summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, uint color, Rect area, Rect uv)
    {
        foreach (var point in (ReadOnlySpan<Vector2>)[a, b, c, c])
            Corner(point, color, uv.Min + uv.Size * new Vector2(point.X - area.X, area.YMax - point.Y) / area.Size);
    }

    void Corner(Vector2 point, uint color, Vector2 uv) => vertices.Add(new Vertex(Vector2.Transform(point, toScreen), color, uv));

    void Visit(SceneObject node)
    {
        if (node is not Element element)
        {
            VisitChildren(node);
            return;
        }
        if (element.Alpha <= 0)
            return;

        var outer = state;
        state.Alpha *= element.Alpha;
        toScreen = element.ToWorld * state.WorldToScreen;
        try
        {
            element.Paint(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        var own = toScreen;
        if (element.Clips)
            state.Clip = state.Clip.Intersect(Bounds(element.Rect, own));
        if (!state.Clip.IsEmpty)
            VisitChildren(element);
        toScreen = own;
        element.PaintOver(this);
        state = outer;
    }

    void VisitChildren(SceneObject node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { ActiveSelf: true } child and not Canvas)
                Visit(child);
        }
    }

    struct State
    {
        public Matrix3x2 WorldToScreen;
        public Rect Clip;
        public float Alpha, Light;
        public bool IsGrey;
    }
}
