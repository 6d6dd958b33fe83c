namespace Townwatch.Menu;

/// <summary>The recipe of the menu scene.</summary>
public static class MenuScene
{
    public static void Build(SceneObject scene)
    {
        scene.Spawn(new PopupMissionList());
        scene.Spawn(new DamagedSaveNotice());
    }
}
