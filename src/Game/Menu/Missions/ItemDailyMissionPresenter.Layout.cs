/*
 * Builds one mission row's element tree and picks the mission's icon. Layout fills the fields by
 * assignments and Bind calls inside the tree expression itself, so Setup, ShowProgress and
 * ShowButtons, which write to those fields, work only once it has run. The texts start empty and
 * get their content from Setup.
 */
namespace Townwatch.Menu;

partial class ItemDailyMissionPresenter
{
    const float ButtonWidth = 240, ButtonHeight = 84;

    Image imgMission = null!;
    Label txtAmount = null!, txtProgress = null!;
    LocalizedText txtNameMission = null!;
    ProgressBar sliderProgress = null!;
    Element objLock = null!;
    Button btnReceive = null!, btnWatchAds = null!;
    UIGrayscale grayscaleBtnReceive = null!;
    ReddotMissionPresenter reddotMissionPresenter = null!;

    /// <summary>
    /// The claim button, the video button and the claimed mark lie in one Stack of fixed size,
    /// because ShowButtons makes one of them visible at a time; the row keeps its width whichever
    /// it is.
    /// </summary>
    protected override Element Layout() => Card(
        imgMission = Icon(size: 84),
        Column(4,
            Line("").Left().Bind(out txtNameMission).Stretch(),
            sliderProgress = ProgressBar(width: 600, height: 40).With(txtProgress = Literal("", 26))).Align(Align.Start).Flex(),
        Price(size: 36).Bind(out txtAmount).Width(150),
        Stack(
                btnReceive = Button("uitext_common_claim_btn", Tone.Confirm).Size(ButtonWidth, ButtonHeight)
                    .Attach(grayscaleBtnReceive = new()),
                btnWatchAds = Button(LocalizeHelper.GET_TEXT, Tone.Accent, "video").Size(ButtonWidth, ButtonHeight),
                objLock = Row(8, Icon("check-green", 52), Line("uitext_common_claimed").Tint(Palette.Green)))
            .Size(ButtonWidth, ButtonHeight).Attach(reddotMissionPresenter = new()))
        .AsRow(24).Padding(20, 12).Stretch();

    /// <summary>
    /// A mission without a case of its own gets the star, so a new MissionType still shows a
    /// picture.
    /// </summary>
    static string IconOf(MissionType mission) => mission switch
    {
        MissionType.login_daily => "calendar",
        MissionType.stay_connected => "hourglass",
        MissionType.defeat_tree => "tile/forest/oak.png",
        MissionType.defeat_stone => "tile/forest/mossy-boulder.png",
        MissionType.defeat_house => "tile/forest/cottage.png",
        MissionType.defeat_enemy => "skull",
        MissionType.clear_all_daily_missions => "trophy",
        _ => "star",
    };
}
