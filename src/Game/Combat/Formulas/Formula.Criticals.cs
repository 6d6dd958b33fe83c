using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

public static partial class Formula
{
    // The scripted first match must play out the same every time.
    private static bool CriticalsEnabled =>
        PlayerModelManager.instance.GetPlayerModel<TutorialModel>().isCompleteTutorialGameplay.Value;

    /// <summary>Rolls for one shot of a tower at its in-match level, 1 to 3.</summary>
    public static bool IsHaveCriticle(ObjectType objectType, int lv) => CriticalsEnabled && objectType switch
    {
        ObjectType.machine_gun_tower => Roll(General.GetCriticleChanceMachine(lv)),
        ObjectType.cannon_tower => Roll(General.GetCriticleChanceCannon(lv)),
        ObjectType.sniper_tower => Roll(General.GetCriticleChanceSniper(lv)),
        _ => false,
    };

    /// <summary>The damage multiplier of a critical shot.</summary>
    public static double GetCriticleTower(ObjectType objectType) => objectType switch
    {
        ObjectType.machine_gun_tower => General.GetCriticleDmgMachine(),
        ObjectType.cannon_tower => General.GetCriticleDmgCannon(),
        ObjectType.sniper_tower => General.GetCriticleDmgSniper(),
        _ => 1,
    };

    /// <summary>Rolls for one explosion, at the mine's damage upgrade level.</summary>
    public static bool IsHaveCriticleMine(int lv) => CriticalsEnabled && Roll(General.GetCriticleChanceMine(lv));

    /// <summary>Draws the damage multiplier of a critical explosion.</summary>
    public static double GetCriticleDmgMine(bool isIngoreCheat = false)
    {
        var (low, high) = (General.GetCriticleDmgMineMin(isIngoreCheat), General.GetCriticleDmgMineMax(isIngoreCheat));
        return Math.Min(Rng.Range((float)low, (float)high), high);
    }

    private static bool Roll(double percent) => percent > Rng.Range(0f, 100f);
}
