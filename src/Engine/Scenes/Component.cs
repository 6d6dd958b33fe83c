using System.Reflection;

namespace Townwatch.Engine;

internal enum Hook { Create, Enable, Start, Update, FixedUpdate, Disable, Destroy }

/// <summary>A behaviour of a scene object. An exception in a hook is logged and the frame goes on.</summary>
public abstract class Component : IOwner
{
    static readonly Dictionary<Type, (bool Start, bool Update, bool Fixed)> hooksByType = [];

    (bool Start, bool Update, bool Fixed) hooks;
    bool enabled = true;
    bool created;
    bool started;
    int updateSlot = Roster<Component>.NoSlot;
    int fixedSlot = Roster<Component>.NoSlot;

    public SceneObject Object { get; private set; } = null!;

    public bool IsAlive => Object.IsAlive;

    /// <summary>Enabled, on an object that is active in the hierarchy: the state between the enable and disable hooks.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsAttached) SyncRunning();
        }
    }

    /// <summary>The object's world position.</summary>
    public Vector2 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    internal bool IsAttached => Object != null;

    internal static Roster<Component> Updating { get; } = new((component, slot) => component.updateSlot = slot);
    internal static Roster<Component> Stepping { get; } = new((component, slot) => component.fixedSlot = slot);
    internal static Queue<Component> Starting { get; } = new();

    /// <summary>Switches the whole object on or off.</summary>
    public void SetActive(bool active) => Object.SetActive(active);

    /// <summary>The object that the component gets when it is spawned without one.</summary>
    protected internal virtual SceneObject CreateObject() => new(GetType().Name);

    /// <summary>Builds and wires the component's own children and companions, at once when it is added to its object.</summary>
    protected virtual void Build() { }

    /// <summary>Runs once, when the object is first active and its whole template is built.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update and after whoever spawned the object has had it.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>
    /// Asks ahead of time for the objects that the next update or fixed step will read, beyond the component and its object,
    /// which the walk asks for itself. It runs a few members before the hook and must change nothing.
    /// </summary>
    protected internal virtual void PrefetchParts() { }

    /// <summary>
    /// How many lines of memory from the component's start its update or fixed step reads. A template builds a unit's parts
    /// right after its main component, so most updates reach well past their own object; one that reads only itself says so.
    /// </summary>
    protected virtual int UpdateReach => 12;

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(SceneObject owner)
    {
        if (IsAttached) throw new InvalidOperationException($"{GetType().Name} already belongs to {Object.Path}");
        Object = owner;
        if (!hooksByType.TryGetValue(GetType(), out hooks))
            hooksByType[GetType()] = hooks = (Overrides(nameof(OnStart)), Overrides(nameof(OnUpdate)), Overrides(nameof(OnFixedUpdate)));
        started = hooks == default;
        Build();
    }

    internal void CreateIfDue()
    {
        if (created || !Object.ActiveInHierarchy) return;
        created = true;
        Run(Hook.Create);
    }

    internal void SyncRunning()
    {
        var running = created && enabled && Object.ActiveInHierarchy;
        if (running == IsRunning) return;
        IsRunning = running;
        if (!running)
        {
            Updating.Remove(updateSlot);
            Stepping.Remove(fixedSlot);
        }
        else if (started)
        {
            JoinFrames();
        }
        else
        {
            Starting.Enqueue(this);
        }
        Run(running ? Hook.Enable : Hook.Disable);
    }

    internal void StartIfDue()
    {
        if (started || !IsRunning) return;
        started = true;
        JoinFrames();
        if (hooks.Start) Run(Hook.Start);
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: OnUpdate(); break;
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy when created: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void JoinFrames()
    {
        if (hooks.Update) Updating.Add(this, UpdateReach);
        if (hooks.Fixed) Stepping.Add(this, UpdateReach);
    }

    bool Overrides(string hook) =>
        GetType().GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
