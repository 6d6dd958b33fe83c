namespace Townwatch.Testing;

// The upgrade tree, the shop and the rewards, by real clicks.
partial class Driver
{
    /// <summary>The gold that is kept between matches.</summary>
    public long MetaGold
    {
        get => CurrencyController.GetCurrencyGold();
        set => CurrencyController.SetCurrencyGold(value);
    }

    /// <summary>Opens the object's tab of the upgrade page and selects one of its nodes: by default, the tower itself.</summary>
    public void SelectUpgrade(ObjectIndex index, UpgradeType kind = UpgradeType.none)
    {
        OpenTab(TabMenuType.upgrade);
        Click($"Tab {new UpgradeNode(index, kind).Row.type}");
        Click(kind == UpgradeType.none ? $"{index}" : $"{index} {kind}");
    }

    public void BuyUpgrade(ObjectIndex index, UpgradeType kind = UpgradeType.none)
    {
        SelectUpgrade(index, kind);
        Click("Buy upgrade");
    }

    public void OpenShop(CategoryType category = CategoryType.item)
    {
        OpenTab(TabMenuType.shop);
        Click(category switch
        {
            CategoryType.ads => LocalizeHelper.FREE_TEXT,
            CategoryType.energy => "uitext_shop_tab_energy",
            _ => "uitext_shop_tab_item",
        });
    }

    public void OpenAttendance()
    {
        OpenTab(TabMenuType.shop);
        OpenPopup("uitext_attendance_open");
    }

    /// <summary>Presses a control and lets the popup that it opens come to rest.</summary>
    public void OpenPopup(string nameOrText)
    {
        Click(nameOrText);
        Settle();
    }

    /// <summary>Waits for the reward popup and closes it. Gives the amounts that it showed, joined by spaces.</summary>
    public string TakeReward()
    {
        WaitFor<PopupReceviedReward>();
        Settle();
        var popup = PopupManager.instance.OpenPopups[^1];
        var amounts = string.Join(' ', popup.Root.GetAllInChildren<ItemReceviedRewardPresenter>().Select(line => TextOf(line.Element)));
        CloseTopPopup();
        return amounts;
    }

    public void CloseTopPopup()
    {
        Back();
        Settle();
    }
}
