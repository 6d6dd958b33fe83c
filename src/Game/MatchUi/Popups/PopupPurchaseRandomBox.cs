/*
 * Offers a box of cards for gold, or for nothing when RandomManager says that it is free. Buy
 * sends a player who cannot pay to the shop, and otherwise asks for confirmation; only a yes
 * reaches Confirm, which activates the box and closes the popup. Closing is tied to the tutorial
 * throughout, both here and on the question.
 */
using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>Sells a box of cards for saved gold.</summary>
public sealed class PopupPurchaseRandomBox : PausingPopup
{
    readonly UIGrayscale uIGrayscaleBtn = new();
    Label txtCurrencyBuy = null!, txtFree = null!, txtCurrency = null!;
    Element price = null!;
    Button btnBuy = null!, btnInfo = null!, btnPlusCoin = null!;
    /// <summary>
    /// Read once in OnStart, so the face of the button and the purchase in Confirm agree while the
    /// popup is open.
    /// </summary>
    bool isFree;

    // A tutorial owns the pause flag.
    protected override bool RestoresPause => !Tutor.isProgressTutorial;

    /// <summary>
    /// Null until Layout has built the button.
    /// </summary>
    public Element GetBtnBuy() => btnBuy;

    protected override Element Layout() => Dialog("uitext_random_box_title",
        Stack(Rays(380), Icon("ui-sprite/icon-colorful/icon-random-box.png", 190)).Height(230),
        Body("uitext_random_box_desc"),
        Row(24,
            btnInfo = Button("uitext_random_box_odds", Tone.Neutral, "info").Named("Odds"),
            btnBuy = Button(LocalizeHelper.BUY_TEXT, Tone.Confirm).Named("Buy").Attach(uIGrayscaleBtn).With(
                price = Price(size: Sizes.ButtonText).Bind(out txtCurrencyBuy),
                txtFree = Line(LocalizeHelper.FREE_TEXT).FontSize(Sizes.ButtonText).Tint(Palette.Gold))),
        GoldBalance(out txtCurrency, out btnPlusCoin).At(Anchor.TopLeft, 0, 88)
    ).Width(840);

    protected override void OnStart()
    {
        base.OnStart();
        canCloseByBackKey = IsCanPressBtnClose();
        isFree = RandomManager.IsFreeRandomBox();
        btnBuy.Clicked += () => Buy().Forget();
        btnPlusCoin.Clicked += () => PopupShop.ShowShop(CategoryType.gold).Forget();
        btnInfo.Clicked += () => ShowOdds().Forget();
        CurrencyController.GetCurrencyGoldRx().Subscribe(gold =>
        {
            txtCurrency.SetNumber((long)gold);
            // Only the look is set here; Buy checks again when pressed.
            uIGrayscaleBtn.grayscale = RandomManager.IsCanBuyRandomBox() ? 0 : 1;
        }).AddTo(this);
        txtCurrencyBuy.SetNumber(RandomManager.GetCurrencyBuyRandomBox());
        // Price and free label share the button, and exactly one of them shows.
        price.SetActive(!isFree);
        txtFree.SetActive(isFree);
    }

    // Backing out of a tutorial's purchase would leave the match paused with nothing to press.
    protected override void OnUpdate() => canCloseByBackKey = IsCanPressBtnClose();

    protected override bool IsCanPressBtnClose() => base.IsCanPressBtnClose() && Tutor.IsCanClosePopup();

    async Task Buy()
    {
        if (!RandomManager.IsCanBuyRandomBox())
        {
            // The purchase does not resume after the shop: the player has to press Buy again.
            await PopupShop.ShowShop(CategoryType.gold);
            return;
        }

        Tutor.EndStepTutorial(true);
        // The await yields the question's popup, not the answer, which comes through Confirm.
        var question = await PopupYesNoOk.ShowYesNo("uitext_confirm_purchase_description", Confirm,
            new() { titleKey = "uitext_shop_confirm_purchase" });
        // Set once, unlike this popup's own flag, which OnUpdate renews.
        question.canCloseByBackKey = Tutor.IsCanClosePopup();
    }

    void Confirm()
    {
        RandomManager.ActiveRandomBox(isFree).Forget();
        Tutor.EndStepTutorial(true);
        ClosePopup();
    }

    static async Task ShowOdds()
    {
        var rows = Config<RandomModeRandomBoxItemSpawnConfig>().GetListRandom();
        float sum = rows.Sum(row => row.item_rate);
        var odds = new OrderedDictionary<ObjectIndex, float>();
        // Rows of the same item add up, and rates need not total 100. Rates of 1 and 1 for one
        // item and 2 for another give a sum of 4, hence 50 and 50 percent.
        foreach (var row in rows) odds[row.item_index] = odds.GetValueOrDefault(row.item_index) + row.item_rate / sum * 100;
        (await PopupManager.instance.OpenPopup<PopupInfoList>()).SetData(odds);
    }
}
