namespace Townwatch.Engine;

partial class SceneObject
{
    // Hooks activate other objects, so this is a stack: each refresh works on the stretch it added.
    static readonly List<Component> affected = [];

    List<IDisposable>? owned;
    bool isRoot;
    int buildDepth;

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False from the end of the frame in which the object was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether <see cref="Destroy"/> has been called on this object.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>
    /// <see cref="ActiveSelf"/> has just changed, before the hooks run: for bookkeeping that must not miss a switch, such as
    /// a pool's list of free instances. A handler must change nothing in the scene.
    /// </summary>
    public event Action<SceneObject>? ActiveSelfChanged;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || !IsAlive) return;
        ActiveSelf = active;
        ActiveSelfChanged?.Invoke(this);
        Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Destroys the object, its children and all they own at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed || !IsAlive) return;
        IsDoomed = true;
        Scenes.DestroyLater(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children) child.Destroy();
    }

    /// <summary><see cref="ActiveInHierarchy"/> changed; no component has heard of it yet.</summary>
    protected virtual void OnActiveChanged() { }

    internal static SceneObject CreateRoot(string name) => new(name) { isRoot = true, ActiveSelf = false };

    internal void Own(IDisposable resource)
    {
        if (IsAlive) (owned ??= []).Add(resource);
        else resource.Dispose();
    }

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        IsDoomed = true;
        SetActive(false);
        var subtree = SelfAndDescendants(includeInactive: true).ToList();
        foreach (var node in subtree) node.IsAlive = false;
        foreach (var node in subtree) node.Release();
        Unlink();
    }

    void Release()
    {
        for (var i = 0; i < components.Count; i++) components[i].Run(Hook.Destroy);
        foreach (var resource in owned ?? []) Guard.Run(resource, static r => r.Dispose());
        owned = null;
    }

    void RefreshActivity(bool force = false)
    {
        var first = affected.Count;
        Propagate(force);
        var end = affected.Count;
        for (var i = first; i < end; i++) affected[i].CreateIfDue();
        for (var i = first; i < end; i++) affected[i].SyncRunning();
        affected.RemoveRange(first, end - first);
    }

    void Propagate(bool force)
    {
        // What a component builds under a live object waits until it has finished building.
        var active = ActiveSelf && (isRoot || Parent is { ActiveInHierarchy: true } && (ActiveInHierarchy || Parent.buildDepth == 0));
        if (active != ActiveInHierarchy)
        {
            ActiveInHierarchy = active;
            OnActiveChanged();
        }
        else if (!force)
        {
            return;
        }
        affected.AddRange(components);
        for (var i = 0; i < children.Count; i++) children[i].Propagate(force: false);
    }
}
