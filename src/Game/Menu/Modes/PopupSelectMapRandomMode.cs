namespace Townwatch.Menu;

/// <summary>
/// A roulette of the random mode's maps, which slows down, stops on one and starts a match on it. Whoever opens it captures
/// the maps' pictures first, with <see cref="RenderTileMap.CreateMapRandomRenderUI"/>.
/// </summary>
public sealed class PopupSelectMapRandomMode : BasePopup
{
    const float spacingItem = 40, SlotStep = ItemMapRandomModePresenter.Width + spacingItem;

    // Seconds.
    const float durationRandom = 10, PauseBeforeMatch = 2;

    // Pixels a second. Below the second of them, the strip homes in on the chosen map.
    const float speedAni = 2400, speedMaxAdjust = 1200, speedMinAdjust = 120;

    readonly Cooldown cooldownRandom = new(durationRandom);
    readonly List<ItemMapRandomModePresenter> lMap = [];
    List<Vector2> lPoint = [];
    Element parent = null!;
    int totalMap;

    public int stageSelect { get; private set; } = 2;

    public bool isRun { get; private set; }

    ItemMapRandomModePresenter Chosen => lMap[stageSelect - 1];

    protected override Element Layout() => Dialog("uitext_random_select_map_title",
        Well(parent = Layer().Clipped().Fill(4), Icon("pointer", 84).CenterAt(Anchor.Top, 0, -16)).Height(480).Stretch()).Width(1760);

    protected override void OnStart()
    {
        base.OnStart();
        TutorialManager.instance.StartTutorialRandom();
        totalMap = ConfigManager.instance.GetConfig<StageConfig>().GetAllStage(GameModeType.random).Count;
        RandomMap();
        lPoint = GetListPoint();
        for (var map = 1; map <= totalMap; map++)
        {
            var snapshot = CameraRender.instance.GetTextureRandomMode(map);
            var thumbnail = parent.Spawn(new ItemMapRandomModePresenter());
            thumbnail.SetData(lPoint, map);
            thumbnail.SetTexture(snapshot.renderTexture, snapshot.sizeMap);
            lMap.Add(thumbnail);
        }
        isRun = true;
    }

    protected override void OnUpdate()
    {
        if (!isRun) return;
        cooldownRandom.ReduceCooldown(Time.Delta);
        var speed = (1 - (float)cooldownRandom.Progress) * speedAni;
        var isApproaching = speed < speedMaxAdjust;
        if (isApproaching)
        {
            if (parent.Children[^1] != Chosen.Object) Chosen.Object.SiblingIndex = int.MaxValue;
            speed = speedMinAdjust + Chosen.DistWillGoCenter() * speedMaxAdjust / (lPoint[0].X - lPoint[^1].X);
        }
        foreach (var thumbnail in lMap) thumbnail.Movement(Time.Delta * speed);
        if (!isApproaching || speed >= speedMaxAdjust || !Chosen.IsNearCenter()) return;

        isRun = false;
        Chosen.EnableAnimLight();
        MapLast();
        StartMap().Forget();
    }

    void RandomMap() => stageSelect = TutorialManager.instance.isProgressTutorial ? 1 : Rng.Range(1, totalMap + 1);

    /// <summary>The slots from right to left. The last one is where a thumbnail wraps round to the first.</summary>
    List<Vector2> GetListPoint()
    {
        var half = totalMap / 2;
        return [.. Enumerable.Range(0, 2 * half + 2).Select(k => new Vector2((half - k) * SlotStep, 0))];
    }

    /// <summary>Brings round the thumbnail that stopped just short of wrapping, which would leave a gap on the right.</summary>
    void MapLast() => lMap.Find(thumbnail => thumbnail.X < lPoint[^1].X + SlotStep / 2)?.SetPointFirst();

    async Task StartMap()
    {
        await Wait.Seconds(PauseBeforeMatch, this);
        if (IsClosing) return;
        GamePlayManager.stage = stageSelect;
        TransitionEffect.instance.LoadScene(SceneNames.Random);
        if (EnergyClock.Energy == EnergyClock.MaxEnergy) CurrencyController.SetLastTimePlusEnergy();
        CurrencyController.SubCurrencyEnergy(1);
        ClosePopup();
    }
}
