namespace Townwatch.App;

/// <summary>Plain triangles between other elements. Its own origin belongs at the centre of the screen.</summary>
public sealed class UIMesh : Element
{
    public Color Color { get; set; } = Color.White;

    /// <summary>In the mesh's own coordinates.</summary>
    public List<Vector2> vertices { get; } = [];

    public List<(int A, int B, int C)> triangles { get; } = [];

    public void CreateTriangle(SceneObject p1, SceneObject p2, SceneObject p3) => CreateFan(p1, p2, p3);

    public void CreateQuad(SceneObject p1, SceneObject p2, SceneObject p3, SceneObject p4) => CreateFan(p1, p2, p3, p4);

    /// <summary>A screen point, from the centre of the screen and in the mesh's scale.</summary>
    public Vector2 ToScreenSpace(Vector2 pos) => (pos - Screen.Size / 2) / WorldScale;

    protected override void Paint(Painter painter)
    {
        foreach (var (a, b, c) in triangles)
            painter.Mesh([vertices[a], vertices[b], vertices[c]], [0, 1, 2], Color);
    }

    void CreateFan(params ReadOnlySpan<SceneObject> corners)
    {
        vertices.Clear();
        triangles.Clear();
        foreach (var corner in corners)
            vertices.Add(ToScreenSpace(corner.Position));
        for (var last = 2; last < corners.Length; last++)
            triangles.Add((0, last - 1, last));
    }
}
