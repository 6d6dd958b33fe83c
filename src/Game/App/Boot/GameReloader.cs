namespace Townwatch.App;

/// <summary>Boots the game afresh after the player's data has been replaced. Every surviving manager lives on its object.</summary>
public sealed class GameReloader(string loadScene) : SingletonBehaviour<GameReloader>
{
    public void Reload()
    {
        // The open scene goes first, so that its destroy hooks still find the managers.
        Scenes.Root.Destroy();
        Object.Destroy();
        Scenes.Load(loadScene);
    }
}
