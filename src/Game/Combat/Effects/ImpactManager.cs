namespace Townwatch.Combat;

/// <summary>The pool of hit effects. An enemy or obstacle borrows one and runs it for every hit.</summary>
public sealed class ImpactManager : SingletonBehaviour<ImpactManager>
{
    public const float SIZE_IMPACT_OBSTACLE = 0.8f;
    public const float SIZE_IMPACT_SOLDIER = 0.3f;
    public const float SIZE_IMPACT_VEHICLE = 0.7f;

    const string Impact = "impact_gun_machine";

    readonly ObjectPool poolImpact = new(new ObjectPoolTemplateCfg(Impact, Template.Of<ImpactObject>()));

    public async ValueTask<ImpactObject> SpawnImpact(Vector2 pos, float size)
    {
        var impact = await poolImpact.Spawn<ImpactObject>(Impact);
        impact.SetSize(pos, size);
        return impact;
    }

    public void DespawnImpact(ImpactObject obj) => poolImpact.Despawn(obj);

    protected override void Build() => Object.Add(poolImpact);
}
