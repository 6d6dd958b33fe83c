/*
 * Shows one mission's state and passes claims on to MissionController. Setup binds the row to a
 * config item and its saved record, then subscribes to that record, so the texts and buttons
 * follow the model rather than the clicks. A claim takes two steps: the plain reward first, then
 * the same amount again after an advertisement. The click handlers read row and record when
 * clicked, so Setup has to come before any click.
 */
namespace Townwatch.Menu;

/// <summary>One daily mission: its progress, its reward, and the same reward once more for an advertisement.</summary>
public sealed partial class ItemDailyMissionPresenter : View
{
    readonly CompositeDisposable disposables = [];

    MissionConfigItem row = null!;
    DailyMissionModelItem record = null!;

    static MissionModel Model => PlayerModelManager.instance.GetPlayerModel<MissionModel>();

    /// <summary>
    /// Can be called again for another mission: clearing the set first ends the subscriptions to
    /// the previous record, which would otherwise go on redrawing this row.
    /// </summary>
    public void Setup(MissionConfigItem itemCfg)
    {
        disposables.Clear();
        (row, record) = (itemCfg, Model.GetDailyMission(itemCfg.mission));
        Element.Name = $"{row.mission}";
        (btnReceive.Name, btnWatchAds.Name) = ($"Claim {row.mission}", $"Bonus {row.mission}");
        imgMission.Sprite = IconSprite(IconOf(row.mission));
        txtAmount.SetNumber(row.reward_count);
        txtNameMission.SetKey(LocalizeHelper.GetKeyMission(row.mission));

        var notifier = Model.notifyDailyMission;
        // Progress can make the reward claimable, as the day's login does after the daily reset has cleared the claim.
        disposables.Add(record.progress.CombineLatest(notifier, (_, _) => Unit.Default).Subscribe(_ =>
        {
            ShowProgress();
            ShowButtons();
        }));
        // Claims change the buttons but not the bar, so this stream leaves ShowProgress out.
        disposables.Add(Observable.Merge(record.isClaimed, record.isClaimedAds, notifier).Subscribe(_ => ShowButtons()));
        reddotMissionPresenter.SetDataDailyMissionItem(record);
    }

    protected override void OnCreate()
    {
        // Ties the whole set to the view's lifetime once; Setup then only empties and refills it.
        disposables.AddTo(this);
        btnReceive.Clicked += Claim;
        btnWatchAds.Clicked += ClaimBonus;
    }

    void ShowProgress()
    {
        var isClearAll = row.mission == MissionType.clear_all_daily_missions;
        // The clear-all mission ignores its recorded progress and counts as 1 once the other
        // missions are claimed, otherwise 0.
        var progress = !isClearAll ? record.progress.Value : AreOthersClaimed() ? 1 : 0;
        // The cast keeps the fraction: 3 of 5 fills the bar to 0.6, where whole-number division
        // would give 0. The clear-all value is already 0 or 1, so it is not divided.
        sliderProgress.Value = isClearAll ? progress : (float)progress / row.GetRequire();
        txtProgress.SetText($"{progress}/{row.GetRequire()}");
    }

    /// <summary>
    /// Leaves out its own row, since the clear-all mission would otherwise wait for its own claim.
    /// </summary>
    bool AreOthersClaimed() => ConfigManager.instance.GetConfig<MissionConfig>().GetConfigs(MissionCategoryType.daily_mission)
        .TrueForAll(other => other.mission == row.mission || Model.GetDailyMission(other.mission).isClaimed.Value);

    /// <summary>
    /// Nothing claimed shows the claim button, the plain reward claimed shows the video button, and
    /// both claimed shows the mark. The grey look does not block clicks, which is why Claim checks
    /// again and answers with a toast.
    /// </summary>
    void ShowButtons()
    {
        var (isClaimed, isBonusClaimed) = (record.isClaimed.Value, record.isClaimedAds.Value);
        btnReceive.SetActive(!isClaimed);
        btnWatchAds.SetActive(isClaimed && !isBonusClaimed);
        objLock.SetActive(isClaimed && isBonusClaimed);
        grayscaleBtnReceive.grayscale = MissionController.IsCanClaimDailyMission(record) ? 0 : 1;
    }

    void Claim()
    {
        if (MissionController.IsCanClaimDailyMission(record)) MissionController.Claim(row, isClaimAds: false);
        else ToastManager.instance.DisplayToast("uitext_common_in_progress_notice").Forget();
    }

    void ClaimBonus()
    {
        if (record.isClaimedAds.Value) return;
        var reward = new Dictionary<string, double> { ["gold"] = row.reward_count };
        // The bonus is granted in the callback, not at the click, and the callback's logId goes
        // along with the claim.
        WatchAdsManager.instance.ShowRewarded(WatchAdsLocation.DailyMission, reward, logId =>
        {
            FirebaseController.instance.LogEventWatchAds("mission");
            MissionController.Claim(row, isClaimAds: true, isClaimAll: false, logId);
        });
    }
}
