namespace Townwatch.Menu;

/// <summary>The lobby hub.</summary>
public sealed class PopupMissionList : SingletonBehaviour<PopupMissionList>
{
    public static int indexTab { get; set; }

    public static GameModeType modeValidating { get; set; }

    protected override void OnStart() => TransitionEffect.instance.StartScene();
}
