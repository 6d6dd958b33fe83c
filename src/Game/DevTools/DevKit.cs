namespace Townwatch.DevTools;

/// <summary>The pieces that the developer screens share. Their texts are literal English, never keys.</summary>
public static class DevKit
{
    public const float ControlHeight = 80;

    public static T Table<T>() where T : class => ConfigManager.instance.GetConfig<T>();

    public static void Toast(string text) => ToastManager.instance.DisplayNoLocalizedToast(text).Forget();

    /// <summary>A dialog that takes most of the screen.</summary>
    public static Box Window(string title, params ReadOnlySpan<Element?> content) =>
        Panel(Literal(title, Sizes.TitleText), Divider()).With(content).With(Close().CenterAt(Anchor.TopRight, -28, -28))
            .Gap(20).Padding(new Insets(40, 24, 40, 44)).Size(1640, 980);

    /// <summary>A sunken, scrolling list that takes the spare room.</summary>
    public static Box RowList(out Box content) =>
        Well(Scroll(content = Column(8).Padding(16).Justify(Align.Start)).Flex().Stretch()).Padding(4).Flex().Stretch();

    /// <summary>A button that is named after its caption.</summary>
    public static Button Command(string caption, Tone tone = Tone.Neutral) =>
        Button(tone, Literal(caption)).Height(ControlHeight).Named(caption);

    /// <summary>A check box with its caption, which also names it.</summary>
    public static Box Option(string caption, out Toggle toggle) => Row(12, toggle = CheckBox().Named(caption), Literal(caption));

    /// <summary>Shows the flag's present value, and writes every change back.</summary>
    public static void Edit(this Toggle toggle, ReactiveProperty<bool> flag)
    {
        toggle.IsOn = flag.Value;
        toggle.Changed += isOn => flag.Value = isOn;
    }
}
