namespace Townwatch.Menu;

/// <summary>One line of the reward popup.</summary>
public sealed record ObjectReceviedReward(NameItem nameItem, int amount);

/// <summary>Tells the player what was just received.</summary>
public sealed partial class PopupReceviedReward
{
    public static Task ShowReceviedReward(ObjectReceviedReward nameItem) => Task.CompletedTask;
}
