/*
 * Builds the random mode's lobby page and keeps its map and energy row current. Layout creates the
 * views first, and OnCreate then fills the ranking holder and subscribes to the energy, a tick
 * each second and the cheat clock. OnEnable and the cheat clock both go through ShowThisWeek,
 * which looks up the current week's entry and draws its first map. ShowEnergy and UpdateUICooldown
 * share the icons: one sets them full or empty, the other part-fills the next.
 */
namespace Townwatch.Menu;

/// <summary>The lobby's page of the random mode: the week's map, its ranking, the energy and the reward track.</summary>
public sealed class TabRandomModePresenter : View
{
    const float TrackHeight = 290;

    MapRandomPresenter mapRandomPresenter = null!;
    Label txtCooldownEnergy = null!;
    Element parentRanking = null!;
    Image[] lEnergy = [];

    public RandomModeStageWeeklyConfigItem GetWeekCfg() =>
        ConfigManager.instance.GetConfig<RandomModeStageWeeklyConfig>().GetCurrentWeekCfg().Required();

    public void SetStageWithMap(int val, RandomModeStageWeeklyConfigItem weekCfg) => SetStage(weekCfg.maps[val]);

    public void SetStage(int stage) => mapRandomPresenter.CreateMap(GameModeType.random, stage, isNextWeek: false).Forget();

    protected override Element Layout()
    {
        // Must come before the row below is built, which wraps each of these icons over a navy
        // copy that shows wherever the icon is not filled.
        lEnergy = [.. Enumerable.Range(0, EnergyClock.MaxEnergy).Select(_ => EnergyIcon())];
        mapRandomPresenter = new(Column(8,
            Title("uitext_random_mode_title").Height(64),
            Caption("uitext_random_mode_desc").Flex(),
            Pill(
                Row(-10, [.. lEnergy.Select(icon => Stack(EnergyIcon().Tint(Palette.Navy), icon))]),
                Caption("uitext_random_mode_energy_free"),
                txtCooldownEnergy = Literal().Named("EnergyCountdown"))));

        return Layer(
            mapRandomPresenter.Element.Size(LobbyLook.ModeWidth, LobbyLook.PageHeight - TrackHeight - 12).At(Anchor.TopLeft),
            new LayoutRewardRandomModePresenter().Element.Size(LobbyLook.ModeWidth, TrackHeight).At(Anchor.BottomLeft),
            LobbyLook.RankingPanel(parentRanking = new Element()));
    }

    protected override void OnCreate()
    {
        InitRanking(0);
        CurrencyController.GetCurrencyEnery().Subscribe(energy => ShowEnergy(energy)).AddTo(this);
        MenuSignals.EverySecond().Subscribe(_ => UpdateUICooldown()).AddTo(this);
        // Skips the first value, as OnEnable already draws the week; later changes redraw it only
        // while the page runs.
        TimeMenuController.instance.timeModel.cheatMinuteRx.Skip(1).Where(_ => IsRunning).Subscribe(_ => ShowThisWeek()).AddTo(this);
    }

    protected override void OnEnable() => ShowThisWeek();

    static Image EnergyIcon() => Icon("energy", 56).Set(icon => icon.FillMode = FillMode.Vertical);

    void ShowThisWeek() => SetStageWithMap(0, GetWeekCfg());

    void InitRanking(int val) => parentRanking.Spawn(
        new RankingPresenter { leaderboardType = LeaderboardController.GetLeaderboardType(GameModeType.random, val) });

    void ShowEnergy(int energy)
    {
        // With an energy of 2, icons 0 and 1 are full and the rest are emptied until the next tick
        // restores the partial fill.
        foreach (var (i, icon) in lEnergy.Index()) icon.FillAmount = i < energy ? 1 : 0;
        txtCooldownEnergy.SetActive(energy != EnergyClock.MaxEnergy);
    }

    void UpdateUICooldown()
    {
        txtCooldownEnergy.Text = EnergyClock.Countdown;
        // The energy count is also the index of the first icon not yet full. At MaxEnergy that
        // index lies past the end, so the lookup gives null and nothing is assigned.
        lEnergy.ElementAtOrDefault(EnergyClock.Energy)?.FillAmount = EnergyClock.Progress;
    }
}
