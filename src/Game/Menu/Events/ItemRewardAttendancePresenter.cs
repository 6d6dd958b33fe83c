/*
 * Shows one day of the attendance track and gives its reward on a press. SetData looks up the
 * package and the track, then FollowCycle runs at each start of a cycle and swaps the subscription
 * that calls ShowState. The picture and the button both lead to Received, which records the day,
 * adds the reward, logs it and opens the reward popup.
 */
namespace Townwatch.Menu;

/// <summary>One day of the attendance track: locked, waiting or claimed.</summary>
public sealed class ItemRewardAttendancePresenter : View
{
    // Attendance gold counts as paid gold, and the dashboards file it with that.
    const string Reason = "IAPShop";

    /// <summary>
    /// Holds the subscription to the current cycle only. FollowCycle empties it, and the view
    /// disposes of it at its own end.
    /// </summary>
    readonly CompositeDisposable disposables = [];

    ShopPackageConfigItem shopPackageCfg = null!;
    ShopAccountSpecialDailyItem track = null!;
    int numberDay;

    Element objClaimed = null!, animLight = null!;
    Button btnPicture = null!, btnClaim = null!;
    LocalizedText txtTitle = null!;
    Label txtAmount = null!;
    Image icon = null!;

    /// <summary>
    /// Asked anew at each read, so the look in ShowState and the guard in Received follow the same
    /// rule.
    /// </summary>
    bool CanClaim => ShopController.IsCanRecevieFromShopAccountSpecialDaily(track, numberDay);

    public void SetData(string indexShop, int numberDay, int amount)
    {
        this.numberDay = numberDay;
        shopPackageCfg = ShopController.shopPackageConfig.GetShopPackageConfigItem(indexShop).Required();
        track = ShopController.GetShopAccountSpecialDailyItem(indexShop).Required();
        btnClaim.Name = $"Claim day {numberDay}";
        txtTitle.SetKeyAndParameters("uitext_common_day", numberDay);
        txtAmount.SetText($"x{amount}");
        icon.ShowWhenLoaded(AssetManager.instance.LoadIconGold(numberDay)).Forget();
        track.cyclesStarted.Subscribe(_ => FollowCycle()).AddTo(this);
    }

    protected override Element Layout() => Card(
        Line("").Bind(out txtTitle),
        btnPicture = Clickable(animLight = MenuPictures.Rays(260), icon = Icon(size: 140))
            .Skin("well").Height(190).Stretch().Clipped(),
        txtAmount = Literal("", Sizes.HeadingText).Tint(Palette.Gold),
        btnClaim = Button("uitext_common_claim_btn", Tone.Confirm).MinWidth(0).Height(84).Stretch(),
        objClaimed = MenuPictures.Veil(Icon("check-green", 72), Line("uitext_common_claimed").FontSize(28).Tint(Palette.Green))
            .Hidden())
        .Padding(14).Flex();

    protected override void OnCreate()
    {
        disposables.AddTo(this);
        // Only the button greys: the reward of a day to come should still tempt.
        btnPicture.ShowsState = false;
        btnPicture.Clicked += () => Received().Forget();
        btnClaim.Clicked += () => Received().Forget();
    }

    void FollowCycle()
    {
        // Clear drops the old cycle's subscription but leaves the container usable, whereas after
        // Dispose anything added would be disposed of at once.
        disposables.Clear();
        // Drawn before the lookup, so the cell shows a state even when the track has no cycle to
        // follow.
        ShowState();
        if (ShopController.GetShopDetailAccountSpecialDailyItem(track) is { } cycle)
            disposables.Add(cycle.maxDaysCanRecevie.Merge(cycle.dayRecevieds.ObserveCountChanged()).Subscribe(_ => ShowState()));
    }

    void ShowState()
    {
        objClaimed.SetActive(ShopController.IsReceviedFromShopAccountSpecialDaily(track, numberDay));
        animLight.SetActive(CanClaim);
        btnPicture.Interactable = btnClaim.Interactable = CanClaim;
    }

    async Task Received()
    {
        // Two controls lead here, so the claim is checked again at the press. No await stands
        // between this check and the recording of the day, so a second press cannot slip in
        // between.
        if (!CanClaim) return;
        ShopController.ReceviedFromShopAccountSpecialDaily(shopPackageCfg.index, numberDay);
        var reward = shopPackageCfg.lItem.First(slot => slot.item_type_value == numberDay);
        RewardController.AddItem(reward.index, reward.count);

        if (reward.index == "gold")
        {
            StatisticController.AddGoldPaid(reward.count);
            FirebaseController.instance.LogEventMoney(isGet: true, reward.count, Reason, shopPackageCfg.index, isFree: false);
        }
        // The pattern binds ability only when the reward maps to an ability type; a reward without
        // one is not logged as a resource.
        if (AbilityTypeExtension.GetAbilityType(reward.index) is not AbilityType.none and var ability)
            FirebaseController.instance.LogEventResource(isGet: true, ability, reward.count, Reason, shopPackageCfg.index);

        await PopupReceviedReward.ShowReceviedReward(ObjectReceviedReward.Of(reward.index, reward.count));
    }
}
