using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>A jeep, truck or tank: its tracks run, it wears its stars, and it explodes.</summary>
public sealed class VehicleObject(ObjectIndex objectIndex) : EnemyObject(objectIndex)
{
    /// <summary>Cells of road to one frame of the tracks.</summary>
    const float TrackPitch = 2.5f / Sprite.PixelsPerUnit;

    /// <summary>Frames that tracks may advance at once: at half a cycle they would seem to stand or run backwards.</summary>
    const float FastestTracks = 1;

    static readonly Color[] StarTints = [Color.White, new(0.1f, 0.74f, 1), new(0.19f, 0.88f, 0.6f), new(0.13f, 0.66f, 0.51f)];
    static readonly Color StarredBossTint = new(1, 0.22f, 0.22f);

    StarStrongEnemy starStrongEnemy = null!;

    /// <summary>By star count from 1: the armour that a starred vehicle wears over its red hull.</summary>
    Sprite[] armour = [];

    /// <summary>The phase of the tracks, in frames.</summary>
    float valueCore;

    public override bool isVehicle => true;

    protected override void Build()
    {
        base.Build();
        armour = [.. Enumerable.Range(1, StarTints.Length - 1).Select(stars => Assets.Sprite(UnitArt.Armour(objectIndex, stars)))];
        starStrongEnemy = Object.Spawn(new StarStrongEnemy());
        starStrongEnemy.Object.LocalPosition = new Vector2(0, Effects.posStar);
        AddLayer(new LayerImageObject(10, starStrongEnemy.Picture));
    }

    protected override void SpawnStarStrongerEnemy(int amountStar)
    {
        base.SpawnStarStrongerEnemy(amountStar);
        SetColorDefault(amountStar);
        starStrongEnemy.Show(amountStar);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Manager.isFreezeEnemies.Value) return;
        var frames = Math.Min(GetSpeed() * TimeController.deltaTimeGame / TrackPitch, FastestTracks);
        valueCore = (valueCore + frames) % GearFrames.Length;
        Gear.Sprite = GearFrames[(int)valueCore];
    }

    protected override void StartKilled()
    {
        base.StartKilled();
        Killed();
    }

    protected override void Killed()
    {
        base.Killed();
        AudioController.instance.PlaySound(AudioKey.destroyObstacle);
        ExplosionManager.instance.SpawnExplosion(Position, 1.5f, 100).Forget();
    }

    void SetColorDefault(int stars)
    {
        if (stars >= 0 && stars < StarTints.Length) colorDefault = StarTints[stars];
        if (stars >= 1 && objectIndex == ObjectIndex.tank_05) colorDefault = StarredBossTint;
        // The tint goes to the armour alone, whose colours are chosen so that it comes out as dark steel; the hull
        // under it keeps the red of every enemy, and no starred vehicle takes on the colours of a tower.
        var starred = colorDefault != Color.White;
        Armour = starred ? armour[Math.Clamp(stars, 1, armour.Length) - 1] : null;
        Hull!.Sprite = starred ? PlainBody : null;
    }
}
