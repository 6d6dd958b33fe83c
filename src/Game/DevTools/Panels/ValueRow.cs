using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>A label, a field or a check box, and a button that applies the value. It keeps what is typed within its range.</summary>
public abstract class ValueRow<T> : View where T : struct, INumber<T>
{
    Button btnSet = null!, btnSetMax = null!;
    Label txtItemName = null!;
    Image bg = null!;
    Action? OnCompletedSet;

    public Toggle toggle { get; private set; } = null!;
    public TextInput inputField { get; private set; } = null!;

    protected T minVal { get; private set; }
    protected T limit { get; private set; }

    /// <param name="colorItem">The background, if it is not to be the usual one.</param>
    public void Set(string itemName, T limit, Action? OnCompletedSet, Color? colorItem, T minVal, T defaultVal, bool isToggle = false)
    {
        (this.minVal, this.limit, this.OnCompletedSet) = (minVal, limit, OnCompletedSet);
        if (itemName.Length > 0) Element.Name = txtItemName.Text = itemName;
        bg.Color = colorItem ?? bg.Color;
        btnSet.Clicked += PressSet;
        btnSetMax.Clicked += () =>
        {
            if (limit >= minVal) inputField.Text = Format(limit);
        };

        toggle.SetActive(isToggle);
        inputField.SetActive(!isToggle);
        btnSetMax.SetActive(!isToggle);
        if (isToggle) return;
        inputField.Changed += text =>
        {
            if (limit >= minVal && Correct(text) is { } corrected) inputField.Reformat(corrected);
        };
        inputField.Text = Format(T.Max(defaultVal, minVal));
    }

    /// <summary>Always within the range, even for a half-typed text; the minimum when the text is no number.</summary>
    public T GetValue() => Read(inputField.Text) is { } value ? Clamp(value) : minVal;

    public bool GetValueBoolean() => toggle.IsOn;

    public void PressSet() => OnCompletedSet?.Invoke();

    protected T Clamp(T value) => T.Max(T.Min(value, limit), minVal);

    protected abstract string Format(T value);

    protected abstract T? Read(string text);

    /// <summary>What a changed text is replaced by; null leaves it as it was typed.</summary>
    protected abstract string? Correct(string text);

    protected override Element Layout() => Row(
        bg = Shape("rounded", Palette.Slate).Fill().Set(tint => tint.Alpha = 0.25f),
        txtItemName = Literal("Value").Left().Flex(),
        toggle = CheckBox().Named("Check"),
        inputField = TextField("", 340),
        btnSetMax = Command("Max", Tone.Quiet).MinWidth(140).Height(72),
        btnSet = Command("Set", Tone.Confirm).MinWidth(140).Height(72)
    ).Padding(new Insets(24, 8, 12, 8)).Stretch();
}
