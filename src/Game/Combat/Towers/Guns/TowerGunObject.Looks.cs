/*
 * Shows a gun's state through its barrel tint, outlines and buff object. BindLooks subscribes the
 * drawing to two reactive properties, and UpdateLooks then refreshes them from OnUpdate. Counted
 * shots raise the heat, while CoolBarrel lowers it again.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

// Heat, the damage outline and the radar ring only show things; none of them changes a fight.
partial class TowerGunObject
{
    /// <summary>The green and blue of a barrel at each level of heat.</summary>
    static readonly float[] HeatTints = [1, 0.5f, 0.4f, 0];

    public readonly ReactiveProperty<bool> IsActiceOutLineIncreaseDmg = new();
    public readonly ReactiveProperty<int> levelRedBarrel = new();

    Cooldown? cooldownRedBarrel;
    int amountBulletFire;

    void BindLooks()
    {
        levelRedBarrel.Subscribe(heat =>
        {
            // A heat beyond the table gives 0, the same full red as level 3.
            var tint = HeatTints.ElementAtOrDefault(heat);
            foreach (var gunBarrel in barrels) gunBarrel.Picture.Color = new Color(1, tint, tint);
        }).AddTo(this);

        IsActiceOutLineIncreaseDmg.Subscribe(shown =>
        {
            bodyOutline.Enabled = shown;
            foreach (var gunBarrel in barrels) gunBarrel.Outline.Enabled = shown;
        }).AddTo(this);
    }

    void UpdateLooks()
    {
        buffObject.SetActive(attackRangeModifier.isHaveBuff);
        CoolBarrel();
        IsActiceOutLineIncreaseDmg.Value = dmgModifier.GetModifier() > 1;
    }

    void CountShotForHeat()
    {
        if (objCfg.type == ObjectType.sniper_tower || levelRedBarrel.Value >= General.max_level_red_barrel) return;
        // The count runs on across levels, so each threshold is a total and not the shots since
        // the last rise.
        if (++amountBulletFire >= General.GetAmountBulletRedBarrel(levelRedBarrel.Value + 1)) levelRedBarrel.Value++;
        // Every counted shot restarts the wait, so cooling needs a pause in firing.
        cooldownRedBarrel?.Restart();
    }

    void CoolBarrel()
    {
        var heat = levelRedBarrel.Value;
        if (heat == 0 && amountBulletFire <= 0) return;
        cooldownRedBarrel ??= new Cooldown(General.cool_down_descrease_red_barrel);
        if (cooldownRedBarrel.IsFinished)
        {
            // Leaving a level takes off its whole threshold: with a threshold of 10, 12 shots at
            // level 1 leave 2 at level 0, and the next step clears those.
            amountBulletFire = heat == 0 ? 0 : Math.Max(amountBulletFire - General.GetAmountBulletRedBarrel(heat), 0);
            levelRedBarrel.Value = Math.Max(heat - 1, 0);
            cooldownRedBarrel.Restart();
        }
        cooldownRedBarrel.ReduceCooldownDefaultForGameplay();
    }
}
