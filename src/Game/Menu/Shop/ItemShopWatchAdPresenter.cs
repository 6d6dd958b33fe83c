/*
 * Gives the row's reward for a watched advertisement and makes the player wait before the next
 * one. SetData starts a refresh that runs every second and updates the cover with the time left.
 * HandleBuy shows the advertisement if the card is ready and passes Pay as the callback, which
 * gives the reward, logs it, counts the use and starts the upload.
 */
namespace Townwatch.Menu;

/// <summary>A card that gives its reward for an advertisement, a few times a day with a wait in between.</summary>
public sealed class ItemShopWatchAdPresenter : ItemShopPresenter
{
    const string Reason = "AdsReward", GoldPlace = "shop_gold";

    Element objectCooldown = null!;
    Label txtTimeCooldown = null!;

    bool isRewardGold => shopConfigItem.index == "gold_ad";

    int SecondsToWait
    {
        get
        {
            // A row without a record for the day has no last use to count from, so there is no
            // wait.
            if (ShopController.GetDailyItem(shopConfigItem.index) is not { } record) return 0;
            var cooldown = ConfigManager.instance.GetConfig<GeneralConfig>().GetTimeCooldownAdShop(isRewardGold);
            // With a cooldown of 300 seconds and a last use 120.5 seconds ago, 179.5 are left and
            // the cast gives 179. Less than one whole second counts as no wait, and a wait long
            // past gives 0 rather than a negative number.
            return (int)Math.Max(cooldown - (TimeMenuController.instance.UtcNow - record.lastTimeBuy).TotalSeconds, 0);
        }
    }

    bool IsReady => IsCanBuyDailyItem() && SecondsToWait == 0;

    public override void SetData(ShopConfigItem shopConfigItem)
    {
        base.SetData(shopConfigItem);
        btnInfo.SetActive(!isRewardGold);
        MenuSignals.EverySecond().Subscribe(_ => UpdateUICooldown()).AddTo(this);
    }

    protected override Element Layout() => Frame(
        Palette.Gold,
        Button(LocalizeHelper.GET_TEXT, Tone.Accent, "video"),
        cover: objectCooldown = MenuPictures.Veil(Icon("clock", 60), txtTimeCooldown = Literal("", Sizes.HeadingText)));

    protected override void HandleBuy()
    {
        if (!IsReady) return;
        // Tells the advertisement manager what is at stake; the reward itself is given in Pay.
        var reward = new Dictionary<string, double> { [shopConfigItem.index] = shopConfigItem.item_count };
        WatchAdsManager.instance.ShowRewarded(WatchAdsLocation.ShopAd, reward, Pay);
    }

    void Pay(string logId)
    {
        var (index, amount, analytics) = (shopConfigItem.index, shopConfigItem.item_count, FirebaseController.instance);
        RewardController.AddItem(index, amount);
        if (isRewardGold)
        {
            analytics.LogEventWatchAds(GoldPlace);
            analytics.LogEventRewardGold(amount, GoldPlace);
            analytics.LogEventMoney(isGet: true, amount, Reason, nameof(WatchAdsLocation.ShopAd), isFree: true, u_ad_id: logId);
        }
        if (Ability != AbilityType.none)
            analytics.LogEventResource(isGet: true, Ability, amount, Reason, nameof(WatchAdsLocation.ShopAd), u_ad_id: logId);

        if (isDailyItem) ShopController.DeseaseAmountCanBuy(index, 1);
        // Refreshes the cover at once instead of at the next tick.
        UpdateUICooldown();
        ShowReceviedReward(1).Forget();
        PlayerModelManager.instance.UploadPlayerData().Forget();
    }

    void UpdateUICooldown()
    {
        var remaining = SecondsToWait;
        txtTimeCooldown.SetText(StaticUtils.MinutesAndSeconds(remaining));
        // When the day's uses are spent the clock stays away, and the sold-out cover shows alone.
        objectCooldown.SetActive(remaining >= 1 && IsCanBuyDailyItem());
    }
}
