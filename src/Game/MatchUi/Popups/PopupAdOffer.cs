/*
 * Lays out a video offer and carries it through, leaving the texts, the reward and the payment to
 * subclasses. Layout creates the widgets that OnStart, here and in subclasses, then fills. The
 * button requests the video, and its callback OnRewarded pays and closes; PausingPopup holds the
 * match meanwhile.
 */
using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>Offers a boost for this match in return for watching a video, pays it once, and closes.</summary>
public abstract class PopupAdOffer(string titleKey, WatchAdsLocation location) : PausingPopup
{
    Button btnWatchAd = null!;
    Image imgCurrency = null!;
    bool isPaid;

    protected LocalizedText txtName { get; private set; } = null!;

    /// <summary>Describes the reward to the advertising service.</summary>
    protected abstract Dictionary<string, double> Reward { get; }

    protected abstract void Pay();

    protected virtual Element? Footnote() => null;

    protected override Element Layout()
    {
        var dialog = Dialog(titleKey,
            Stack(Rays(340), imgCurrency = Icon(size: 160)).Height(210),
            Body("").FontSize(Sizes.ButtonText).Bind(out LocalizedText description),
            Footnote(),
            btnWatchAd = Button("uitext_match_watch_ad", Tone.Confirm, "video").Named("WatchVideo"));
        // A property cannot be an out argument, so the text passes through a local.
        txtName = description;
        return dialog.Width(840);
    }

    protected override void OnStart()
    {
        base.OnStart();
        imgCurrency.Sprite = CurrencyIcon(Mode);
        btnWatchAd.Clicked += () => WatchAdsManager.instance.ShowRewarded(location, Reward, _ => OnRewarded());
    }

    void OnRewarded()
    {
        // The video may end after the match has gone, when there is nothing to pay into. The flag,
        // set before Pay, stops a repeated callback.
        if (isPaid || !GamePlayManager.HasInstance) return;
        isPaid = true;
        Manager.AddAmountAd(1);
        Pay();
        ClosePopup();
    }
}
