/*
 * Paints one canvas at a time, depth first. PaintCanvas resets the state, and Visit then saves
 * state and clip, paints an element, its children and its PaintOver, and restores both. What an
 * element sets on the painter in its Paint therefore reaches its children but not its siblings. On
 * a canvas with TextOnTop, labels wait in a list with the state and clip they were met under, and
 * are painted last.
 */
namespace Townwatch.Engine;

/// <summary>Walks the canvases and lets each element draw in its own coordinates, under what its parents have set.</summary>
public sealed partial class Painter
{
    readonly List<(Label Label, State State, Rect Clip)> deferred = [];
    DrawList list = null!;
    bool defersText;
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
        // The offset is turned and scaled but not translated: at a scale of 2, (3, 0) becomes (6,
        // 0). It goes into toScreen for what this element still draws, and into the state for its
        // children.
        var onScreen = Vector2.TransformNormal(offset, toScreen);
        toScreen.Translation += onScreen;
        state.WorldToScreen.Translation += onScreen;
    }

    /// <summary>Adds a plain rectangle.</summary>
    public void Solid(Rect area, Color color) => Picture(Sprite.White, area, color);

    /// <summary>Adds plain triangles, each given by three indices into the points.</summary>
    public void Mesh(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> triangles, Color color) =>
        list.Mesh(points, triangles, Pack(color), toScreen);

    internal void PaintCanvas(Canvas canvas, DrawList target)
    {
        (list, target.Clip) = (target, Screen.Bounds);
        // Alpha must start at 1, because Visit only multiplies it.
        state = new State { WorldToScreen = canvas.WorldToScreen, Alpha = 1 };
        defersText = canvas.TextOnTop;
        Visit(canvas);
        foreach (var text in deferred)
        {
            (state, list.Clip) = (text.State, text.Clip);
            Paint(text.Label);
        }
        deferred.Clear();
    }

    internal bool Shows(Rect area) => area.Transformed(toScreen).Overlaps(list.Clip);

    internal uint Pack(Color color)
    {
        // The var pattern matches any luminance, so IsGrey alone decides.
        if (IsGrey && color.Luminance() is var grey)
            color = new Color(grey, grey, grey, color.A);
        return color.WithAlpha(color.A * state.Alpha).Pack();
    }

    internal void Quad(Texture texture, Rect area, Rect uv, uint color) => list.Quad(texture, area, uv, color, toScreen);

    void Visit(SceneObject node)
    {
        if (node is not Element element)
        {
            VisitChildren(node);
            return;
        }
        // Returning here leaves out the children too, whatever their own alpha.
        if (element.Alpha <= 0)
            return;

        var (outer, outerClip) = (state, list.Clip);
        state.Alpha *= element.Alpha;
        if (defersText && element is Label label)
            deferred.Add((label, state, list.Clip));
        else
            Paint(element);
        // PaintOver is reached only through here, so an element without children does not get it.
        if (element.Children.Count > 0)
            PaintContents(element);
        (state, list.Clip) = (outer, outerClip);
    }

    void Paint(Element element)
    {
        toScreen = element.ToWorld * state.WorldToScreen;
        Guard.Run((element, painter: this), static job => job.element.Paint(job.painter));
    }

    void PaintContents(Element element)
    {
        // Computed after Paint, so that a Shift made there also moves the clip and PaintOver.
        var own = element.ToWorld * state.WorldToScreen;
        if (element.Clips)
            list.Clip = list.Clip.Intersect(element.Rect.Transformed(own));
        if (list.Clip.IsEmpty)
            return;
        VisitChildren(element);
        // The children have left their own matrices in toScreen.
        toScreen = own;
        element.PaintOver(this);
    }

    void VisitChildren(SceneObject node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Ui.Draw paints the shown canvases one by one, so a nested one is not painted here.
            if (children[i] is { ActiveSelf: true } child and not Canvas)
                Visit(child);
        }
    }

    /// <summary>
    /// Visit saves this by plain assignment, which works only while it is a struct and gets copied.
    /// </summary>
    struct State
    {
        public Matrix3x2 WorldToScreen;
        public float Alpha, Light;
        public bool IsGrey;
    }
}
