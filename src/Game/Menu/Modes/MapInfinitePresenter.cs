/*
 * Adds to the common map panel a week switch, a label for the stage that a map reuses, and a log
 * entry when a match starts. The switch only writes the tab's shared isNextWeekRx; the tab listens
 * to it, calls ShowWeek here and asks for the other week's map through CreateMap. CreateMap in
 * turn calls SetupBeforeCreateMap before the picture is drawn.
 */
namespace Townwatch.Menu;

/// <summary>The infinite tab's map, with the switch between this week and the next.</summary>
/// <param name="extraControl">Stands to the right of the play button.</param>
public sealed class MapInfinitePresenter(Element extraControl) : MapPresenter(heightFirstImgMap: 520, SceneNames.Infinite)
{
    const float SideButtonWidth = 236;

    Button btnNextWeek = null!, btnPrevWeek = null!;
    Element objRelateNormal = null!, objNotiNextWeek = null!;
    Label txtRelateNormal = null!;

    /// <summary>
    /// The two week buttons share one place at the left, so one is always hidden. The notice fills
    /// the middle while CreateMap hides the play button for next week.
    /// </summary>
    public void ShowWeek(bool isNextWeek)
    {
        btnNextWeek.SetActive(!isNextWeek);
        btnPrevWeek.SetActive(isNextWeek);
        objNotiNextWeek.SetActive(isNextWeek);
    }

    /// <summary>
    /// Runs on the play button, which the base class wires up. LoadMatch hands the same stage to
    /// the match scene.
    /// </summary>
    protected override void PlayMode()
    {
        FirebaseController.instance.LogInfiniteEnter(stage);
        LoadMatch();
    }

    /// <summary>
    /// CreateMap has already stored the new stage, so the lookup is for the map about to be shown.
    /// A stage_reused of 0 means that there is no related stage, and the label is hidden.
    /// </summary>
    protected override void SetupBeforeCreateMap()
    {
        var related = ConfigManager.instance.GetConfig<StageConfig>().GetStage(GameModeType.infinite, stage).Required().stage_reused;
        objRelateNormal.SetActive(related != 0);
        txtRelateNormal.SetNumber(related);
    }

    protected override void OnCreate()
    {
        // The base call connects the preview picture and the play button; without it the map stays
        // empty and play does nothing.
        base.OnCreate();
        // The property is looked up at each click, so the buttons still write to the current one
        // after Reset has replaced it.
        btnNextWeek.Clicked += () => TabInfiniteModePresenter.isNextWeekRx.Value = true;
        btnPrevWeek.Clicked += () => TabInfiniteModePresenter.isNextWeekRx.Value = false;
    }

    protected override Element Layout()
    {
        objRelateNormal = Pill(
                Line("uitext_infinite_related_stage").FontSize(Sizes.CaptionText).Tint(Palette.Muted),
                txtRelateNormal = Literal().Tint(Palette.Gold))
            .Height(60).At(Anchor.TopLeft, 20, -20).Named("RelatedStage");
        // The label hangs on the map's outline rather than on the page, so it keeps to the corner
        // of the map.
        Map.Outline.With(objRelateNormal);

        return Column(12,
            Title("uitext_infinite_mode").Height(64),
            Stack(Map.Element.At(Anchor.Center)).Clipped().Flex(),
            Stack(
                btnNextWeek = WeekButton("uitext_infinite_next_week").Named("NextWeek"),
                btnPrevWeek = WeekButton("uitext_infinite_this_week").Named("ThisWeek"),
                btnStart,
                objNotiNextWeek = Body("uitext_infinite_next_week_notice").Tint(Palette.Gold).Size(300, 108),
                extraControl.Width(SideButtonWidth).At(Anchor.Right)).Height(108).Stretch());

        // One line that shrinks a little: two lines do not fit the height of the buttons beside it.
        static Button WeekButton(string key) => Button(Tone.Neutral, Line(key)).Width(SideButtonWidth).At(Anchor.Left);
    }
}
