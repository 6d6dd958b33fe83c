namespace Townwatch.Engine;

/// <summary>Something that cameras see. Higher sorting orders cover lower ones; among equals, the younger covers the older.</summary>
public abstract class Renderer : Component
{
    public const int DefaultLayer = 1;

    static uint made;

    readonly uint birth = made++;
    int slot = Roster<Renderer>.NoSlot;

    public int SortingOrder { get; set; }

    /// <summary>The layer bit, matched against <see cref="Camera.Layers"/>.</summary>
    public int Layer { get; set; } = DefaultLayer;

    internal static Roster<Renderer> All { get; } = new((renderer, slot) => renderer.slot = slot);

    internal long SortKey => (long)SortingOrder << 32 | birth;

    /// <summary>Adds whatever of it falls inside the view.</summary>
    protected internal abstract void Draw(DrawList list, in CameraView view);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(slot);
}
