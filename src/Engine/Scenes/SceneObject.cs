namespace Townwatch.Engine;

/// <summary>
/// A node of the scene tree. It is born detached, which is the time to give it children and components; their create
/// hooks run when it is first attached under an active parent.
/// </summary>
public partial class SceneObject(string name = "") : IOwner
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    SceneObject IOwner.Object => this;

    /// <summary>The position among its siblings, which for interface elements is the draw and hit order.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOfSame(this) ?? 0;
        set
        {
            if (Parent == null) return;
            Parent.children.RemoveSame(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>A detached object that holds just <paramref name="component"/> and is named after it.</summary>
    public static T With<T>(T component) where T : Component => component.CreateObject().Add(component);

    /// <summary>Attaches a child, keeping its local position, and returns it.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.SetParent(this, keepWorldPosition: false);
        return child;
    }

    /// <summary>Attaches a component's object as a child (a new one when it has none yet) and returns the component.</summary>
    public T Spawn<T>(T component) where T : Component
    {
        AddChild(component.IsAttached ? component.Object : With(component).Object);
        return component;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        if (!IsAlive || parent is { IsAlive: false })
            throw new InvalidOperationException($"cannot attach {Path} to {parent?.Path}: one of them is destroyed");
        if (parent != null && parent.IsWithin(this)) throw new InvalidOperationException($"cannot attach {Path} to itself");

        var position = keepWorldPosition ? Position : default;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        InvalidateTransform();
        OnParentChanged(keepWorldPosition);
        parent?.OnChildrenChanged();
        if (keepWorldPosition) Position = position;
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies beneath it.</summary>
    public bool IsWithin(SceneObject ancestor)
    {
        for (var node = this; node != null; node = node.Parent)
            if (node == ancestor) return true;
        return false;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        buildDepth++;
        try
        {
            component.AttachTo(this);
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0 && ActiveInHierarchy) RefreshActivity(force: true);
        return component;
    }

    /// <summary>The object itself or its first component of the type.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self) return self;
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(node => node.components.Prepend<object>(node).OfType<T>());

    /// <summary>The subtree, parents before their children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        var open = new Stack<SceneObject>([this]);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                if (includeInactive || node.children[i].ActiveSelf) open.Push(node.children[i]);
        }
    }

    public override string ToString() => Path;

    protected virtual void OnParentChanged(bool keepsWorldPosition) { }

    /// <summary>A child was added, removed, reordered, or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    void Unlink()
    {
        var parent = Parent;
        Parent = null;
        parent?.children.RemoveSame(this);
        parent?.OnChildrenChanged();
    }
}
