namespace Townwatch.Engine;

/// <summary>
/// Short-lived copies of one sprite. A particle's whole life is settled at its birth and worked out from its age when it is
/// drawn, so only a steady emitter has work to do in a frame. Disabling the system ends them all.
/// </summary>
public sealed class ParticleSystem(Sprite sprite) : Renderer, IAnimated
{
    // All live equally long, so the oldest is always the next to go.
    readonly Queue<Particle> particles = new();

    // The system's own time was `clockThen` at the engine time `then`, when its speed last changed.
    double clockThen;
    double then;
    float owed;

    /// <summary>Seconds of the system's own time.</summary>
    public float Lifetime { get; init; } = 1;

    /// <summary>Seconds of the system's own time to one of the engine; 0 holds everything still.</summary>
    public float SimulationSpeed
    {
        get;
        set => (clockThen, then, field) = (Clock, Time.Now, value);
    } = 1;

    /// <summary>Particles emitted each second without being asked for.</summary>
    public float Rate { get; init; }

    /// <summary>Whether particles move with the object after their birth; otherwise they stay behind in the world.</summary>
    public bool FollowsObject { get; init; }

    /// <summary>In the object's units, like every length here.</summary>
    public Vector2 StartSize { get; set; } = sprite.Bounds.Size;

    /// <summary>The size at the end of life over that at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Color Color { get; init; } = Color.White;

    /// <summary>The part of its life after which a particle fades away.</summary>
    public float FadeFrom { get; init; } = 0.5f;

    /// <summary>The range of headings, in degrees counter-clockwise from the object's +x.</summary>
    public (float Min, float Max) Heading { get; init; } = (0, 360);

    /// <summary>The range of distances covered in a life, fast at first and slowing down.</summary>
    public (float Min, float Max) Travel { get; init; }

    /// <summary>The range of rotations at birth, in degrees clockwise.</summary>
    public (float Min, float Max) StartRotation { get; init; }

    /// <summary>The range of degrees turned clockwise in a life.</summary>
    public (float Min, float Max) Spin { get; init; }

    public int Count => Living().Count;

    int IAnimated.Slot { get; set; } = Roster<IAnimated>.NoSlot;

    double Clock => clockThen + (Time.Now - then) * SimulationSpeed;

    /// <summary>Emits at the object.</summary>
    public void Emit(int count) => Emit(Position, 0, count);

    /// <param name="position">In the world.</param>
    /// <param name="rotation">Degrees clockwise, added to <see cref="StartRotation"/>.</param>
    public void Emit(Vector2 position, float rotation, int count)
    {
        var (origin, facing, scale) = FollowsObject
            ? (Object.ToLocalPoint(position), 0, Vector2.One)
            : (position, Object.Rotation, Object.WorldScale);
        for (var i = 0; i < count; i++)
        {
            var flight = Travel.Max == 0 ? Vector2.Zero : Angles.Direction(facing + Pick(Heading)) * Pick(Travel) * scale;
            Living().Enqueue(new Particle(Clock, origin, flight, StartSize * scale, rotation + Pick(StartRotation), Pick(Spin)));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Rate <= 0) return;
        Animated.All.Add(this);
        // A steady emitter shows at once instead of after its first interval.
        owed = 1;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Animated.All.Remove(((IAnimated)this).Slot);
        particles.Clear();
    }

    void IAnimated.PrefetchParts(bool near) { }

    void IAnimated.Advance(float seconds)
    {
        for (owed += seconds * SimulationSpeed * Rate; owed >= 1; owed--) Emit(1);
    }

    protected internal override void Draw(DrawList list, in CameraView view)
    {
        if (particles.Count == 0) return;
        var (clock, toWorld) = (Clock, FollowsObject ? Object.ToWorld : Matrix3x2.Identity);
        foreach (var particle in Living())
        {
            var age = (float)(clock - particle.Birth) / Lifetime;
            var eased = Ease.OutQuad.Apply(age);
            var size = particle.Size * float.Lerp(1, EndScale, eased);
            var area = new Rect(-sprite.Pivot * size, size);
            var axis = Angles.Direction(-particle.Rotation - particle.Spin * eased);
            var position = particle.Origin + particle.Flight * eased;
            var placed = new Matrix3x2(axis.X, axis.Y, -axis.Y, axis.X, position.X, position.Y) * toWorld;
            if (!view.Sees(area, placed)) continue;

            var opacity = age <= FadeFrom ? 1 : (1 - age) / (1 - FadeFrom);
            list.Quad(sprite.Texture, area, sprite.Uv, Color.WithAlpha(Color.A * opacity).Pack(), placed * view.ToScreen);
        }
    }

    Queue<Particle> Living()
    {
        while (particles.TryPeek(out var oldest) && Clock - oldest.Birth >= Lifetime) particles.Dequeue();
        return particles;
    }

    // Aside from the game's draws: showing or hiding effects must not change how a seeded game plays out.
    static float Pick((float Min, float Max) range) =>
        range.Min == range.Max ? range.Min : float.Lerp(range.Min, range.Max, Rng.Aside.NextSingle());

    readonly record struct Particle(double Birth, Vector2 Origin, Vector2 Flight, Vector2 Size, float Rotation, float Spin);
}
