namespace Townwatch.Menu;

/// <summary>The root of the menu scene: it fades the scene in, starts its music, and answers the back key.</summary>
public sealed class UIMenuView : SingletonBehaviour<UIMenuView>
{
    public void ExitGame() => PopupYesNoOk.ShowYesNo(
        "uitext_msg_quit_desc_notice",
        StaticUtils.ExitGame,
        new() { titleKey = "uitext_msg_quit_title_notice", isIgoreCheckTutorial = true }).Forget();

    protected override void OnStart()
    {
        PopupManager.instance.onClickBtnBack += ExitGame;
        TransitionEffect.instance.StartScene();
        AudioController.instance.PlayMusic(AudioKey.mainMenu);
    }

    protected override void OnDestroy()
    {
        if (PopupManager.HasInstance) PopupManager.instance.onClickBtnBack -= ExitGame;
        base.OnDestroy();
    }
}
