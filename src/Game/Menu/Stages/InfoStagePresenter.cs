/*
 * Shows the chosen stage and starts its match. InitData puts the shared render texture into the
 * map frame; SetData stores the mode and stage, has the map drawn and hands the allowed towers to
 * the rows. StartMatch passes the stage on through a static field and loads the scene for the
 * mode.
 */
namespace Townwatch.Menu;

/// <summary>The panel of the selected stage: its map, the towers it allows, its rewards, and the button that starts it.</summary>
/// <param name="normalRewards">Stands in the panel, but is filled by the page, as is <paramref name="specialRewards"/>.</param>
public sealed class InfoStagePresenter(RewardStagePresenter normalRewards, RewardEventStagePresenter specialRewards) : View
{
    /// <summary>Leaves room for the frame of a 16:9 map.</summary>
    const float heightFirstImgMap = 400;

    readonly MapFrame map = new(heightFirstImgMap);
    readonly ItemAvaiablePresenter[] itemAvaiable =
    [
        new(ObjectType.machine_gun_tower), new(ObjectType.cannon_tower), new(ObjectType.sniper_tower),
        new(ObjectType.time_warping_tower), new(ObjectType.radar_tower),
    ];

    Button btnStart = null!, btnLeaderboardNormal = null!;
    LocalizedText txtMission = null!;
    GameModeType gameModeType;
    int stage;
    /// <summary>
    /// Keeps OnEnable from drawing a map before SetData has chosen a stage.
    /// </summary>
    bool isFirstOpen = true;

    bool IsSpecial => gameModeType == GameModeType.special_stage;

    public void InitData() => map.Show(CameraRender.instance.renderTexture);

    public void SetData(GameModeType gameModeType, int stage)
    {
        (this.gameModeType, this.stage) = (gameModeType, stage);
        // Needs the fields set above, since CreateMap and IsSpecial read the stage and mode from
        // them.
        CreateMap().Forget();
        txtMission.SetParameters(stage);
        btnLeaderboardNormal.SetActive(gameModeType == GameModeType.normal);

        // Special stages keep their allowed towers in a config of their own.
        var towers = IsSpecial
            ? ConfigManager.instance.GetConfig<AdvancedModeStageConfig>().GetTurretUseds(gameModeType, stage)
            : ConfigManager.instance.GetConfig<StageConfig>().GetTurretUseds(gameModeType, stage);
        foreach (var row in itemAvaiable) row.SetData(towers);
    }

    public async Task CreateMap()
    {
        // Set before the wait, so the panel counts as opened even while the map is still being
        // drawn.
        isFirstOpen = false;
        await RenderTileMap.instance.CreateMapRenderUI(stage, gameModeType);
        // The preview is fitted once the new map has been made.
        SetAnchorForImgMap();
    }

    public void SetAnchorForImgMap() => map.FitPreview(heightFirstImgMap);

    public Vector2 GetPosBtnStart()
    {
        // Brings the layout up to date first, so that the position returned is the button's
        // present one.
        Ui.LayOut();
        return btnStart.Position;
    }

    /// <summary>
    /// The middle row is as high as the map plus its rim. Both kinds of rewards share one well,
    /// where the special ones start hidden.
    /// </summary>
    protected override Element Layout() => Panel(
        Title("uitext_lobby_stage_caption", 1).Height(60).Named("StageCaption").Bind(out txtMission),
        Row(12,
            Stack(map.Element.At(Anchor.Center)).Clipped().Flex(),
            Well([.. itemAvaiable.Select(row => row.Element)]).Gap(2).Padding(8, 9).Justify(Align.Stretch).Stretch())
            .Height(heightFirstImgMap + MapFrame.Rim).Stretch(),
        Well(normalRewards, specialRewards.Element.Hidden()).Padding(16, 0).Flex(),
        Stack(
            btnLeaderboardNormal = IconButton("trophy", Tone.Neutral, 108).At(Anchor.Left).Named("Leaderboard"),
            btnStart = LobbyLook.PlayButton(440)).Stretch()).Gap(12).Padding(new Insets(24, 16, 24, 28));

    protected override void OnCreate()
    {
        btnStart.Clicked += StartMatch;
        btnLeaderboardNormal.Clicked += () => PopupManager.instance.OpenPopup<PopupLeaderboardNormal>().Forget();
    }

    /// <summary>The mode tabs draw their maps into the same picture.</summary>
    protected override void OnEnable()
    {
        // While this panel was away a mode tab may have drawn its own map, so the stage's map is
        // drawn again.
        if (!isFirstOpen) CreateMap().Forget();
    }

    void StartMatch()
    {
        // Has to be written before the scene loads, since the match is told its stage through this
        // static field.
        GamePlayManager.stage = stage;
        // Starting stage 2 or later marks the normal mode's tutorial as done; stage 1 leaves it as
        // it is.
        if (stage > 1) TutorialController.SetDoneTutorial(GameModeType.normal);
        TutorialManager.instance.EndStepTutorial(false);
        if (!IsSpecial) FirebaseController.instance.LogEventStageEnter(stage);
        TransitionEffect.instance.LoadScene(IsSpecial ? SceneNames.Special : SceneNames.Normal);
    }
}
