using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>The wait between two casts of one ability; it is ready once <see cref="cooldown"/> has finished.</summary>
/// <param name="duration">The full wait in this mode, in game seconds.</param>
public sealed record ObjAbilityCooldown(AbilityType abilityType, float duration)
{
    public Cooldown cooldown { get; } = new(duration);
}

partial class AbilityManager
{
    readonly List<ObjAbilityCooldown> objAbilityCooldowns = [];

    public Cooldown GetCooldown(AbilityType abilityType)
    {
        try
        {
            return GetInfoCooldown(abilityType, isAllowNull: false)!.cooldown;
        }
        catch (KeyNotFoundException)
        {
            Log.Error($"error get obj cooldown {abilityType}");
            throw;
        }
    }

    /// <param name="isAllowNull">Gives null for an ability without a record, instead of making one.</param>
    public ObjAbilityCooldown? GetInfoCooldown(AbilityType abilityType, bool isAllowNull)
    {
        if (!isAllowNull) InitAbilityCooldown(abilityType);
        return objAbilityCooldowns.FindByKey(record => record.abilityType, abilityType);
    }

    public void InitAbilityCooldown(AbilityType abilityType)
    {
        if (GetInfoCooldown(abilityType, isAllowNull: true) != null) return;
        var record = new ObjAbilityCooldown(abilityType, RowOf(abilityType).GetCooldownTime(Mode));
        SetForStageStart(record);
        objAbilityCooldowns.Add(record);
    }

    public void ResetCooldown(AbilityType abilityType)
    {
        var record = GetInfoCooldown(abilityType, isAllowNull: false)!;
        record.cooldown.Restart(record.duration);
    }

    public void StartAllCoolAbility() => objAbilityCooldowns.ForEach(SetForStageStart);

    protected override void OnStart()
    {
        foreach (var type in (AbilityType[])[AbilityType.teleport, AbilityType.mine, AbilityType.gas, AbilityType.barricade])
            InitAbilityCooldown(type);
    }

    protected override void OnUpdate()
    {
        foreach (var record in objAbilityCooldowns) record.cooldown.ReduceCooldownDefaultForGameplay();
    }

    /// <summary>What costs stock is ready from the start; what is free must charge first.</summary>
    static void SetForStageStart(ObjAbilityCooldown record)
    {
        record.cooldown.Restart(record.duration);
        if (record.abilityType.IsAbilityCount() || IsRandomMode) record.cooldown.CompleteCooldown();
    }

    static ObjectsConfigItem RowOf(AbilityType abilityType)
    {
        if (!ConfigManager.HasInstance) throw new KeyNotFoundException("[InitAbilityCooldown] objectsConfig is null");
        var index = abilityType.GetObjectIndex();
        return Objects.GetObj(index)
            ?? throw new KeyNotFoundException($"[InitAbilityCooldown] abilityCfg of {index} is null");
    }
}
