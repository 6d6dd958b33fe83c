/*
 * Builds the picture addresses of towers, enemies and items from enumeration values and expects
 * Assets to hold each one as a .png file. The address patterns are written out here, so a changed
 * naming scheme has to be changed here too.
 */
namespace Townwatch.Game.Tests;

/// <summary>The game forms these addresses from enumeration names, so no compiler notices a missing picture.</summary>
public class UnitArtTests
{
    [Fact]
    public void Every_unit_and_item_of_the_enumerations_has_its_pictures()
    {
        var missing = Towers().Concat(Enemies()).Concat(Items()).Where(address => !Assets.Exists(address + ".png"));

        Assert.Empty(missing);
    }

    static IEnumerable<string> Towers()
    {
        foreach (var tower in ObjectIndexExtension.GetAllTurret())
        {
            // Attacking turrets show a barrel and need outlines for body and barrel, five parts in
            // all. The others have a head instead and need three.
            string[] parts = tower.IsTurretAttack()
                ? ["base", "body", "barrel", "body-outline", "barrel-outline"]
                : ["base", "body", "head"];
            foreach (var part in parts)
                yield return $"unit/tower/{tower}-{part}";
            yield return $"ui-sprite/tower-avatar/{tower}";
        }
        foreach (var kind in Enum.GetValues<ObjectType>().Where(kind => kind.IsTower()))
            yield return $"ui-sprite/tower-class-icon/{kind}";
        foreach (var stat in Enum.GetValues<UpgradeType>().Where(stat => stat > UpgradeType.none))
            yield return $"ui-sprite/tower-stat/{stat}";
    }

    static IEnumerable<string> Enemies()
    {
        for (var enemy = ObjectIndex.soldier_01; enemy <= ObjectIndex.tank_05; enemy++)
        {
            yield return $"unit/enemy/{enemy}-body";
            for (var frame = 0; frame < 4; frame++)
                yield return $"unit/enemy/{enemy}-move-{frame}";
            // The order of the enumeration decides: values before jeep leave a corpse, while jeep
            // and those after it have a starred body instead.
            yield return enemy < ObjectIndex.jeep ? $"unit/enemy/{enemy}-corpse" : $"unit/starred/{enemy}-body";
            yield return $"ui-sprite/enemy-portrait/{enemy}";
        }
    }

    static IEnumerable<string> Items()
    {
        var abilities = Enum.GetValues<AbilityType>().Where(ability => ability != AbilityType.none)
            .SelectMany(ability => new[] { $"{ability}", $"{ability.GetObjectIndex()}" });
        var rewards = Enum.GetValues<NameItem>().Where(item => item > NameItem.gold).Select(item => $"{item}");
        // Abilities count under both their own name and their object index. Union removes repeats,
        // and each name left needs a plain and a light picture.
        foreach (var name in abilities.Union(rewards))
        {
            yield return $"ui-sprite/ability-icon/{name}";
            yield return $"ui-sprite/ability-icon/{name}-light";
        }
        for (var card = ObjectIndex.card_recover_life_time; card <= ObjectIndex.random_box; card++)
            yield return $"ui-sprite/ability-icon/{card}";
    }
}
