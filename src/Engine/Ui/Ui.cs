namespace Townwatch.Engine;

/// <summary>The interface's steps of a frame, and what is under a point of the screen.</summary>
public static class Ui
{
    static readonly List<Canvas> canvases = [];
    static readonly Queue<Element> awaitingLayout = new();
    static readonly Painter painter = new();
    static PointerRouter pointer = new();
    static bool layingOut;

    /// <summary>Any button was clicked; its own listeners run next.</summary>
    public static event Action<Button>? ButtonClicked;

    /// <summary>The active canvases, from the bottom up.</summary>
    public static IReadOnlyList<Canvas> Roots => canvases;

    /// <summary>While false, no element gets pointer events.</summary>
    public static bool InputEnabled { get; set; } = true;

    /// <summary>The text input that takes the keyboard.</summary>
    public static TextInput? Focused { get; internal set; }

    /// <summary>The topmost element that blocks the pointer at a screen point.</summary>
    public static Element? HitTest(Vector2 point)
    {
        LayOut();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Matrix3x2.Invert(canvases[i].WorldToScreen, out var toWorld)
                && Hit(canvases[i], Vector2.Transform(point, toWorld)) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Brings every rectangle up to date now, for code that reads a position in the frame that changed it.</summary>
    public static void LayOut()
    {
        if (layingOut || awaitingLayout.Count == 0)
            return;
        layingOut = true;
        while (awaitingLayout.TryDequeue(out var element))
            Guard.Run(element, static e => e.LayOut());
        layingOut = false;
    }

    internal static void QueueLayout(Element element) => awaitingLayout.Enqueue(element);

    internal static void NotifyClicked(Button button) => Guard.Run(button, ButtonClicked);

    internal static void SetShown(Canvas canvas, bool shown)
    {
        canvases.Remove(canvas);
        if (shown)
            canvases.Insert(canvases.FindLastIndex(other => !canvas.IsBelow(other)) + 1, canvas);
    }

    internal static void DispatchEvents()
    {
        Guard.Run(Focused, static input => input?.ReadKeyboard());
        Guard.Run(pointer, static router => router.Route());
    }

    internal static void Draw(DrawList list)
    {
        LayOut();
        GlyphAtlas.Trim();
        foreach (var canvas in canvases)
            painter.PaintCanvas(canvas, list);
        list.Clip = Screen.Bounds;
    }

    internal static void Reset()
    {
        canvases.Clear();
        awaitingLayout.Clear();
        GlyphAtlas.Clear();
        (pointer, ButtonClicked, Focused, InputEnabled) = (new(), null, null, true);
        (RichText.SpriteSource, RichText.Arrow) = (null, null);
    }

    static Element? Hit(SceneObject node, Vector2 worldPoint)
    {
        var element = node as Element;
        if (element is { IgnoresPointer: true } || element is { Clips: true } && !Covers(element, worldPoint))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { ActiveSelf: true } child and not Canvas && Hit(child, worldPoint) is { } hit)
                return hit;
        }
        return element is { BlocksPointer: true } && Covers(element, worldPoint) ? element : null;
    }

    static bool Covers(Element element, Vector2 worldPoint) =>
        Matrix3x2.Invert(element.ToWorld, out var toLocal) && element.Rect.Contains(Vector2.Transform(worldPoint, toLocal));
}
