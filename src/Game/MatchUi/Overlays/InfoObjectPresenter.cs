/*
 * Spawns and despawns the overlays of the battlefield. Each spawn method goes through Take, which
 * gets an instance from the pool by key and places it, and then calls the overlay's own SetData or
 * OnSpawn to reset and start it. Enemy bars and spawn arrows are also kept in collections, so that
 * they can be found again or removed as a group. The obstacle arrow stands outside the pool and is
 * created and destroyed here. Overlays whose last clip ends come back through DespawnUI.
 */
namespace Townwatch.MatchUi;

/// <summary>Hands out the bars, numbers and arrows that float over the battlefield, all from one pool on one world canvas.</summary>
public sealed class InfoObjectPresenter : SingletonBehaviour<InfoObjectPresenter>
{
    const string Hp = "hp", CriticalHit = "critical", Reward = "reward", Hero = "fire-hero";
    const string CooldownFire = "cooldown_fire", TimeLife = "time-life", SpawnArrow = "arrow-point-spawn-enemy";

    /// <summary>
    /// Take casts by key, so the type asked for with a key has to be the one whose template is
    /// registered here.
    /// </summary>
    readonly ObjectPool poolUI = new(
        new(Hp, Template.Of<HpBar>()),
        new(CriticalHit, Template.Of<Critical>()),
        new(Reward, Template.Of<RewardDestroy>()),
        new(Hero, Template.Of<IconBuffHero>()),
        new(CooldownFire, Template.Of<TextCooldownFire>()),
        new(TimeLife, Template.Of<TimeLifeTurret>()),
        new(SpawnArrow, Template.Of<ArrowPointSpawnEnemy>()));

    /// <summary>
    /// Bars of enemies only; other bars come from the same pool but are untouched by the two enemy
    /// despawn methods.
    /// </summary>
    readonly HashSet<HpBar> hpBarForEnemy = [];
    readonly List<ArrowPointSpawnEnemy> arrowPointSpawnEnemies = [];
    ArrowObstacle? arrowObstacle;

    /// <summary>A bar that follows its unit.</summary>
    public ValueTask<HpBar> SpawnHpBar(
        SceneObject gameObject, string name, ReactiveProperty<float> hp, float maxHp, double speed, bool isEnemy)
    {
        var bar = TakeBar(gameObject.Position, isEnemy);
        bar.SetData(gameObject, hp, maxHp, name, speed);
        return new(bar);
    }

    /// <summary>A bar that stays where it is put.</summary>
    public ValueTask<HpBar> SpawnHpBar(Vector2 posTarget, string name, ReactiveProperty<float> hp, float maxHp, bool isEnemy)
    {
        var bar = TakeBar(posTarget, isEnemy);
        bar.SetData(posTarget, hp, maxHp, name);
        return new(bar);
    }

    public void DespawnHpEnemy(HpBar? hpBar)
    {
        // Remove is false for a bar that is not in the set, so a second call, or one for a bar
        // that is no enemy's, returns nothing to the pool.
        if (hpBar != null && hpBarForEnemy.Remove(hpBar)) DespawnUI(hpBar);
    }

    public void DespawnAllHpEnemy()
    {
        // DespawnUI leaves the set alone, which keeps this loop valid; the set is emptied only
        // afterwards, because changing it during the loop would throw.
        foreach (var bar in hpBarForEnemy) DespawnUI(bar);
        hpBarForEnemy.Clear();
    }

    public ValueTask<Critical> SpawnCritle(Vector2 pos)
    {
        var marker = Take<Critical>(CriticalHit, pos);
        marker.OnSpawn();
        return new(marker);
    }

    public ValueTask<RewardDestroy> SpawnRewardDestroy(Vector2 pos, float val)
    {
        var reward = Take<RewardDestroy>(Reward, pos);
        // The position is passed again because the reward's animation recomputes its place from
        // this origin at each step.
        reward.SetData(pos, val);
        return new(reward);
    }

