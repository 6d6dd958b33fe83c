namespace Townwatch.App;

public enum AnimType { none = -1, scale, fullscreen }

/// <summary>A dialog on the popup stack: it dims and blocks what lies beneath, animates in and out, and destroys itself.</summary>
public abstract class BasePopup : Component
{
    const float AnimSeconds = 0.2f;

    Image? shade;
    Tween? animation;

    /// <summary>Buttons that close the popup; the theme's crosses in the layout are among them.</summary>
    public List<Button> lCloseBtn { get; } = [];

    public AnimType animType { get; set; } = AnimType.scale;

    /// <summary>What <see cref="Layout"/> made, and what the scale animation scales.</summary>
    public Element content { get; private set; } = null!;

    public bool canCloseByBackKey { get; set; } = true;

    /// <summary>From the start of the closing animation on, the popup takes no input and cannot be closed again.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Whether the opening animation has ended.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>Whether the back key may close it now: some popups take it only once they have opened.</summary>
    public bool TakesBackKey => canCloseByBackKey && (IsOpened || !IsBackKeyHeldWhileOpening);

    /// <summary>The popup's own element, which covers the screen.</summary>
    public Element Root => (Element)Object;

    /// <summary>
    /// Whether the back key waits until the popup has opened, so that a key pressed for the screen beneath just as the popup
    /// came cannot close it unseen.
    /// </summary>
    protected virtual bool IsBackKeyHeldWhileOpening => false;

    /// <summary>The colour laid over what is beneath; null lets the pointer through as well.</summary>
    protected virtual Color? Shade => PopupShade;

    public void ClosePopup() => PopupManager.instance.ClosePopup(this);

    /// <summary>Whether it dims and blocks what lies beneath it.</summary>
    internal bool IsShading => shade != null;

    /// <summary>
    /// Hides the crosses of a popup that another one shades, which would otherwise peek out just above the top one's cross.
    /// </summary>
    internal void SetCovered(bool covered)
    {
        foreach (var cross in lCloseBtn.OfType<CloseButton>()) cross.Alpha = covered ? 0 : 1;
    }

    /// <summary>The close entry. Use <see cref="ClosePopup"/>, which also takes the popup off the stack.</summary>
    public virtual void OnClosePopup(bool isRunAnim)
    {
        if (!isRunAnim || animType == AnimType.none)
        {
            AfterRunAnimClose();
        }
        else if (animType == AnimType.fullscreen)
        {
            TransitionEffect.instance.ClosePopupFullScreen(() =>
            {
                if (IsAlive) AfterRunAnimClose();
            });
        }
        else
        {
            Scale(from: 1, to: 0, AfterRunAnimClose);
        }
    }

    /// <summary>Builds the popup's picture.</summary>
    protected abstract Element Layout();

    protected override void Build()
    {
        if (Shade is { } colour) shade = Root.AddChild(Cover(colour));
        content = Root.AddChild(Layout());
        lCloseBtn.AddRange(content.GetAllInChildren<CloseButton>(includeInactive: true).Except(lCloseBtn).ToList());
    }

    protected override void OnStart()
    {
        foreach (var button in lCloseBtn) button.Clicked += OnClickClose;
        if (IsClosing) return;
        if (animType == AnimType.scale)
        {
            Scale(from: 0, to: 1, Opened);
            return;
        }
        if (animType == AnimType.fullscreen) TransitionEffect.instance.LoadPopupFullScreen();
        Opened();
    }

    void Opened()
    {
        IsOpened = true;
        AfterRunAnim();
    }

    protected virtual void AfterRunAnim() { }

    protected virtual bool IsCanPressBtnClose() => true;

    protected virtual void AfterRunAnimClose() => Object.Destroy();

    internal void BeginClosing(bool isRunAnim)
    {
        if (IsClosing || !IsAlive) return;
        IsClosing = true;
        Root.Interactable = false;
        OnClosePopup(isRunAnim);
    }

    void OnClickClose()
    {
        if (IsCanPressBtnClose()) ClosePopup();
    }

    void Scale(float from, float to, Action then)
    {
        void Show(float value)
        {
            content.LocalScale = new Vector2(value);
            shade?.Alpha = value;
        }

        animation?.Kill();
        Show(from);
        animation = Tween.To(this, from, to, AnimSeconds, Show).SetEase(Ease.InOutSine).OnComplete(then);
    }
}
