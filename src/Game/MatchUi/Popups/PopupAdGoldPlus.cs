/*
 * Fills the shared video offer with a sum of match gold. The base class builds the dialog, calling
 * Footnote for the extra line, and calls Pay after the video.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Offers a sum of match gold, a few times in each stage.</summary>
public sealed class PopupAdGoldPlus() : PopupAdOffer("uitext_ad_reward_title", WatchAdsLocation.BuffAddGold)
{
    LocalizedText txtAvaiable = null!;

    protected override Dictionary<string, double> Reward => new() { ["gold"] = Gift };

    /// <summary>
    /// The label, the advertised reward and the payment all read this, so they follow one setting
    /// for the mode.
    /// </summary>
    static int Gift => General.GetAddBuffReceiveGold(Mode);

    protected override Element Footnote() => Caption("").Bind(out txtAvaiable);

    protected override void OnStart()
    {
        base.OnStart();
        txtName.SetKeyAndParameters(IsRandomMode ? "uitext_ad_reward_receive_eagle_coin" : "uitext_ad_reward_receive_gold", Gift);
        // Written once only, because the popup closes after paying.
        txtAvaiable.SetKeyAndParameters("uitext_ad_reward_receive_gold_available", Manager.amountReceviedGold.Value);
    }

    protected override void Pay()
    {
        Manager.AddCurrency(Gift);
        Manager.amountReceviedGold.Value--;
    }
}
