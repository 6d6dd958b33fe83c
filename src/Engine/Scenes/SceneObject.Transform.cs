namespace Townwatch.Engine;

partial class SceneObject
{
    Vector2 localPosition;
    Vector2 localScale = Vector2.One;
    float localRotation;
    Matrix3x2 toWorld;
    bool transformStale = true;
    bool hasFreshChild;

    /// <summary>
    /// The id of the enabled circle on this object, which hears of a move straight from here, since a crowd's objects move
    /// on every frame; -1 for none. Any further circle on the object listens to <see cref="Moved"/>.
    /// </summary>
    internal int circleId = -1;

    /// <summary>The world transform has changed for the first time since it was last read.</summary>
    internal event Action? Moved;

    public virtual Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidateTransform();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidateTransform();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidateTransform();
        }
    }

    public Vector2 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    /// <summary>Degrees, counter-clockwise, in the world.</summary>
    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 WorldScale => localScale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The object's own +x in the world.</summary>
    public Vector2 Right => Angles.Direction(Rotation);

    /// <summary>The object's own +y in the world.</summary>
    public Vector2 Up => Angles.Direction(Rotation + 90);

    public ref readonly Matrix3x2 ToWorld
    {
        get
        {
            if (transformStale) ComputeTransform();
            return ref toWorld;
        }
    }

    public Vector2 ToWorldPoint(Vector2 local) => Vector2.Transform(local, ToWorld);

    /// <summary>The origin for an object that is scaled to nothing.</summary>
    public Vector2 ToLocalPoint(Vector2 world) =>
        Matrix3x2.Invert(ToWorld, out var toLocal) ? Vector2.Transform(world, toLocal) : Vector2.Zero;

    protected void InvalidateTransform()
    {
        // A stale object has only stale descendants, so the walk can stop here.
        if (transformStale) return;
        transformStale = true;
        if (circleId >= 0) Physics.ForgetPlace(circleId);
        Moved?.Invoke();
        if (!hasFreshChild) return;
        hasFreshChild = false;
        foreach (var child in children) child.InvalidateTransform();
    }

    void ComputeTransform()
    {
        var position = LocalPosition;
        var axis = localRotation == 0 ? Vector2.UnitX : Angles.Direction(localRotation);
        var local = new Matrix3x2(
            axis.X * localScale.X, axis.Y * localScale.X, -axis.Y * localScale.Y, axis.X * localScale.Y, position.X, position.Y);
        toWorld = Parent == null ? local : local * Parent.ToWorld;
        transformStale = false;
        Parent?.hasFreshChild = true;
    }
}
