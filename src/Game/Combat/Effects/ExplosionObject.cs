namespace Townwatch.Combat;

/// <summary>A pooled explosion of any size.</summary>
public abstract class ExplosionObject : Component
{
    protected const float scaleNormal = 0.25f;

    /// <summary>The part that is scaled.</summary>
    protected SceneObject areaScale { get; } = new("Area");

    public virtual void OnSpawn() { }

    public virtual void SetOrderInLayer(int number) { }

    public void SetScaleExplosion(float scale) => areaScale.LocalScale = new Vector2(scaleNormal * scale);

    protected override void Build() => Object.AddChild(areaScale);
}