    public ValueTask<IconBuffHero> SpawnBuffHeroAsync(Vector2 pos)
    {
        var icon = Take<IconBuffHero>(Hero, pos);
        icon.OnSpawn();
        return new(icon);
    }

    public ValueTask<TextCooldownFire> SpawnCooldownFire(Vector2 posTarget)
    {
        var label = Take<TextCooldownFire>(CooldownFire, posTarget);
        label.SetData(posTarget);
        return new(label);
    }

    public ValueTask<TimeLifeTurret> SpawnTimeLife(Vector2 pos, Vector2Int posArr)
    {
        var life = Take<TimeLifeTurret>(TimeLife, pos);
        life.OnSpawn(posArr);
        return new(life);
    }

    /// <summary>Keeps an arrow on the point for a moment longer; a spawner calls it on every frame while it works.</summary>
    public ValueTask<ArrowPointSpawnEnemy> SpawnArrowPointSpawnEnemy(Vector2 posTarget)
    {
        // Repeated calls for one point get the same arrow back from ArrowAt, and SetData then
        // renews it, so a call per frame does not pile up arrows.
        var arrow = ArrowAt(posTarget);
        arrow.SetData(posTarget);
        return new(arrow);
    }

    public void DespawnArrowPointSpawnEnemy(ArrowPointSpawnEnemy arrow)
    {
        arrowPointSpawnEnemies.Remove(arrow);
        DespawnUI(arrow);
    }

    public void DespawnAllArrowPointSpawnEnemy()
    {
        foreach (var arrow in arrowPointSpawnEnemies) DespawnUI(arrow);
        arrowPointSpawnEnemies.Clear();
    }

    /// <summary>
    /// There is at most one obstacle arrow: the first call creates it, and later calls move it
    /// until DestroyArrowObstacle clears the field.
    /// </summary>
    public void SpawnArrowObstacle(Vector2 pos) => (arrowObstacle ??= Object.Spawn(new ArrowObstacle())).SetData(pos);

    public void DestroyArrowObstacle()
    {
        arrowObstacle?.Object.Destroy();
        arrowObstacle = null;
    }

    public void DespawnUI(IOwner obj) => poolUI.Despawn(obj);

    public void DespawnAllUI()
    {
        // The pool does not own this arrow, so DespawnAll would leave it standing.
        DestroyArrowObstacle();
        poolUI.DespawnAll();
        // The pool has already taken these back. Stale entries would let a later group despawn hit
        // instances that have since been handed out again.
        hpBarForEnemy.Clear();
        arrowPointSpawnEnemies.Clear();
    }

    protected override SceneObject CreateObject() =>
        Canvas.InWorld().Named(nameof(InfoObjectPresenter)).ClickThrough().Set(canvas => canvas.TextOnTop = true);

    protected override void Build() => Object.Add(poolUI);

    // The templates are all at hand, so the pool never waits; and without an async method a spawn allocates nothing.
    T Take<T>(string key, Vector2 pos) where T : Overlay
    {
        var overlay = poolUI.Spawn<T>(key).Result;
        // The position comes before the caller's OnSpawn or SetData, since a TimeLifeTurret
        // measures its slider's world rectangle there.
        overlay.Position = pos;
        return overlay;
    }

    HpBar TakeBar(Vector2 pos, bool isEnemy)
    {
        var bar = Take<HpBar>(Hp, pos);
        if (isEnemy) hpBarForEnemy.Add(bar);
        return bar;
    }

    ArrowPointSpawnEnemy ArrowAt(Vector2 posTarget)
    {
        foreach (var arrow in arrowPointSpawnEnemies)
        {
            // The squared distance 1e-10 means 0.00001 units, which absorbs rounding but keeps
            // neighbouring points apart.
            if (Vector2.DistanceSquared(arrow.posTarget, posTarget) < 1e-10f) return arrow;
        }

        arrowPointSpawnEnemies.Add(Take<ArrowPointSpawnEnemy>(SpawnArrow, posTarget));
        return arrowPointSpawnEnemies[^1];
    }
}
