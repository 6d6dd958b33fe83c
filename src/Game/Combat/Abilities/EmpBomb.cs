/*
 * Burns an enemy once per entry into the zone, with the burn_dmg value of the ability's config
 * row. The base class brings the zone, the countdown and the removal; the looks, the sound loop
 * and the entry callback are added here. An entry while game time stands still takes effect once
 * it runs again.
 */
namespace Townwatch.Combat;

/// <summary>Sets every enemy that passes over it burning.</summary>
public sealed class EmpBomb : AbilityObject
{
    readonly SoundLoop sound = new(AudioKey.emp_bomb);

    protected override void Build()
    {
        base.Build();
        Object.AddSprite("unit/ability/emp_bomb", WorldOrder.Abilities);
        Object.Add(new ParticleSystem(Assets.Sprite("effect/particle/ring"))
        {
            SortingOrder = WorldOrder.Abilities,
            Color = Color.Hex(0x63c1ff),
            Rate = 1.5f,
            Lifetime = 0.8f,
            StartSize = new Vector2(0.6f),
            EndScale = 2.2f,
            FadeFrom = 0.2f,
        }).PauseWithGame();
        Object.Add(new ParticleSystem(Assets.Sprite("effect/particle/electric"))
        {
            SortingOrder = WorldOrder.Effects,
            Rate = 9,
            Lifetime = 0.2f,
            StartSize = new Vector2(0.6f),
            Travel = (0.2f, 0.35f),
            StartRotation = (0, 360),
        }).PauseWithGame();
    }

    protected override void AddEventForAffectZone() => EnterAffectZone(enemy => Ignite(enemy).Forget());

    protected override void OnUpdate()
    {
        // The base counts down the bomb's time; without this call it would not expire.
        base.OnUpdate();
        sound.Advance();
    }

    async ValueTask Ignite(EnemyObject enemy)
    {
        while (TimeController.timeScaleGame <= 0) await Wait.NextFrame(this);
        // Checked after the wait, since the enemy may have died in the meantime.
        if (enemy.IsLive) enemy.SetDmgBurn(cfg.GetDebuff(DebuffType.burn_dmg));
    }
}
