/*
 * Lets the player pick a quantity and confirm it, then passes the number to the caller's callback.
 * The slider and its buttons feed amountSliderRx, and its subscribers redraw the texts and the
 * buttons. A press on the buy button runs AskToBuy, whose yes/no question ends in Confirm. A match
 * in random mode is held from OnStart until the popup closes.
 */
namespace Townwatch.Menu;

/// <summary>Asks how many of an item to buy, and whether the player is sure. Its caller does the paying.</summary>
public sealed partial class PopupPurchase : BasePopup
{
    const int MIN_SLIDER = 1;

    readonly ReactiveProperty<int> amountSliderRx = new();
    /// <summary>
    /// Holds the subscriptions of the latest Setup. Clear leaves it usable for the next one, and
    /// OnStart ties it to the popup's life.
    /// </summary>
    readonly CompositeDisposable disposables = [];
    MatchHold hold;

    static GamePlayManager? RandomMatch => MatchHold.RunningMatch is { gameModeType: GameModeType.random } match ? match : null;

    public void Setup(ShopConfigItem shopCfg, int maximumCanBuy, Action<int>? eventBuy)
    {
        if (shopCfg.purchase_item == PurchaseType.gold) LoadBuyIcon(shopCfg.index).Forget();
        Setup(shopCfg.item_count, shopCfg.GetPricePurchase(), maximumCanBuy, eventBuy);
    }

    public void Setup(RandomModeShopConfigItem shopCfg, int maximumCanBuy, Action<int>? eventBuy)
    {
        LoadBuyIcon(shopCfg.index).Forget();
        Setup(shopCfg.item_count, shopCfg.purchasePrice, maximumCanBuy, eventBuy);
    }

    /// <param name="sprice">The price of one unit.</param>
    /// <param name="eventBuy">Receives the confirmed quantity.</param>
    public void Setup(int item_count, int sprice, int maximumCanBuy, Action<int>? eventBuy)
    {
        // Drops the subscriptions of an earlier Setup, so that one press does not ask twice or
        // call an old callback.
        disposables.Clear();
        sldAmount.MaxValue = Math.Max(maximumCanBuy, 0);
        // This sets the slider silently, so the quantity has to be reset by hand on the next line.
        sldAmount.SetWithoutNotify(MIN_SLIDER);
        amountSliderRx.Value = MIN_SLIDER;
        txtRewardAmount.SetNumber(item_count);
        btnGrayScale.grayscale = maximumCanBuy > 0 ? 0 : 1;
        // The subscription fires at once with the current quantity and so draws the first state.
        // With a maximum of 0 the text says x0 although the quantity is still 1. With a maximum of
        // 1 all four step buttons are off.
        disposables.Add(amountSliderRx.Subscribe(quantity =>
        {
            txtAmountSelect.SetText($"x{(maximumCanBuy > 0 ? quantity : 0)}");
            txtCost.SetNumber((long)quantity * sprice);
            btnMin.Interactable = btnSub.Interactable = quantity > MIN_SLIDER;
            btnMax.Interactable = btnAdd.Interactable = quantity < sldAmount.MaxValue;
        }));
        disposables.Add(btnBuy.OnClickAsObservable().Subscribe(_ => AskToBuy(maximumCanBuy, eventBuy)));
    }

    public override void OnClosePopup(bool isRunAnim)
    {
        hold.Release();
        base.OnClosePopup(isRunAnim);
    }

    protected override void OnStart()
    {
        base.OnStart();
        disposables.AddTo(this);
        imgCurrency.Sprite = IconSprite(RandomMatch is null ? "coin" : "token");
        // A popup that is already closing must not pause the match, as nothing would release it
        // later. The default hold has no match, and releasing it does nothing.
        if (!IsClosing) hold = new MatchHold(RandomMatch);
        btnMin.Clicked += () => sldAmount.Value = MIN_SLIDER;
        btnSub.Clicked += () => sldAmount.Value--;
        btnAdd.Clicked += () => sldAmount.Value++;
        btnMax.Clicked += () => sldAmount.Value = sldAmount.MaxValue;
        sldAmount.Changed += EventChangeSlider;
    }

    Task LoadBuyIcon(string resource) => imgIconBuy.ShowWhenLoaded(AssetManager.instance.LoadAbilityIcon(resource));

    void EventChangeSlider(float value)
    {
        // A slider pulled to 0 is put back to 1. That write raises Changed again, and the second
        // call stores the 1.
        if (value <= 0) sldAmount.Value = MIN_SLIDER;
        else amountSliderRx.Value = (int)value;
    }

    void AskToBuy(int maximumCanBuy, Action<int>? eventBuy)
    {
        if (maximumCanBuy <= 0)
        {
            if (RandomMatch is not null) ToastManager.instance.DisplayToast(LocalizeHelper.TEXT_INSUFFICIENT_GOLD_EAGLE).Forget();
        }
        else if (amountSliderRx.Value > 0)
        {
            PopupYesNoOk.ShowYesNo("uitext_confirm_purchase_description", Confirm,
                new() { titleKey = "uitext_shop_confirm_purchase" }).Forget();
        }
        else
        {
            ToastManager.instance.DisplayToast("uitext_select_popup_quantity_item_notice").Forget();
        }

        void Confirm()
        {
            // A quick second press can have opened a second question, which must not buy again.
            if (IsClosing) return;
            // The quantity is read here, at the confirmation. The callback runs before the close,
            // and from then on IsClosing stops a second question.
            eventBuy?.Invoke(amountSliderRx.Value);
            ClosePopup();
        }
    }
}
