namespace Townwatch.App;

/// <summary>The stack of open popups, and the back key.</summary>
public sealed class PopupManager : SingletonBehaviour<PopupManager>
{
    const string pathPopupFolder = "popup";

    readonly List<BasePopup> lPopups = [];

    /// <summary>The back action of the current screen, run when no popup is open.</summary>
    public event Action? onClickBtnBack;

    public Canvas parentPopup { get; private set; } = null!;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<BasePopup> OpenPopups => lPopups;

    public int countListPopupOpen => lPopups.Count;

    /// <summary>The caller resumes before the popup starts, and so can fill in its data.</summary>
    public async Task<T> OpenPopup<T>() where T : BasePopup, new()
    {
        var name = typeof(T).Name;
        if (!Assets.Exists(Template.AddressOf(pathPopupFolder, name))) Template.OfScreen<T>().Register(pathPopupFolder, name);
        var popup = (await AssetManager.instance.LoadTemplate(pathPopupFolder, name)).Instantiate(parentPopup).Get<T>()!;
        lPopups.Add(popup);
        CoverBeneathTop();
        return popup;
    }

    public void ClosePopup(BasePopup popup)
    {
        lPopups.Remove(popup);
        popup.BeginClosing(isRunAnim: true);
        CoverBeneathTop();
    }

    public void CloseAllPopup()
    {
        var open = lPopups.ToList();
        foreach (var popup in open) popup.BeginClosing(isRunAnim: false);
        lPopups.RemoveAll(open.Contains);
    }

    /// <summary>The lowest open popup of exactly that class.</summary>
    public T? GetPopup<T>() where T : BasePopup => (T?)lPopups.Find(popup => popup.GetType() == typeof(T));

    protected override void Build() => parentPopup = Object.AddChild(new Canvas(CanvasLayer.Popups));

    protected override void OnUpdate()
    {
        // The fade that stops clicks stops the key too, or it would open a dialog over the next scene.
        if (!Input.WasPressed(Key.Escape) || TransitionEffect.HasInstance && TransitionEffect.instance.isLoadScreen) return;
        if (AdController.IsCovering) return;
        if (lPopups is [.., var top])
        {
            if (top.TakesBackKey) ClosePopup(top);
        }
        else if (!IsMenuTutorialRunning)
        {
            onClickBtnBack?.Invoke();
        }
    }

    /// <summary>Only the crosses that nothing shades are shown, so that one cross is in sight where popups are stacked.</summary>
    void CoverBeneathTop()
    {
        var shaded = false;
        for (var i = lPopups.Count - 1; i >= 0; i--)
        {
            lPopups[i].SetCovered(shaded);
            shaded |= lPopups[i].IsShading;
        }
    }

    static bool IsMenuTutorialRunning =>
        TutorialManager.HasInstance && TutorialManager.instance.isRuningTutorial.Value
        && !TutorialManager.instance.IsTutorialForGameplay();
}
