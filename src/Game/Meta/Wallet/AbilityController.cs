namespace Townwatch.Meta;

/// <summary>
/// The stocks of the consumable abilities and the levels of mine and teleport. While a random-mode match runs, the stocks
/// are that match's own and are not saved.
/// </summary>
public static partial class AbilityController
{
    private static AbilityModel abilityModel => PlayerModelManager.instance.GetPlayerModel<AbilityModel>();

    private static GamePlayModeRandomManager? RandomMatch => GamePlayManager.instance as GamePlayModeRandomManager;

    /// <summary>Null for an ability that is not counted.</summary>
    public static ReactiveProperty<EncryptInt>? GetCount(AbilityType abilityType) =>
        RandomMatch?.GetItemAbility(abilityType) ?? StockIn(abilityModel, abilityType);

    /// <summary>The saved stock of a model, which need not be the player's own. Null for an ability that is not counted.</summary>
    public static ReactiveProperty<EncryptInt>? StockIn(AbilityModel model, AbilityType abilityType) => abilityType switch
    {
        AbilityType.emp_bomb => model.abilityEmpBombCount,
        AbilityType.gas => model.abilityGasCount,
        AbilityType.hammer => model.abilityHammerCount,
        AbilityType.changetower => model.abilityChangeTowerCount,
        AbilityType.hero => model.abilityHeroCount,
        AbilityType.movetower => model.abilityMoveTowerCount,
        AbilityType.barricade => model.abilityBarricadeCount,
        _ => null,
    };

    public static bool IsAllowSelectAbility(AbilityType abilityType) => GetCount(abilityType) is { } stock && stock.Value > 0;

    public static void AddAbility(AbilityType abilityType, int count)
    {
        if (RandomMatch is not null) AddAbilityRandom(abilityType, count);
        else SetAbility(abilityType, StockOf(abilityType).Value + count);
    }

    public static void AddAbilityRandom(AbilityType abilityType, int count) => RandomMatch!.AddAbility(abilityType, count);

    /// <summary>Uses an ability in the running match. Callers check the stock first.</summary>
    public static void SubAbility(AbilityType abilityType, int count)
    {
        if (RandomMatch is not null)
        {
            SubAbilityRandom(abilityType, count);
            return;
        }

        StatisticController.AddStatistic(StatisticType.item_used, count);
        GamePlayManager.instance.AddAbilityUsed(abilityType, count);
        GamePlayManager.instance.RecordWaveHighAbilityUsed(abilityType, count);
        if (abilityType == AbilityType.barricade) FirebaseController.instance.LogEventUseBarricade();
        SetAbility(abilityType, StockOf(abilityType).Value - count);
    }

    public static void SubAbilityRandom(AbilityType abilityType, int count) => RandomMatch!.SubAbility(abilityType, count);

    public static void SetAbility(AbilityType abilityType, int count)
    {
        StockOf(abilityType).Value = count;
        abilityModel.Save();
    }

    private static ReactiveProperty<EncryptInt> StockOf(AbilityType abilityType) =>
        GetCount(abilityType) ?? throw new ArgumentException($"ability {abilityType} has no stock");
}
