namespace Townwatch.Meta;

/// <summary>Pays rewards that the tables name by an item id.</summary>
public static class RewardController
{
    private const string AllItems = "all_item";

    /// <exception cref="ArgumentException">The id names nothing that can be held.</exception>
    public static void AddItem(string index, int amount)
    {
        switch (index)
        {
            case "gold" or "gold_ad":
                CurrencyController.AddCurrencyGold(amount);
                break;
            case AllItems:
                foreach (var ability in AbilityTypeExtension.GetListAbilityCount()) AbilityController.AddAbility(ability, amount);
                break;
            case "energy_ad":
                break;
            default:
                AbilityController.AddAbility(AbilityTypeExtension.GetAbilityType(index), amount);
                break;
        }
    }

    public static void AddItems(IReadOnlyDictionary<string, int> items)
    {
        foreach (var (index, amount) in items) AddItem(index, amount);
    }

    /// <summary>The single items that a reward id stands for.</summary>
    public static List<string> GetListItem(string index) =>
        index == AllItems ? AbilityTypeExtension.GetListAbilityCount().ConvertAll(ability => ability.GetIndexShop()) : [index];
}
