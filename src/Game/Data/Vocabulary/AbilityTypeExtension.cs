/*
 * Looks up facts about an ability in two private switch tables and one array. Describe gives its
 * object, item id and tutorial target, and Labels its analytics and display texts; most public
 * getters pick one field of a row. GetAbilityType runs the other way and searches the Describe
 * rows for an item id. A new ability needs its rows added by hand, since an unlisted value
 * silently takes the default row.
 */
using static Townwatch.Data.AbilityType;

namespace Townwatch.Data;

/// <summary>Groups the abilities, and translates them to objects, item ids, tutorial targets and analytics labels.</summary>
public static class AbilityTypeExtension
{
    /// <summary>
    /// Feeds both the list and IsAbilityCount, so an entry added here changes both; mine and
    /// teleport are left out.
    /// </summary>
    private static readonly AbilityType[] Counted = [gas, emp_bomb, barricade, hammer, movetower, changetower, hero];

    /// <summary>The abilities that are held as a stock of items, in display order.</summary>
    public static List<AbilityType> GetListAbilityCount() => [.. Counted];

    public static bool IsAbilityCount(this AbilityType abilityType) => Array.IndexOf(Counted, abilityType) >= 0;

    public static bool IsApplyTurret(this AbilityType abilityType) => abilityType is changetower or hero or movetower;

    /// <summary>
    /// Adds hammer to the three turret abilities, so emp_bomb, gas and barricade give false.
    /// </summary>
    public static bool IsAbilityDirectActive(this AbilityType abilityType) => abilityType is hammer || abilityType.IsApplyTurret();

    public static ObjectIndex GetObjectIndex(this AbilityType abilityType) => Describe(abilityType).Index;

    public static TabTutorial GetTabTutorial(this AbilityType abilityType) => Describe(abilityType).Tab;

    /// <summary>The ability's item id, as rewards and shop entries spell it.</summary>
    public static string GetIndexShop(this AbilityType abilityType) => Describe(abilityType).ItemId;

    /// <summary>
    /// Compares the id exactly, case included, with the ItemId of each ability: "change_turret"
    /// gives changetower, although the two names differ. An unknown id gives none.
    /// </summary>
    public static AbilityType GetAbilityType(string index) =>
        Enum.GetValues<AbilityType>().FirstOrDefault(ability => ability.GetIndexShop() == index, none);

    public static string GetPlaceStrFirebaseLog(this AbilityType abilityType) => Labels(abilityType).Place;

    public static string ToNameStringEnglish(this AbilityType abilityIndex) => Labels(abilityIndex).English;

    public static string ToResourceCategory(this AbilityType abilityIndex) => Labels(abilityIndex).Resource;

    private static (ObjectIndex Index, string ItemId, TabTutorial Tab) Describe(AbilityType abilityType) => abilityType switch
    {
        mine => (ObjectIndex.mine, "mine", TabTutorial.tap_mine_on_ui),
        teleport => (ObjectIndex.teleport, "teleport", TabTutorial.tap_teleport_on_ui),
        emp_bomb => (ObjectIndex.emp_bomb, "emp_bomb", TabTutorial.tap_item_emp_bomb),
        gas => (ObjectIndex.gas, "gas", TabTutorial.tap_item_gas),
        hammer => (ObjectIndex.hammer, "hammer", TabTutorial.tap_item_hammer),
        changetower => (ObjectIndex.change_turret, "change_turret", TabTutorial.tap_item_change_turret),
        hero => (ObjectIndex.hero, "hero", TabTutorial.tap_item_hero),
        movetower => (ObjectIndex.move_turret, "move_turret", TabTutorial.tap_item_move_turret),
        barricade => (ObjectIndex.barricade, "barricade", TabTutorial.none),
        _ => (ObjectIndex.none, "", TabTutorial.none),
    };

    /// <summary>
    /// mine and teleport have no row here and take the default, so ToNameStringEnglish gives "NONE"
    /// for them.
    /// </summary>
    private static (string Place, string English, string Resource) Labels(AbilityType abilityType) => abilityType switch
    {
        emp_bomb => ("empbomb", "EMP BOMB", "EMPBomb"),
        gas => ("stunnedgas", "STUNNED GAS", "Stunnedgas"),
        hammer => ("hammer", "HAMMER", "Hammer"),
        changetower => ("changeturret", "CHANGE TURRET", "Changeturret"),
        hero => ("hero", "HERO TURRET", "Heroturret"),
        movetower => ("moveturret", "MOVE TURRET", "Moveturret"),
        barricade => ("barricade", "BARRICADE", "Barricade"),
        _ => ("", "NONE", "NONE"),
    };
}
