namespace Townwatch.App;

partial class Theme
{
    /// <summary>Keeps content off a button's rim and lip.</summary>
    static readonly Insets ButtonPadding = new(24, 4, 24, 12);

    /// <summary>A button with a translated caption, and an icon before it if one is named.</summary>
    public static Button Button(string key, Tone tone = Tone.Neutral, string? icon = null) =>
        Button(tone, icon == null ? null : Icon(icon, 52), Line(key).FontSize(Sizes.ButtonText).Stretch()).Named(key);

    /// <summary>A button of the usual height with any content in a row.</summary>
    public static Button Button(Tone tone, params ReadOnlySpan<Element?> content) =>
        new Button(Flow.Row).Skin(tone).Gap(12).Padding(ButtonPadding)
            .MinWidth(Sizes.ButtonWidth).Height(Sizes.ButtonHeight).With(content);

    /// <summary>A button as large as its content, which stands in a column: a stage, a tower, an offer.</summary>
    public static Button CardButton(Tone tone, params ReadOnlySpan<Element?> content) =>
        new Button(Flow.Column).Skin(tone).Gap(4).Padding(new Insets(12, 18, 12, 20)).With(content);

    public static Button IconButton(string icon, Tone tone = Tone.Quiet, float size = Sizes.ButtonHeight) =>
        AsIconButton(new Button(), IconSprite(icon), tone, size).Named(icon);

    /// <summary>Makes anything clickable without giving it a frame.</summary>
    public static Button Clickable(params ReadOnlySpan<Element?> content) => new Button().With(content);

    /// <summary>The red cross that closes the popup it is in.</summary>
    public static CloseButton Close() => AsIconButton(new CloseButton(), Chrome("cross"), Tone.Danger, 84).Named("Close");

    public static TabButton Tab(string key) => Tab(Line(key)).MinWidth(Sizes.ButtonWidth).Height(80).Named(key);

    public static TabButton Tab(Element content) =>
        new TabButton().Skin(Tone.Quiet).Padding(ButtonPadding).Set(tab => tab.With(tab.Selected, content));

    /// <summary>An on-off switch.</summary>
    public static Toggle Toggle(bool isOn = false)
    {
        return new Toggle(Face(Palette.Green, Anchor.Right), Face(Palette.Navy, Anchor.Left)) { IsOn = isOn }.Size(116, 56);

        static Element Face(Color color, Vector2 knobSide) =>
            Shape("capsule", Palette.Ink).Fill().With(Shape("capsule", color).Fill(4), Icon(Chrome("knob"), 56).At(knobSide));
    }

    public static Toggle CheckBox(bool isOn = false) =>
        new Toggle(Icon(Chrome("tick"), 44).Tint(Palette.Green), new Element()) { IsOn = isOn }.Skin("field").Size(60);

    public static Slider Slider(float width = 420) =>
        AsBar(new Slider { Knob = Chrome("knob") }, Tone.Neutral, rim: 4).Size(width, 56);

    public static TextInput TextField(string placeholderKey = "", float width = 420) =>
        new TextInput(Literal(), Line(placeholderKey).Tint(Palette.Slate))
            .Skin("field").Padding(20, 0).Size(width, Sizes.FieldHeight);

    /// <summary>A field for numbers: digits, a minus sign and a decimal point.</summary>
    public static TextInput NumberField(float width = 220) =>
        TextField("", width).Set(field => field.Filter = c => char.IsAsciiDigit(c) || c is '-' or '.');

    public static Dropdown Dropdown(IEnumerable<string> options, float width = 420)
    {
        const float RowHeight = 64, ShownRows = 7.5f, Rim = 8;
        var caption = Literal().Left().Flex();
        return new Dropdown(caption, Option, List) { Options = [.. options] }
            .Skin(Tone.Quiet).Padding(ButtonPadding).Size(width, 80).With(caption, Icon(Chrome("chevron"), 36));

        static Button Option(string text, bool isChosen) => Clickable(Literal(text).Left().Flex())
            .Skin("rounded").Tint(isChosen ? Palette.Slate : Palette.Navy).Padding(16, 0).Height(RowHeight - 4).Stretch();

        static Element List(Element[] rows) => Stack(Scroll(Column(4, rows)).Flex())
            .Skin("field").Padding(Rim).Blocking().Height(Math.Min(rows.Length, ShownRows) * RowHeight - 4 + 2 * Rim);
    }

    static T AsIconButton<T>(T button, Sprite icon, Tone tone, float size) where T : Button =>
        button.Skin(tone).Size(size).Padding(new Insets(0, 0, 0, 6)).With(Icon(icon, size * 0.6f));
}
