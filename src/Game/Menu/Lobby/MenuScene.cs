namespace Townwatch.Menu;

/// <summary>The recipe of the menu scene.</summary>
public static class MenuScene
{
    public static void Build(SceneObject scene)
    {
        scene.Spawn(new RenderTileMap());
        scene.Spawn(new CameraRender());
        scene.Spawn(new UIMenuView());
        scene.Spawn(new PopupMissionList());
        scene.Spawn(new DamagedSaveNotice());
    }

    /// <summary>Forgets what the menu remembers from one visit to the next.</summary>
    internal static void Reset()
    {
        PopupMissionList.Reset();
        TabStageSelectPresenter.Reset();
        TabInfiniteModePresenter.Reset();
    }
}
