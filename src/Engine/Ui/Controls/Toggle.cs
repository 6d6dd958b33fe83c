namespace Townwatch.Engine;

/// <summary>A button that flips a flag, and shows one of two faces for it.</summary>
public class Toggle : Button
{
    readonly Element onFace, offFace;

    public Toggle(Element onFace, Element offFace)
    {
        (this.onFace, this.offFace) = (onFace, offFace);
        this.With(onFace, offFace).SetWithoutNotify(false);
    }

    /// <summary>Raised for changes by the player and by code alike.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => onFace.ActiveSelf;
        set
        {
            if (value == IsOn)
                return;
            SetWithoutNotify(value);
            Guard.Run(value, Changed);
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        onFace.SetActive(isOn);
        offFace.SetActive(!isOn);
    }

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
