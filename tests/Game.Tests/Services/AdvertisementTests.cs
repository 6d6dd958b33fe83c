/*
 * Checks when a watched advertisement pays, how failed loads are retried and how interstitials are
 * spaced, each in a freshly started game. The rewarded stories ask through AskForGold, which
 * gathers the callback's string in grants, and then hold grants against the analytics events and
 * the statistics. OutOfStock is put in place before a reload, so that the game boots with a
 * service that has nothing to show.
 */
namespace Townwatch.Game.Tests;

public sealed class AdvertisementTests : OnlineStory
{
    private readonly List<string> grants = [];

    [Fact]
    public void Only_an_advertisement_watched_to_its_end_pays_and_its_events_share_one_id()
    {
        var popup = game.Open<PopupReviewGame>();
        AskForGold();
        game.Click("Close advertisement");
        game.Wait(4);
        AskForGold();
        // Back must end the advertisement without closing the popup beneath it, which the
        // IsClosing check below proves.
        game.Back();
        game.Wait(4);
        Assert.Empty(grants);
        Assert.False(popup.IsClosing);

        AskForGold();
        game.WatchAdvertisement();

        var sent = game.AnalyticsEvents.Last(sent => (string?)sent["name"] == "advertisement")["parameters"]!;
        // Single also proves that three requests brought one grant, and that the string given to
        // the callback equals the event's u_ad_id.
        Assert.Equal($"Impression {Assert.Single(grants)} ShopAd [{{\"gold\": 250,}}]",
            $"{sent["tag"]} {sent["u_ad_id"]} {sent["ad_placement"]} {sent["reward"]}");
        Assert.Equal(1, PlayerModelManager.instance.GetPlayerModel<StatisticModel>().adWatched.Value);
    }

    [Fact]
    public void Without_an_advertisement_the_player_is_told_and_a_failed_load_is_tried_again()
    {
        var service = new OutOfStock();
        PlatformServices.Current = PlatformServices.Current with { Ads = service };
        game.AllowError("[applovin] load");
        Reload(GameReloader.instance.Reload);

        AskForGold();
        ReadNotice("text_dialog_msg_no_ads");
        Assert.Empty(grants);
        Assert.Contains(game.AnalyticsEvents, sent => (string?)sent["parameters"]!["error_info"] == "No Ads Available");

        game.Wait(30);
        // The lower bound shows that a failed load is repeated, the upper one that it is not
        // repeated without pause.
        Assert.InRange(service.RewardedLoads, 3, 6);
    }

    [Fact]
    public void Interstitials_keep_their_interval_from_the_first_request_on()
    {
        var ads = WatchAdsManager.instance;
        bool Shows(bool cancelled = false)
        {
            ads.ShowInterstitial("victory_popup", cancelled);
            return AdController.IsCovering;
        }

        // The first request shows nothing, yet it starts a cooldown of at least 900 seconds.
        Assert.False(Shows());
        Assert.True(ads.GetDurationCooldown() >= 15 * 60);

        ads.SetDurationCooldown(10);
        // The 10 seconds must run out even while game time is frozen.
        TimeController.SetTimeFreeze();
        game.Wait(10.1);
        // A cancelled request shows nothing and leaves the turn unused, so the next one succeeds.
        Assert.False(Shows(cancelled: true));
        Assert.True(Shows());
        game.WatchAdvertisement();
        Assert.False(Shows());
    }

    private void AskForGold()
    {
        WatchAdsManager.instance.ShowRewarded(WatchAdsLocation.ShopAd, new Dictionary<string, double> { ["gold"] = 250 }, grants.Add);
        game.Step();
    }

    private sealed class OutOfStock : IAdMediation
    {
        public event Action<object>? Initialized;
        public event Action<AdFormat, string>? LoadFailed;
        public event Action<AdFormat, string>? DisplayFailed { add { } remove { } }
        public event Action<AdFormat>? Hidden { add { } remove { } }
        public event Action<AdImpression>? RevenuePaid { add { } remove { } }
        public event Action? RewardReceived { add { } remove { } }

        public int RewardedLoads { get; private set; }

        public bool IsInConsentRegion => false;

        public void Initialize() => Initialized?.Invoke("");

        public void Load(AdFormat format, string unitId)
        {
            RewardedLoads += format == AdFormat.Rewarded ? 1 : 0;
            LoadFailed?.Invoke(format, "no fill");
        }

        public bool IsReady(AdFormat format, string unitId) => false;

        /// <summary>
        /// IsReady is false throughout, so a caller that ignores it fails loudly.
        /// </summary>
        public void Show(AdFormat format, string unitId) => throw new InvalidOperationException();

        public void ShowConsentForm(Action<ConsentError?> done) => done(null);
    }
}
