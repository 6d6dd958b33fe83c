namespace Townwatch.Combat;

/// <summary>
/// The addresses of the pictures that the game composes from an object's row: no compiler sees them, so the content build
/// checks every row's (<see cref="RowArt"/>) with <see cref="Of"/>, which the match, the menus and the tools compose theirs with too.
/// </summary>
public static class UnitArt
{
    /// <summary>An enemy's tracks or legs, drawn in this many frames from 0.</summary>
    public const int MoveFrames = 4;

    /// <summary>A starred vehicle's armour, for one star to this many.</summary>
    public const int ArmouredStars = 3;

    const string AvatarFolder = "ui-sprite/tower-avatar", StatFolder = "ui-sprite/tower-stat";

    /// <summary>A part of a tower level: "base", "body", "head", or a gun's "barrel" and the outlines.</summary>
    public static string Tower(ObjectIndex level, string part) => $"unit/tower/{level}-{part}";

    /// <summary>A kind of tower's emblem, on the buttons that build it and on its tab of the upgrade tree.</summary>
    public static string ClassIcon(ObjectType kind) => $"ui-sprite/tower-class-icon/{kind}";

    /// <summary>A tower level's picture in the menus and on cards.</summary>
    public static string Avatar(ObjectIndex level) => $"{AvatarFolder}/{level}";

    /// <summary>A stat's icon, on its nodes of the upgrade tree and on the card that raises it.</summary>
    public static string Stat(UpgradeType stat) => $"{StatFolder}/{stat}";

    /// <summary>
    /// A node's icon in the upgrade tree: a tower's picture for buying it (the kind none), the stat's for an upgrade; the
    /// placed abilities show their own in place of some.
    /// </summary>
    public static string UpgradeIcon(ObjectIndex index, UpgradeType kind) => (index, kind) switch
    {
        (ObjectIndex.teleport, _) => $"{(kind == UpgradeType.none ? AvatarFolder : StatFolder)}/time_1",
        (ObjectIndex.mine, UpgradeType.damage) => $"{StatFolder}/mine",
        (_, UpgradeType.none) => Avatar(index),
        _ => Stat(kind),
    };

    /// <summary>A part of an enemy: "body", "corpse", or "move" followed by a frame.</summary>
    public static string Enemy(ObjectIndex kind, string part) => $"unit/enemy/{kind}-{part}";

    public static string Move(ObjectIndex kind, int frame) => $"{Enemy(kind, "move")}-{frame}";

    public static string Armour(ObjectIndex kind, int stars) => $"unit/starred/{kind}-armour-{stars}";

    /// <summary>An enemy's body in the colours that the slow tint turns red.</summary>
    public static string Slowed(ObjectIndex kind) => $"unit/slowed/{kind}-body";

    /// <summary>Soldiers walk and leave a corpse; every other enemy is a vehicle, which rolls on tracks and wears armour.</summary>
    public static bool IsSoldier(ObjectIndex kind) => kind is ObjectIndex.soldier_01 or ObjectIndex.soldier_02;

    /// <summary>Every address that the game composes from the row, without ".png".</summary>
    public static IEnumerable<string> Of(ObjectsConfigItem row)
    {
        var index = row.index;
        if (row.type.IsTower())
        {
            string[] parts = index.IsTurretAttack() ? ["base", "body", "body-outline", "barrel", "barrel-outline"] : ["base", "body", "head"];
            foreach (var part in parts) yield return Tower(index, part);
            yield return Avatar(index);
            yield return ClassIcon(row.type);
        }
        else if (row.type.IsEnemy())
        {
            yield return Enemy(index, "body");
            yield return Slowed(index);
            for (var frame = 0; frame < MoveFrames; frame++) yield return Move(index, frame);
            if (IsSoldier(index)) yield return Enemy(index, "corpse");
            for (var stars = 1; stars <= ArmouredStars && !IsSoldier(index); stars++) yield return Armour(index, stars);
        }
        else if (row.type is ObjectType.support_ability or ObjectType.spec_support_ability or ObjectType.support_item)
        {
            yield return ItemArt.Icon($"{index}");
        }
    }
}
