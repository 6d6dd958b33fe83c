using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Offers more money from every cleared obstacle for the rest of the stage.</summary>
public sealed class PopupAdGoldBuff() : PopupAdOffer("uitext_ad_buff_title", WatchAdsLocation.BuffIncreaseGold)
{
    /// <summary>The place under which analytics counts the video.</summary>
    public const string Place = "buff_increasegold";

    public static Dictionary<string, double> BuffReward => new() { ["buff_gold_kill_object"] = 1 };

    protected override Dictionary<string, double> Reward => BuffReward;

    protected override void OnStart()
    {
        base.OnStart();
        var key = IsRandomMode
            ? "uitext_ad_buff_increase_eagle_gold_from_kill_object_add"
            : "uitext_ad_buff_increase_gold_from_kill_object_add";
        txtName.SetKeyAndParameters(key, General.GetBuffGoldSkillObject(Mode));
    }

    protected override void Pay()
    {
        FirebaseController.instance.LogEventWatchAds(Place);
        Manager.buffActivatingRx.Add(AdBuffType.buff_gold_kill_object);
    }
}
