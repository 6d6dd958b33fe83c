/*
 * Plays an infantryman's walk and delayed death on top of the shared enemy life. Build sets up a
 * looping walk clip and a corpse clip. When the hit points run out, StartKilled pays the kill and
 * swaps the walker for the corpse, whose clip ends by calling Killed, which despawns the enemy.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>Infantry: it steps along, and leaves a corpse that fades on engine time.</summary>
public sealed class SoldierObject(ObjectIndex objectIndex) : EnemyObject(objectIndex)
{
    const float StrideSeconds = 0.5f;
    const float CorpseRests = 0.3f;
    const float CorpseFades = 0.6f;

    Animator animator = null!;
    SpriteRenderer imgDie = null!;

    public override bool isVehicle => false;

    public override void OnSpawn(
        List<Vector2> path, ObjectsConfigItem objCfg, int numberLayer, int indexEnemyOnGroup, double inputHp, double moveSpeed,
        int amountStar)
    {
        base.OnSpawn(path, objCfg, numberLayer, indexEnemyOnGroup, inputHp, moveSpeed, amountStar);
        // A pooled soldier's last life may have ended with the corpse shown and the walker hidden.
        ShowCorpse(false);
    }

    protected override void Build()
    {
        base.Build();
        animator = img.Add(new Animator(new AnimationClip("walk", StrideSeconds, Gear.Flipbook(GearFrames)) { Loop = true }));

        const float Seconds = CorpseRests + CorpseFades;
        imgDie = img.AddPart("Corpse").AddSprite(ArtOf("corpse"), WorldOrder.Enemies);
        imgDie.Object.Add(new Animator(new AnimationClip("fade", Seconds, Fade) { Events = [(Seconds, Killed)] }));
        imgDie.SetActive(false);

        void Fade(float progress)
        {
            // Stays 0 while the corpse rests; halfway, (0.45 - 0.3) / 0.6 gives 0.25.
            var faded = Math.Max(progress * Seconds - CorpseRests, 0) / CorpseFades;
            imgDie.Color = Color.White.WithAlpha(1 - Ease.OutQuad.Apply(faded));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Only the walk follows game speed and freezing; the corpse clip's speed is left alone.
        TimeController.timeScaleGameRx
            .CombineLatest(Manager.isFreezeEnemies, (scale, frozen) => frozen ? 0 : scale)
            .Subscribe(speed => animator.Speed = speed)
            .AddTo(this);
    }

    protected override void StartKilled()
    {
        base.StartKilled();
        // UpdateStatus acts only when the slow changes, so a lasting slow would stay visible over
        // the corpse.
        HideSlowEffect();
        ShowCorpse(true);
    }

    void ShowCorpse(bool dead)
    {
        Gear.Enabled = Body.Enabled = !dead;
        imgDie.SetActive(dead);
    }
}
