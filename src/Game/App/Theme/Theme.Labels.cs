namespace Townwatch.App;

partial class Theme
{
    public static Label Title(string key, params object?[] parameters) => Localized(key, parameters, Sizes.TitleText);

    public static Label Heading(string key, params object?[] parameters) => Localized(key, parameters, Sizes.HeadingText);

    /// <summary>Running text, which wraps.</summary>
    public static Label Body(string key, params object?[] parameters) => Localized(key, parameters, Sizes.BodyText).Wrap();

    /// <summary>One line in the size of running text.</summary>
    public static Label Line(string key, params object?[] parameters) => Localized(key, parameters, Sizes.BodyText);

    /// <summary>Small, muted text, which wraps.</summary>
    public static Label Caption(string key, params object?[] parameters) =>
        Localized(key, parameters, Sizes.CaptionText).Tint(Palette.Muted).Wrap();

    /// <summary>One line that is not translated: a number, a name, a tool's caption.</summary>
    public static Label Literal(string text = "", float size = Sizes.BodyText) =>
        new Label(text) { FontSize = size, UnderlayColor = Palette.Ink };

    static Label Localized(string key, object?[] parameters, float size) =>
        Literal("", size).Named(key.Length > 0 ? key : nameof(Label))
            .Attach(new LocalizedText { key = key, parameters = parameters.Length > 0 ? parameters : null });
}
