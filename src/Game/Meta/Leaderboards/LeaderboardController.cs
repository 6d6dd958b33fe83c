namespace Townwatch.Meta;

/// <summary>The leaderboards. They do nothing while nobody is logged in.</summary>
public static class LeaderboardController
{
    public static Task SaveLeaderboardCache(IOwner owner) => Task.CompletedTask;

    public static Task ChangeNickNameSever() => Task.CompletedTask;
}
