namespace Townwatch.Workbench;

/// <summary>The title screen and the pieces that every scene shares.</summary>
internal sealed class AppShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("app-title", game => game.WaitUntil(() => Scenes.ActiveName == SceneNames.Load)) { Start = Driver.Launch, Settles = false },
        new("app-menu", _ => { }),
    ];
}
