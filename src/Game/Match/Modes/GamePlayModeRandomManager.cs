namespace Townwatch.Match;

/// <summary>A match of the random mode, which has a stock of abilities of its own.</summary>
public sealed partial class GamePlayModeRandomManager : GamePlayManager
{
    private readonly Dictionary<AbilityType, ReactiveProperty<EncryptInt>> abilityStock = [];

    public ReactiveProperty<EncryptInt> GetItemAbility(AbilityType abilityType) =>
        abilityStock.TryGetValue(abilityType, out var count) ? count : abilityStock[abilityType] = new(0);

    public void AddAbility(AbilityType abilityType, int amount) => GetItemAbility(abilityType).Value += amount;

    public void SubAbility(AbilityType abilityType, int amount) => AddAbility(abilityType, -amount);
}
