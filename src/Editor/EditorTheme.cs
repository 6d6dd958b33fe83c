namespace Townwatch.Editor;

/// <summary>The game's theme in the smaller sizes and literal English of a tool.</summary>
static class EditorTheme
{
    public const float ListWidth = 380;
    public const float TopBarHeight = 140;
    public const float BottomBarHeight = 104;
    public const float TextSize = 28;
    public const float ControlHeight = 72;

    /// <summary>The part of the screen that the editor's bars leave to the map.</summary>
    public static readonly Rect MapArea =
        new(ListWidth, BottomBarHeight, Screen.Width - ListWidth, Screen.Height - TopBarHeight - BottomBarHeight);

    public static Label Text(string text = "") => Literal(text, TextSize).Plain();

    public static Label Note(string text = "") => Literal(text, Sizes.CaptionText).Tint(Palette.Muted).Plain();

    public static Button Command(string caption, Tone tone = Tone.Neutral) =>
        Button(tone, Text(caption)).MinWidth(160).Height(ControlHeight);

    public static TextInput IntegerField(string name, string text = "", float width = 170) =>
        NumberField(width).Named(name).Height(60).Set(field => field.Text = text);

    public static Dropdown ThemeChoice() => Dropdown(MapTileAssets.Themes.Select(theme => $"{theme}"), 380).Named("Themes");

    /// <summary>A caption on the left and its control on the right.</summary>
    public static Box Field(string caption, Element control) => Row(Text(caption).Left().Flex(), control).Stretch();

    /// <summary>A panel with a title and a cross.</summary>
    public static Box Window(Label title, out Button close, float width, params ReadOnlySpan<Element?> content) =>
        Panel(title.FontSize(Sizes.ButtonText), Divider()).With(content).Gap(12).Justify(Align.Start).Width(width)
            .With(close = Close().Size(72).CenterAt(Anchor.TopRight, -24, -24));

    public static Image HighlightFrame() => Shape("rounded", Color.White).Named("Highlight").Fill(-6);

    /// <summary>Runs a highlight frame through its colours; for every frame.</summary>
    public static void Shimmer(this Image frame, float seed)
    {
        if (!frame.ActiveSelf) return;
        var t = Time.RealtimeSinceStartup + seed;
        frame.Color = new Color(Math.Max(MathF.Sin(10 * t), 0), Math.Max(MathF.Sin(15 * t), 0), Math.Max(MathF.Cos(20 * t), 0));
    }

    /// <summary>Puts the top left corner of a panel at a screen point, or as near as leaves all of the panel on the screen.</summary>
    public static void PlaceBeside(this Element panel, Vector2 point)
    {
        const float Margin = 24;
        var top = Math.Min(Math.Max(point.Y, panel.Height + Margin), Screen.Height - Margin);
        panel.At(Anchor.TopLeft, point.X, top - Screen.Height);
    }
}
