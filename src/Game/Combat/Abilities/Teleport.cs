/*
 * Sends enemies that stay in an ability's zone back along their path, and draws the whirl and
 * rings that mark the zone. Build adds the pictures to the base ability, the handler given to
 * StayAffectZone acts on enemies, and OnUpdate turns the whirl.
 */
namespace Townwatch.Combat;

/// <summary>A whirl that sends enemies back to the start of their path.</summary>
public sealed class Teleport : AbilityObject
{
    /// <summary>Degrees a second of game time.</summary>
    const float speedRotation = 200;

    readonly SoundLoop sound = new(AudioKey.teleport);
    SceneObject img = null!;

    protected override void Build()
    {
        base.Build();
        img = Object.AddPart("Whirl");
        img.AddSprite("unit/ability/teleport", WorldOrder.Abilities);
        Object.Add(new ParticleSystem(Assets.Sprite("effect/particle/ring"))
        {
            SortingOrder = WorldOrder.Abilities,
            Color = Color.Hex(0xc79bff),
            Rate = 3,
            Lifetime = 0.6f,
            StartSize = new Vector2(1.5f),
            EndScale = 0.2f,
        }).FollowGameSpeed();
    }

    protected override void AddEventForAffectZone() => StayAffectZone(enemy =>
    {
        // At time scale 0 an enemy reported in the zone stays where it is.
        if (TimeController.timeScaleGame > 0) enemy.TeleportToBeginning();
    });

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Game time drives the turn: a frame of 0.02 game seconds adds 4 degrees.
        img.LocalRotation += speedRotation * TimeController.deltaTimeGame;
        sound.Advance();
    }
}
