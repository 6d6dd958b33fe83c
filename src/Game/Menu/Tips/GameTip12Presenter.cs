/*
 * Sets two offers side by side on a small battlefield, one for gold at once and one for more gold
 * per destroyed object. Layout binds the three texts that contain numbers, and OnCreate fills them
 * from the general config, so the tip follows the game's settings.
 */
namespace Townwatch.Menu;

/// <summary>The tip about the two bonuses that an advertisement brings in a match.</summary>
public sealed class GameTip12Presenter : GameTipPresenter
{
    LocalizedText txtDesAddGoldPlus = null!, txtDesAvaiGoldPlus = null!, txtDesGoldBuff = null!;

    /// <summary>
    /// Positions are cells of a field of 13 by 5. The road runs along the last row, from -1 to 13,
    /// and so passes both edges. The offers stand at 3.2 and 8.8, equally far from the middle
    /// column 6.
    /// </summary>
    protected override Element Layout() => Field().Road((-1, 4), (13, 4))
        .Scenery("oak", (0, 0), (12, 2), (6, 1)).Scenery("pine-tree", (12, 0), (0, 2))
        .Place(Offer("uitext_free_reward_title", Icon("ui-sprite/gold/icon-currency-gold-5.png", 120),
            Body("uitext_ad_reward_receive_gold").FontSize(28).Bind(out txtDesAddGoldPlus),
            Caption("uitext_gold_buff_tip_image_1").Bind(out txtDesAvaiGoldPlus)), 3.2f, 2)
        .Place(Offer("uitext_free_buff_title", Row(0, Icon("tile/forest/oak.png", 120), Icon("plus", 48), Icon("coin", 80)),
            Body("uitext_ad_buff_increase_gold_from_kill_object_add").FontSize(28).Bind(out txtDesGoldBuff)), 8.8f, 2);

    protected override void OnCreate()
    {
        base.OnCreate();
        txtDesAddGoldPlus.SetParameters(General.ad_buff_receive_gold);
        txtDesAvaiGoldPlus.SetParameters(General.ad_buff_receive_gold_limit_view_ad_per_stage);
        // The bonus is looked up for the normal mode.
        txtDesGoldBuff.SetParameters(General.GetAdBuffAdd(AdBuffType.buff_gold_kill_object, GameModeType.normal));
    }

    /// <summary>
    /// The text column takes the spare height, so the video plate sits at the bottom of both offers
    /// however long their texts are.
    /// </summary>
    static Box Offer(string titleKey, Element picture, params ReadOnlySpan<Element?> text) =>
        Panel(Heading(titleKey), picture, Column(4, text).Flex(), Plate(Icon("video", 44), Line(LocalizeHelper.FREE_TEXT))).Gap(6)
            .Size(480, 440);
}
