namespace Townwatch.Testing.Bot;

/// <summary>A way of playing: the bot at its best, or with something left out, or a player of the first hour.</summary>
/// <param name="Name">How the report calls it.</param>
/// <param name="Towers">The kinds of tower that it buys and builds.</param>
/// <param name="BuysUpgrades">Whether it raises stats in the upgrade tree; it unlocks its towers in any case.</param>
/// <param name="PlaysSpecials">Whether it turns aside for the special stages on its way through the campaign.</param>
/// <param name="IsNewcomer">
/// Plays as someone in their first hour: follows the lessons, builds beside the road, spends what it has when it has it, and
/// tries a lost stage again rather than going back for gold.
/// </param>
public sealed record Player(
    string Name, ObjectType[] Towers, bool BuysUpgrades = true, bool PlaysSpecials = false, bool IsNewcomer = false)
{
    public static readonly Player Bot = new("bot", AllTowers, PlaysSpecials: true);
    public static readonly Player MachineGunner = new("machine guns only", [ObjectType.machine_gun_tower]);
    public static readonly Player Miser = new("no upgrades", AllTowers, BuysUpgrades: false);

    /// <summary>Builds nothing, but still lays mines and teleports.</summary>
    public static readonly Player Idler = new("no towers", []);

    public static readonly Player Newcomer = new("newcomer", AllTowers, IsNewcomer: true);

    /// <summary>The players that the campaign verb can be asked for by name.</summary>
    public static readonly Player[] Chosen = [Bot, Newcomer];

    public override string ToString() => Name;

    static ObjectType[] AllTowers => [.. Enum.GetValues<ObjectType>().Where(type => type.IsTower())];
}
