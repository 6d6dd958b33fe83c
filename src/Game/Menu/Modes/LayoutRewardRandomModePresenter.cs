namespace Townwatch.Menu;

/// <summary>The reward track of the random mode. Its last reward stands apart, so that it is always in sight.</summary>
public sealed class LayoutRewardRandomModePresenter : View
{
    const float NextRewardScale = 1.2f;

    /// <summary>With no more than this many rewards reached, the next one is in view from the track's start.</summary>
    const int ReachedInView = 3;

    readonly List<ItemRewardRandomPresenter> items = [];
    readonly ItemRewardRandomPresenter itemRewardLast = new();
    readonly AutoScrollViewHor autoScrollViewHor = new();
    Element parent = null!;

    static List<MissionRandomModeConfigItem> Missions => ConfigManager.instance.GetConfig<MissionRandomModeConfig>().listConfigItems;

    /// <summary>Enlarges the next reward to reach and scrolls to it.</summary>
    public void AutoScroll()
    {
        var reached = Missions.TakeWhile(MissionController.IsCanClaimRandomMission).Count();
        foreach (var (i, item) in items.Append(itemRewardLast).Index()) item.SetSize(i == reached ? NextRewardScale : 1);

        var target = Math.Min(reached > ReachedInView ? reached : 0, items.Count - 2);
        if (target >= 0) autoScrollViewHor.Scroll(target, delay: 0, timeRun: 0, isCenter: true).Forget();
    }

    protected override Element Layout() => Panel(
        ItemRewardRandomPresenter.Rows(
            TrackName("uitext_random_track_wave"),
            TrackName("uitext_random_track_free").Tint(Color.White),
            TrackName("uitext_random_track_premium")).Width(128),
        Well(ScrollSideways(parent = Row(0).Padding(4, 0)).Attach(autoScrollViewHor).Fill(4, 0, 4, 0)).Flex(),
        Card(itemRewardLast).Padding(8, 0).Stretch()).AsRow(8).Padding(new Insets(18, 14, 16, 22));

    protected override void OnCreate()
    {
        foreach (var mission in Missions.SkipLast(1))
        {
            items.Add(parent.Spawn(new ItemRewardRandomPresenter()));
            items[^1].SetData(mission);
        }
        autoScrollViewHor.SetDataList([.. items.Select(item => item.Element)]);
        itemRewardLast.SetData(Missions[^1]);
        StageController.GetWaveRandomComplete().Subscribe(_ => AutoScroll()).AddTo(this);
    }

    static Label TrackName(string key) => Line(key).FontSize(Sizes.CaptionText).Tint(Palette.Muted);
}
