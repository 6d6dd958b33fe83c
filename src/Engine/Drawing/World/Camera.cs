namespace Townwatch.Engine;

/// <summary>An orthographic camera centred on its object. It draws to the screen, or to its <see cref="Target"/> picture.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> running = [];
    static readonly DrawList offScreen = new();

    /// <summary>The camera that draws to the screen: the one enabled last.</summary>
    public static Camera? Main => running.FindLast(static camera => camera.Target == null);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The layer bits of the renderers that this camera sees.</summary>
    public int Layers { get; set; } = Renderer.DefaultLayer;

    /// <summary>A picture that is kept up to date with the view, in place of the screen.</summary>
    public Texture? Target { get; set; }

    public float Aspect => Target == null ? (float)Screen.Width / Screen.Height : (float)Target.Width / Target.Height;

    public CameraView View => new(Rect.FromCenter(Position, new Vector2(Aspect, 1) * (2 * OrthographicSize)));

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View.ToScreen);

    public Vector2 ScreenToWorld(Vector2 screen) => Position + (screen - Screen.Size / 2) / Screen.Size * View.Bounds.Size;

    /// <summary>Makes <paramref name="picture"/> show the view as it is now, until it is captured into again.</summary>
    public void Capture(Texture picture)
    {
        offScreen.Clear();
        Draw(offScreen);
        picture.Paint(offScreen);
    }

    internal static void DrawAll(DrawList screen)
    {
        foreach (var camera in running)
            if (camera.Target is { } target) camera.Capture(target);
        screen.Background = Color.Black;
        Main?.Draw(screen);
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    protected override void OnDestroy() => Target?.Unload();

    void Draw(DrawList list)
    {
        list.Background = Background;
        if (OrthographicSize > 0) WorldPass.Draw(list, View, Layers);
    }
}
