namespace Townwatch.App;

partial class Theme
{
    public static Box Row(params ReadOnlySpan<Element?> children) => Row(Sizes.Gap, children);

    public static Box Row(float gap, params ReadOnlySpan<Element?> children) => new Box(Flow.Row) { Gap = gap }.With(children);

    public static Box Column(params ReadOnlySpan<Element?> children) => Column(Sizes.Gap, children);

    public static Box Column(float gap, params ReadOnlySpan<Element?> children) =>
        new Box(Flow.Column) { Gap = gap }.With(children);

    /// <summary>Children over one another, centred unless they are placed.</summary>
    public static Box Stack(params ReadOnlySpan<Element?> children) => new Box().With(children);

    public static GridBox Grid(int columns, float cellWidth, float cellHeight, float gap, params ReadOnlySpan<Element?> children) =>
        new GridBox { Columns = columns, CellSize = new(cellWidth, cellHeight), Spacing = new(gap) }.With(children);

    /// <summary>Covers its parent and shows nothing: a screen, a page or a layer in which children are placed.</summary>
    public static Element Layer(params ReadOnlySpan<Element?> children) => new Element().Fill().With(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Element Spacer() => new Element().Flex();

    public static Element Spacer(float size) => new Element().Size(size);

    /// <summary>A thin line across a column.</summary>
    public static Image Divider() => Solid(Color.White.WithAlpha(0.14f)).Height(2).Stretch();

    /// <summary>The raised navy column that things stand on.</summary>
    public static Box Panel(params ReadOnlySpan<Element?> children) =>
        Column(children).Skin("panel").Padding(new Insets(28, 24, 28, 32)).Blocking();

    /// <summary>A lighter column: one item among others on a panel.</summary>
    public static Box Card(params ReadOnlySpan<Element?> children) => Column(8, children).Skin("card").Padding(20, 16);

    /// <summary>A sunken column, for lists and figures.</summary>
    public static Box Well(params ReadOnlySpan<Element?> children) => Column(children).Skin("well").Padding(16);

    /// <summary>A dark round-ended row, for a balance or a countdown.</summary>
    public static Box Pill(params ReadOnlySpan<Element?> children) => Row(12, children).Skin("pill").Padding(22, 0).Height(76);

    /// <summary>A square-edged row along the bottom of the screen.</summary>
    public static Box Strip(params ReadOnlySpan<Element?> children) => Row(0, children).Skin("strip").Blocking();

    /// <summary>A titled panel with a cross that closes its popup. An empty key leaves the title to be set later.</summary>
    public static Box Dialog(string titleKey, params ReadOnlySpan<Element?> content) =>
        PlainDialog(titleKey, content).With(Close().CenterAt(Anchor.TopRight, -28, -28));

    /// <summary>A dialog without the cross.</summary>
    public static Box PlainDialog(string titleKey, params ReadOnlySpan<Element?> content) =>
        Panel(Stack(Title(titleKey)).Padding(40, 0), Divider()).With(content)
            .Gap(24).Padding(new Insets(48, 28, 48, 48)).Justify(Align.Start).Width(Sizes.DialogWidth);

    /// <summary>The striped navy ground of a whole screen.</summary>
    public static Image Backdrop() => new Image(Assets.Sprite("ui/backdrop.png")).Fill().Blocking();

    /// <summary>A plain colour over the whole parent, which blocks the pointer.</summary>
    public static Image Cover(Color color) => Solid(color).Fill().Blocking();

    public static ScrollView Scroll(Element content) => Scroll(content, Flow.Column);

    public static ScrollView ScrollSideways(Element content) => Scroll(content, Flow.Row);

    /// <summary>A scroll view that an adapter fills with recycled cells.</summary>
    /// <param name="cellWidth">0 shares out the width among the columns.</param>
    public static ScrollView Recycler<THolder>(
        RecyclingAdapter<THolder> adapter, Func<Element> template,
        int columns, float cellWidth, float cellHeight, float gap = Sizes.Gap)
        where THolder : ViewsHolder, new()
    {
        (adapter.Template, adapter.CellsPerGroup, adapter.CellSize) = (template, columns, new(cellWidth, cellHeight));
        (adapter.Spacing, adapter.Padding) = (new(gap), 14);
        return Scroll(new Element()).Attach(adapter);
    }

    /// <summary>Gives an image or box another picture of the chrome.</summary>
    public static T Skin<T>(this T image, string chrome) where T : Image => image.Set(i => i.Sprite = Chrome(chrome));

    public static T Skin<T>(this T image, Tone tone) where T : Image => image.Set(i => i.Sprite = ButtonSprite(tone));

    /// <summary>Makes a panel, card or well run from left to right.</summary>
    public static T AsRow<T>(this T box, float gap = Sizes.Gap) where T : Box => box.Gap(gap).Set(b => b.Flow = Flow.Row);

    static ScrollView Scroll(Element content, Flow direction) =>
        new(content, direction) { Thumb = Chrome("capsule"), ThumbColor = Palette.Muted.WithAlpha(0.45f) };
}
