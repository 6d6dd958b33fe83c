/*
 * Lists each tower and support ability with a row per upgrade stat, and for towers an unlock check
 * box first. Every row is also kept in one list, which "Set all" presses from top to bottom. A
 * tower's unlock state is therefore written before its levels.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page that unlocks towers and sets upgrade levels. Its levels start at the highest, ready for "Set all".</summary>
public sealed class CheatToolUpgradeSystemPresenter : CheatPage
{
    static readonly ObjectType[] Types =
    [
        ObjectType.machine_gun_tower, ObjectType.cannon_tower, ObjectType.sniper_tower, ObjectType.time_warping_tower,
        ObjectType.radar_tower, ObjectType.support_ability,
    ];

    readonly List<CheatToolSetValuePresenter> itemCheats = [];

    Button btnSetAll = null!;

    protected override Element Layout() => Page(btnSetAll = Command("Set all"));

    protected override void OnStart()
    {
        // The position runs on across the types, so neighbouring items alternate in colour even
        // where one type ends and the next begins.
        foreach (var (position, item) in Types.SelectMany(Table<ObjectsConfig>().GetAllObj).Index())
            AddRows(item.index, isTower: item.type != ObjectType.support_ability, position % 2 == 0 ? Blue : Green);
        btnSetAll.Clicked += () => itemCheats.ForEach(row => row.PressSet());
    }

    void AddRows(ObjectIndex index, bool isTower, Color color)
    {
        if (isTower)
        {
            itemCheats.Add(AddToggleRow($"{index}", isOn => TowerController.SetTower(index, UpgradeType.none, isOn ? 1 : 0),
                TowerController.IsUnlockTower(index), color));
        }
        // An item without upgrades stops here: a tower keeps just its unlock row, and an ability
        // shows nothing, not even a heading.
        if (Table<ObjectsUpgradeConfig>().GetObj(index) is not { } upgrades) return;

        // An ability has no unlock row that would say whose levels follow.
        if (!isTower) AddHeading($"{index}");
        // Both setters take the same arguments, so a single loop serves towers and abilities.
        Action<ObjectIndex, UpgradeType, int> setLevel = isTower ? TowerController.SetTower : AbilityController.SetAbilityCooldown;
        foreach (var stat in upgrades.GetListUpgrade(0))
        {
            itemCheats.Add(AddRow($"{stat.type}", upgrades.lvMax,
                level => setLevel(index, stat.type, level), upgrades.lvMax, color: color));
        }
    }
}
