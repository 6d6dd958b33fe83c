namespace Townwatch.App;

/// <summary>
/// Keeps every instance it ever made and hands out the oldest free one before it makes another. An instance is free
/// while it is inactive; it comes back in the state in which it was freed.
/// </summary>
public sealed class ObjectPool(params ObjectPoolTemplateCfg[] templateCfgs) : Component
{
    readonly Dictionary<string, Shelf> dicPool = [];

    // When each timed instance expires. A new spawn replaces the entry, so an old timer never hits a new life.
    readonly Dictionary<SceneObject, double> expiries = [];

    public ValueTask<SceneObject> Spawn(string name) => Spawn<SceneObject>(name);

    /// <summary>Completes at once, without allocating, when a free instance exists.</summary>
    public ValueTask<T> Spawn<T>(string name) where T : class
    {
        if (FindInactiveObject(name) is not { } free) return SpawnNew<T>(name);
        free.SetActive(true);
        return new ValueTask<T>(HandOut<T>(free, ConfigOf(name)));
    }

    public void Despawn(IOwner o) => o.Object.SetActive(false);

    public void DespawnAll()
    {
        foreach (var instance in dicPool.Values.SelectMany(shelf => shelf.instances).ToList()) Despawn(instance);
        expiries.Clear();
    }

    protected override void OnStart() => PreWarm().Forget();

    protected override void OnUpdate()
    {
        while (NextExpired() is { } expired)
        {
            expiries.Remove(expired);
            Despawn(expired);
        }
    }

    SceneObject? NextExpired()
    {
        foreach (var (instance, time) in expiries)
            if (time <= Time.Now) return instance;
        return null;
    }

    async Task PreWarm()
    {
        foreach (var cfg in templateCfgs.Where(cfg => cfg.preSpawnedAmount > 0))
        {
            var template = await cfg.GetTemplate();
            for (var i = 0; i < cfg.preSpawnedAmount; i++) Despawn(Create(cfg, template));
        }
    }

    async ValueTask<T> SpawnNew<T>(string name) where T : class
    {
        var cfg = ConfigOf(name);
        return HandOut<T>(Create(cfg, await cfg.GetTemplate()), cfg);
    }

    SceneObject Create(ObjectPoolTemplateCfg cfg, Template template)
    {
        if (!dicPool.TryGetValue(cfg.name, out var shelf)) dicPool[cfg.name] = shelf = new Shelf();
        var instance = template.Instantiate(Object);
        shelf.Add(instance);
        return instance;
    }

    T HandOut<T>(SceneObject instance, ObjectPoolTemplateCfg cfg) where T : class
    {
        if (cfg.lifeTimeInSecs > 0) expiries[instance] = Time.Now + cfg.lifeTimeInSecs;
        return instance.Get<T>() ?? throw new InvalidOperationException($"the pool entry \"{cfg.name}\" has no {typeof(T).Name}");
    }

    SceneObject? FindInactiveObject(string name) => dicPool.TryGetValue(name, out var shelf) ? shelf.OldestFree() : null;

    ObjectPoolTemplateCfg ConfigOf(string name)
    {
        foreach (var cfg in templateCfgs)
            if (cfg.name == name) return cfg;
        throw new ArgumentException($"the pool {Object.Path} has no entry named \"{name}\"");
    }

    /// <summary>
    /// The instances of one entry, oldest first. A big match keeps thousands of them, so rather than looking through them all,
    /// a spawn looks only at those that have been switched off since it last looked.
    /// </summary>
    sealed class Shelf
    {
        public readonly List<SceneObject> instances = [];

        // The places of the instances that were off when last heard of, smallest first, each at most once: every free
        // instance is among them, and those found to be on or destroyed are dropped as they come up.
        readonly PriorityQueue<int, int> maybeFree = new();
        readonly List<bool> queued = [];

        public void Add(SceneObject instance)
        {
            var place = instances.Count;
            instances.Add(instance);
            queued.Add(false);
            instance.ActiveSelfChanged += _ => Offer(place);
            Offer(place);
        }

        public SceneObject? OldestFree()
        {
            while (maybeFree.TryPeek(out var place, out _))
            {
                if (instances[place] is { ActiveSelf: false, IsDoomed: false, IsAlive: true } free) return free;
                maybeFree.Dequeue();
                queued[place] = false;
            }
            return null;
        }

        void Offer(int place)
        {
            if (queued[place] || instances[place].ActiveSelf) return;
            queued[place] = true;
            maybeFree.Enqueue(place, place);
        }
    }
}
