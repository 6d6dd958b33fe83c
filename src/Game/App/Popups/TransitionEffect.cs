namespace Townwatch.App;

/// <summary>The black overlay that every scene change and every full-screen popup fades through. It blocks the pointer.</summary>
public sealed class TransitionEffect : SingletonBehaviour<TransitionEffect>
{
    const float durationEffect = 0.3f;
    const float durationEffectPopup = 0.15f;

    static readonly Color nonBlack = Color.Clear;

    Image bg = null!;
    Tween? fade;

    /// <summary>A fade to another scene has begun, and that scene has not started yet.</summary>
    public bool isLoadScreen { get; private set; }

    public bool IsFading => bg.ActiveSelf;

    /// <param name="onCallBack">Runs when the screen is black, before the scene is replaced.</param>
    public void LoadScene(string nameScene, Action? onCallBack = null)
    {
        isLoadScreen = true;
        FadeToBlack(durationEffect, () =>
        {
            // A reload of the whole game, asked for earlier in this frame, has the last word.
            if (Object.IsDoomed) return;
            Guard.Run(onCallBack);
            Scenes.Load(nameScene);
        });
    }

    public void StartScene()
    {
        isLoadScreen = false;
        FadeFromBlack(durationEffect);
    }

    public void LoadSceneMenuFromGameplay(Action? onCallBack = null) =>
        LoadSceneMenuFromGameplay(GamePlayManager.instance.gameModeType, onCallBack);

    public void LoadSceneMenuFromGameplay(GameModeType gameModeType, Action? onCallBack = null)
    {
        PopupMissionList.modeValidating = gameModeType;
        if (gameModeType == GameModeType.random) TutorialManager.instance.PauseTutorialRandom();
        LoadScene(SceneNames.Menu, onCallBack);
    }

    /// <summary>Fades to black and opens the popup, whose own start lifts the overlay again.</summary>
    public async Task<T> OpenPopupFullScreen<T>() where T : BasePopup, new()
    {
        if (isLoadScreen) throw new OperationCanceledException("the scene is being left");
        await FadeToBlack(durationEffectPopup, null);
        if (isLoadScreen) throw new OperationCanceledException("the scene is being left");
        try
        {
            return await PopupManager.instance.OpenPopup<T>();
        }
        catch
        {
            CompleteRunEffect();
            throw;
        }
    }

    public void LoadPopupFullScreen()
    {
        if (!isLoadScreen) FadeFromBlack(durationEffectPopup);
    }

    /// <param name="callback">Runs when the screen is black.</param>
    public void ClosePopupFullScreen(Action? callback)
    {
        if (isLoadScreen) callback?.Invoke();
        else CloseBehindBlack(callback).Forget();
    }

    public void CompleteRunEffect() => bg.SetActive(false);

    protected override void Build()
    {
        bg = Object.AddChild(new Canvas(CanvasLayer.Fade)).AddChild(Cover(nonBlack));
        CompleteRunEffect();
    }

    async Task CloseBehindBlack(Action? callback)
    {
        // Awaiting also resumes when another fade takes over, so the popup is destroyed either way.
        var own = FadeToBlack(durationEffectPopup, null);
        await own;
        Guard.Run(callback);
        if (fade == own && !isLoadScreen) FadeFromBlack(durationEffectPopup);
    }

    Tween FadeToBlack(float seconds, Action? then) => Fade(nonBlack, Color.Black, seconds, then);

    void FadeFromBlack(float seconds) => Fade(Color.Black, nonBlack, seconds, CompleteRunEffect);

    Tween Fade(Color from, Color to, float seconds, Action? then)
    {
        var previous = fade;
        bg.Color = from;
        bg.SetActive(true);
        var own = fade = Tween.To(this, () => from, colour => bg.Color = colour, to, seconds).OnComplete(() => then?.Invoke());
        previous?.Kill();
        return own;
    }
}
