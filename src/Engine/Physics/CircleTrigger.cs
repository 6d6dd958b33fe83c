namespace Townwatch.Engine;

/// <summary>
/// A circle that can be found by zones and rays, and that is a zone itself when it <see cref="Detects"/> any layer.
/// Enter and stay come on the fixed step; exit also comes at once when either side is disabled or destroyed.
/// </summary>
public sealed class CircleTrigger : Component
{
    internal const int NoSlot = -1;

    /// <summary>Where it stands among the enabled circles; <see cref="NoSlot"/> while it is disabled.</summary>
    internal int Slot = NoSlot;

    /// <summary>A small number that is its own while it is enabled.</summary>
    internal int Id;

    /// <summary>Counts disables, so that an event found for a pooled object's last life is not delivered to its next.</summary>
    internal int Life;

    readonly List<CircleTrigger> inside = [];
    readonly List<CircleTrigger> watchers = [];
    readonly Action forgetPlace;
    Action<CircleTrigger>? stayed;
    bool hearsMovesDirectly;

    public CircleTrigger() => forgetPlace = ForgetPlace;

    public event Action<CircleTrigger>? Entered;
    public event Action<CircleTrigger>? Stayed
    {
        add
        {
            stayed += value;
            Physics.Reread(this);
        }
        remove
        {
            stayed -= value;
            Physics.Reread(this);
        }
    }
    public event Action<CircleTrigger>? Exited;

    /// <summary>In the object's own units: its scale applies.</summary>
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>The layer bit that others find this circle by; 0 for a pure zone.</summary>
    public int Layer { get; set => Reshape(ref field, value); }

    /// <summary>The layer bits of the circles that this one reports.</summary>
    public int Detects
    {
        get;
        set
        {
            field = value;
            Physics.Reread(this);
        }
    }

    public float WorldRadius
    {
        get
        {
            ref readonly var matrix = ref Object.ToWorld;
            return Radius * MathF.Sqrt(Math.Max(
                matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));
        }
    }

    /// <summary>The circles inside this zone, in the order they entered.</summary>
    public IReadOnlyList<CircleTrigger> Contacts => inside;

    /// <summary>The ids of <see cref="Contacts"/>, at the same places; longer than them.</summary>
    internal int[] InsideIds { get; private set; } = new int[4];

    internal bool WantsStay => stayed != null;

    protected override void OnEnable()
    {
        Physics.Add(this);
        hearsMovesDirectly = Object.circleId < 0;
        if (hearsMovesDirectly) Object.circleId = Id;
        else Object.Moved += forgetPlace;
    }

    protected override void OnDisable()
    {
        if (hearsMovesDirectly) Object.circleId = -1;
        else Object.Moved -= forgetPlace;
        hearsMovesDirectly = false;
        Physics.Remove(this);
        Life++;
        while (watchers.Count > 0) watchers[0].Exit(this);
        while (inside.Count > 0) Exit(inside[0]);
    }

    internal void Enter(CircleTrigger other)
    {
        if (inside.Count == InsideIds.Length)
        {
            var ids = InsideIds;
            Array.Resize(ref ids, ids.Length * 2);
            InsideIds = ids;
        }
        InsideIds[inside.Count] = other.Id;
        inside.Add(other);
        Physics.Reread(this);
        other.watchers.Add(this);
        Guard.Run(other, Entered);
    }

    internal void Stay(CircleTrigger other) => Guard.Run(other, stayed);

    internal void Exit(CircleTrigger other)
    {
        var index = inside.IndexOfSame(other);
        inside.RemoveAt(index);
        Array.Copy(InsideIds, index + 1, InsideIds, index, inside.Count - index);
        Physics.Reread(this);
        other.watchers.RemoveSame(this);
        Guard.Run(other, Exited);
    }

    void ForgetPlace() => Physics.ForgetPlace(Id);

    void Reshape<T>(ref T slot, T value)
    {
        slot = value;
        if (Slot != NoSlot) ForgetPlace();
    }
}
