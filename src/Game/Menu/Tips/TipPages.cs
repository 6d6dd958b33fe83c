namespace Townwatch.Menu;

/// <summary>The tips' pictures, in the order of their texts: first those for every mode, then those of the random mode.</summary>
public static partial class TipPages
{
    const string Folder = "PopupGameTip/tips";

    public static int Count => ForEveryMode.Length + ForRandomMode.Length;

    public static int IndexStartRandom => ForEveryMode.Length;

    /// <summary>Gives the pages their addresses in the asset store, unless they have them.</summary>
    public static void Register()
    {
        foreach (var (index, page) in ForEveryMode.Concat(ForRandomMode).Index())
        {
            var name = $"tip_{index + 1}";
            if (!Assets.Exists(Template.AddressOf(Folder, name))) page.Register(Folder, name);
        }
    }

    static Template Page(Func<GameTipPresenter, Element> draw) => Template.Of(() => new DrawnPage(draw));

    static Diorama Forest() =>
        GameTipPresenter.Field().Scenery("oak", (0, 4), (12, 0)).Scenery("pine-tree", (1, 4), (11, 0), (12, 4));

    static Diorama Desert() =>
        GameTipPresenter.Field(MapTileTheme.desert).Scenery("cactus", (0, 4), (12, 0)).Scenery("palm-tree", (1, 4), (12, 4));

    static Diorama Snow() =>
        GameTipPresenter.Field(MapTileTheme.snowland).Scenery("snowy-pine", (0, 4), (12, 0), (12, 4)).Scenery("young-pines", (1, 4));

    /// <summary>Every enemy of the objects table, in table order, so that a new kind is shown with the others.</summary>
    static List<ObjectIndex> Enemies => ConfigManager.instance.GetConfig<ObjectsConfig>().GetAllEnemy();

    /// <summary>Cells between the enemies of a column that fills a road of about ten cells.</summary>
    static float ConvoySpacing(int count) => count > 1 ? Math.Min(1.25f, 10f / (count - 1)) : 0;

    static Image Arrow() => Icon("arrow-right", 80);

    static Image Item(ObjectIndex item) => Icon(ItemCardTipPresenter.PictureOf(item), 84);

    static Box Gain(string icon = "coin") => GameTipPresenter.Plate(Icon("plus", 32), Icon(icon, 44));

    static Box Stars(int count) =>
        Row(0, [.. Enumerable.Range(0, StageController.MaxStars).Select(i => Icon(i < count ? "star" : "star-empty", 48))]);

    static ProgressBar Life(float share) =>
        ProgressBar(share < 0.3f ? Tone.Danger : Tone.Confirm, 96, 18).Set(bar => bar.Value = share);

    /// <summary>A page that is nothing but its picture.</summary>
    sealed class DrawnPage(Func<GameTipPresenter, Element> draw) : GameTipPresenter
    {
        protected override Element Layout() => draw(this);
    }
}
