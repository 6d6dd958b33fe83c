/*
 * Spawns the map marks, the popups and the head-up display of a match, choosing the display by
 * mode.
 */
namespace Townwatch.MatchUi;

/// <summary>Everything of a match scene that the player reads or presses.</summary>
public static class MatchInterface
{
    public static void Build(SceneObject scene, GameModeType mode)
    {
        scene.Spawn(new OtherObjectManager());
        scene.Spawn(new InfoObjectPresenter());
        scene.Spawn(new ClickTilePopupManager());
        // The type argument gives the three arms a common type. Any mode other than infinite or
        // random gets the normal view.
        scene.Spawn<UIGameplayView>(mode switch
        {
            GameModeType.infinite => new UIGameplayInfiniteView(),
            GameModeType.random => new UIGameplayRandomView(),
            _ => new UIGameplayNormalView(),
        });
        scene.AddChild(new Canvas(CanvasLayer.Screen)).Spawn(new LayoutNotiAutoGamePlayPresenter());
    }
}
