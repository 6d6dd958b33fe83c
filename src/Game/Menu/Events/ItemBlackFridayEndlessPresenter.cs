/*
 * Draws one gift of the reward chain and lets the player claim it once the row before it is used
 * up. SetData fills the cell from its config row and follows the previous row's bought amount;
 * each change runs SetUIRealTime, which redraws the lock, colours and icons. A press only asks
 * EventController for the claim. PopupBlackFridayEndless hears that it went through, calls
 * DestroyItem and shows the rewards.
 */
namespace Townwatch.Menu;

/// <param name="prevItemCfg">The row before it in the table, which must be used up first.</param>
public sealed record InputRewardBlackFridayEndless(EventEndlessRewardConfigItem itemCfg, EventEndlessRewardConfigItem? prevItemCfg);

/// <summary>One gift of the reward chain.</summary>
public sealed partial class ItemBlackFridayEndlessPresenter : View
{
    const float animDuration = 0.3f;
    const float sizeHave1Reward = 130, sizeNormal = 70;

    EventEndlessRewardConfigItem endlessRewardCfg = null!;
    bool isCanClaim;
    /// <summary>
    /// True until the first SetUIRealTime ends, so a cell that starts out claimable drops its lock
    /// without the unlock animation.
    /// </summary>
    bool isFirstSetUI = true;

    public EventPackageConfigItem eventDetail { get; private set; } = null!;

    /// <summary>
    /// Call it once per cell, since it adds click handlers, reward slots and a subscription on top
    /// of those already there.
    /// </summary>
    public void SetData(InputRewardBlackFridayEndless input)
    {
        endlessRewardCfg = input.itemCfg;
        eventDetail = EventController.eventPackageConfig.GetItem(endlessRewardCfg.index).Required();
        txtName.SetKey(endlessRewardCfg.resource_name);
        btnFree.Name = $"Claim {endlessRewardCfg.index}";
        btnFree.SetActive(endlessRewardCfg.purchase_item == PurchaseType.none);
        btnFree.Clicked += Claim;
        layoutDiscount.SetActive(endlessRewardCfg.isHaveDiscount);
        // The config holds a fraction, so 0.25 is shown as 25.
        txtDiscount.SetParameters(endlessRewardCfg.percentage_discount * 100);
        ShowReward();

        if (input.prevItemCfg is not { } previous)
        {
            // The first row of the table has nothing to wait for, so it is set once and follows no
            // other row.
            SetUIRealTime(isCanClaim: true);
            return;
        }
        EventController.GetEventEndlessDetailModelItem(EventController.GetBlackFridayEndlessId(), previous.index).amountBuyedRx
            .Subscribe(_ => SetUIRealTime(!EventController.IsCanClaimEventEndlessReward(previous))).AddTo(this);
    }

    public async Task DestroyItem()
    {
        // The popup awaits this shrink before it slides the other cells, so they move only once
        // the place is empty.
        await Object.TweenScale(0, animDuration).SetEase(Ease.Linear);
        Object.Destroy();
    }

    void Claim()
    {
        // A used-up cell can still be pressed while it shrinks.
        if (isCanClaim && EventController.IsCanClaimEventEndlessReward(endlessRewardCfg))
            EventController.ClaimEventEndlessReward(endlessRewardCfg.index);
    }

    void ShowReward()
    {
        var size = eventDetail.ListReward.Count == 1 ? sizeHave1Reward : sizeNormal;
        foreach (var reward in eventDetail.ListReward)
        {
            var slot = AddSlot(size);
            slot.txtAmount.SetNumber(reward.count);
            slot.btnInfo.SetActive(reward.objectIndex != "gold");
            slot.btnInfo.Clicked += () => PopupInfo.Show(reward.objectIndex).Forget();
            listReward.Add(slot);
        }
    }

    void SetUIRealTime(bool isCanClaim)
    {
        this.isCanClaim = isCanClaim;
        SetLock();
        vfxBling.SetActive(isCanClaim);
        vfxCanClaim.SetActive(isCanClaim);
        txtFree.SetKey(isCanClaim ? "uitext_common_claim_btn" : LocalizeHelper.FREE_TEXT);
        imgBg.Sprite = isCanClaim ? ButtonSprite(Tone.Violet) : Chrome("card");
        btnFree.Skin(isCanClaim ? Tone.Confirm : Tone.Quiet);
        gsFree.grayscale = isCanClaim ? 0 : 1;
        txtName.Label.Color = isCanClaim ? Palette.Gold : Color.White;
        // Pairs slots with rewards by position, which holds because ShowReward adds one slot per
        // reward in list order. Ability icons are loaded again at each change because their light
        // variant depends on the claim state.
        foreach (var (slot, reward) in listReward.Zip(eventDetail.ListReward))
        {
            slot.icon.ShowWhenLoaded(reward.objectIndex == "gold"
                ? AssetManager.instance.LoadIconGold(reward.resourceFile)
                : AssetManager.instance.LoadAbilityIcon(reward.resourceFile, isLight: isCanClaim)).Forget();
        }
        isFirstSetUI = false;
    }

    void SetLock()
    {
        if (isCanClaim && !isFirstSetUI) itemLock.RunAnimUnlock(() => objCondition.SetActive(false));
        else objCondition.SetActive(!isCanClaim);
    }
}
