namespace Townwatch.Engine;

/// <summary>Triangles of one colour in the object's own space.</summary>
public sealed class MeshRenderer : Renderer
{
    public Vector2[] Vertices { get; set; } = [];

    /// <summary>Indices into <see cref="Vertices"/>, three to a triangle.</summary>
    public int[] Triangles { get; set; } = [];

    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(DrawList list, in CameraView view) =>
        list.Mesh(Vertices, Triangles, Color.Pack(), Object.ToWorld * view.ToScreen);
}
