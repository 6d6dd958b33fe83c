namespace Townwatch.Combat;

/// <summary>The cloud that rolls over every road when the gas is cast. The freeze itself is the match's.</summary>
public sealed class Gas : AbilityObject
{
    /// <summary>Seconds of engine time left to the last puffs.</summary>
    const float Lingers = 0.3f;

    readonly ParticleSystem particleSystem = new(Assets.Sprite("unit/ability/gas"))
    {
        SortingOrder = WorldOrder.Effects,
        Color = Color.White.WithAlpha(0.85f),
        Lifetime = 1.25f,
        StartSize = new Vector2(0.8f),
        EndScale = 2.2f,
        FadeFrom = 0.4f,
        Travel = (0.05f, 0.25f),
        StartRotation = (0, 360),
        Spin = (-70, 70),
    };

    Tween? removal;

    public override void SetObjectCfg(ObjectsConfigItem objCfg)
    {
        base.SetObjectCfg(objCfg);
        var map = MapController.instance;
        foreach (var point in map.posPaths.Append(map.posBeforeBase)) particleSystem.Emit(point, 0, 1);
        AudioController.instance.PlaySound(AudioKey.gas);
    }

    protected override void Build()
    {
        base.Build();
        Object.Add(particleSystem).FollowGameSpeed();
    }

    protected override void OnCompleteCooldown() => removal ??= Tween.After(this, Lingers, DespawnAbility);
}
