namespace Townwatch.Menu;

/// <summary>A dot while a reward is waiting: that of one mission, or of any.</summary>
public sealed class ReddotMissionPresenter : ReddotPresenter
{
    readonly CompositeDisposable disposables = [];

    /// <summary>The dot stands for the whole list.</summary>
    public bool IsClaimAll { get; init; }

    /// <summary>For the whole list, a bonus that is still to be had counts too.</summary>
    public bool IsIncludeWatchAd { get; init; } = true;

    static ReactiveProperty<bool> Notifier => PlayerModelManager.instance.GetPlayerModel<MissionModel>().notifyDailyMission;

    public void SetDataDailyMissionItem(DailyMissionModelItem itemModel)
    {
        disposables.Clear();
        disposables.Add(Observable.Merge(itemModel.isClaimed, itemModel.isClaimedAds, Notifier)
            .Subscribe(_ => UpdateReddot(itemModel).Forget()));
    }

    protected override void OnCreate() => disposables.AddTo(this);

    protected override void OnStart()
    {
        if (!IsClaimAll) return;

        // On the day's first start, the lobby is up before the reset has given the login mission back.
        Notifier.Merge(GameLoopController.instance.notifyChangeDay)
            .Subscribe(_ => img.SetActive(MissionController.IsCanClaimAllDailyMission(IsIncludeWatchAd)))
            .AddTo(this);
    }

    async Task UpdateReddot(DailyMissionModelItem itemModel)
    {
        var isWaiting =
            itemModel.isClaimed.Value ? !itemModel.isClaimedAds.Value : MissionController.IsCanClaimDailyMission(itemModel);
        await Wait.NextFrame(this);
        img.SetActive(isWaiting);
    }
}
