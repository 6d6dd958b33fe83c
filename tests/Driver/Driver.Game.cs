using Townwatch.LocalServices;

namespace Townwatch.Testing;

// What the driver knows of the game itself: how it is started and stopped, and when it is between screens.
partial class Driver
{
    static bool IsBetweenScreens => Scenes.IsChanging || TransitionEffect.HasInstance && TransitionEffect.instance.IsFading;

    /// <summary>Waits until the scene is open and any fade has lifted.</summary>
    public void WaitForScene(string name) =>
        WaitUntil(() => Scenes.ActiveName == name && !IsBetweenScreens, seconds: 30, what: $"the scene \"{name}\"");

    public void WaitForMenu() => WaitForScene(SceneNames.Menu);

    /// <summary>Opens a popup without the button that leads to it, and lets it come to rest.</summary>
    public T Open<T>() where T : BasePopup, new()
    {
        var popup = Await(PopupManager.instance.OpenPopup<T>());
        Settle();
        return popup;
    }

    /// <summary>Lets a change of screen end and popups finish moving.</summary>
    public void Settle()
    {
        Step();
        WaitUntil(() => !IsBetweenScreens, what: "the change of screen to end");
        Wait(0.6);
    }

    void StartGame(IHost host)
    {
        GameApp.Start(host, options.Dev);
        Platform = LocalPlatform.Install(host);
    }

    void ArriveInMenu()
    {
        WaitForMenu();
        if (options.Language is not { } language) return;
        // The game would fall back to its first language, and the run would pass for one in this language.
        if (!LocalizationConfig.instance.GetSupportedLanguages().Contains(language))
            throw new DriverException($"The game does not offer {language}.");
        var settings = PlayerModelManager.instance.GetPlayerModel<SettingModel>();
        settings.language.Value = language;
        settings.Save();
        Restart();
    }

    void Quit()
    {
        LetBackgroundWorkEnd();
        Runtime.Stop();
    }
}
