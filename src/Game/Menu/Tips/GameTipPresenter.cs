namespace Townwatch.Menu;

/// <param name="pars">The text's parameters.</param>
public sealed record ParLocalizeGameTip(LocalizedText localizedText, string[] pars);

public sealed record ObjCardTip(ObjectIndex objIndex, ItemCardTipPresenter item);

/// <summary>The picture of one tip. Its notes and cards are filled in when it is created.</summary>
public abstract class GameTipPresenter : View
{
    readonly List<ParLocalizeGameTip> parLocalizeGameTips = [];
    readonly List<ObjCardTip> objCards = [];

    protected static GeneralConfig General => ConfigManager.instance.GetConfig<GeneralConfig>();

    /// <summary>An empty battlefield of the size that every tip has.</summary>
    public static Diorama Field(MapTileTheme theme = MapTileTheme.forest) => new(13, 5, theme);

    /// <summary>A label on a dark plate, which reads well on any ground.</summary>
    public static Box Plate(params ReadOnlySpan<Element?> content) => Pill(content).Height(60);

    public Box Note(string key, params string[] pars)
    {
        var note = Plate(Line(key).FontSize(28).Bind(out LocalizedText text));
        parLocalizeGameTips.Add(new(text, pars));
        return note;
    }

    public Element CardOf(ObjectIndex index)
    {
        objCards.Add(new(index, new ItemCardTipPresenter()));
        return objCards[^1].item;
    }

    /// <summary>A hand of cards on the belt.</summary>
    public Box Belt(params ObjectIndex[] cards) => Panel([.. cards.Select(CardOf)]).AsRow(10).Padding(new Insets(16, 14, 16, 22));

    protected override void OnCreate()
    {
        foreach (var (text, pars) in parLocalizeGameTips) text.SetParameters([.. pars]);
        foreach (var (index, item) in objCards) item.SetData(index);
    }
}
