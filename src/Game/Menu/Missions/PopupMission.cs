/*
 * Lists the daily missions as one row each and claims their plain rewards together. OnStart spawns
 * and sets up the rows, then keeps the claim-all button's grey look in step with the model. The
 * rows handle their own claims; the popup and its button share only the MissionModel with them.
 */
namespace Townwatch.Menu;

/// <summary>Today's missions, and a button that takes every reward that is waiting.</summary>
public sealed class PopupMission : BasePopup
{
    Element parent = null!;
    Button btnReceiveAll = null!;
    UIGrayscale grayscaleReceiveAll = null!;
    ScrollView scrollRect = null!;

    /// <summary>
    /// Bonuses for advertisements are left out, so a row with only its video left does not light
    /// the button.
    /// </summary>
    static bool CanClaimAny => MissionController.IsCanClaimAllDailyMission(IsIncludeWatchAd: false);

    protected override Element Layout() => Dialog("uitext_mission_title",
        scrollRect = Scroll(parent = Column(10).Padding(18, 10)).Height(660).Stretch(),
        Row(
            Icon("clock", 52),
            Stack(Caption("uitext_mission_reset_hint").Left().Flex()).Flex(),
            btnReceiveAll = Button("uitext_mission_claim_all", Tone.Confirm).Attach(grayscaleReceiveAll = new()))
            .Padding(18, 0).Stretch())
        .Gap(16).Width(1320);

    protected override void OnStart()
    {
        // The list stays locked until AfterRunAnim, so it cannot be dragged while the popup is
        // still opening.
        scrollRect.ScrollEnabled = false;
        base.OnStart();
        var rows = ConfigManager.instance.GetConfig<MissionConfig>().GetConfigs(MissionCategoryType.daily_mission);
        foreach (var row in rows) parent.Spawn(new ItemDailyMissionPresenter()).Setup(row);

        // Progress alone can make a reward claimable, as the day's login does after the daily reset.
        var model = PlayerModelManager.instance.GetPlayerModel<MissionModel>();
        // Merges the shared notifier with the progress of each listed mission. The properties emit
        // their current value on subscribing, so the button gets its right look at once.
        Observable.Merge([model.notifyDailyMission.AsUnitObservable(), .. rows.Select(row => model.GetDailyMission(row.mission).progress.AsUnitObservable())])
            .Subscribe(_ => grayscaleReceiveAll.grayscale = CanClaimAny ? 0 : 1).AddTo(this);
        btnReceiveAll.Clicked += ClaimAll;
    }

    protected override void AfterRunAnim() => scrollRect.ScrollEnabled = true;

    /// <summary>
    /// A greyed button still takes clicks, so the condition is checked afresh here and the toast
    /// explains a refusal.
    /// </summary>
    static void ClaimAll()
    {
        if (CanClaimAny) MissionController.ClaimAll(MissionCategoryType.daily_mission);
        else ToastManager.instance.DisplayToast("uitext_common_receive_all_notice").Forget();
    }
}
