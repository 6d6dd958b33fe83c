/*
 * Declares menu pages, popups and red-dot marks that draw little of their own. The two pages are a
 * bare panel that fills its space, the popups are a dialog without content, and the red-dot types
 * take their behaviour from ReddotPresenter.
 */
namespace Townwatch.Menu;

/// <summary>The lobby's page of upgrades.</summary>
public sealed class TabUpgradePresenter : TabSelectPresenter
{
    protected override Element Layout() => Panel().Fill();
}

/// <summary>The lobby's shop page.</summary>
public sealed class TabShopMenuPresenter : TabSelectPresenter
{
    public void MoveTab(CategoryType categoryType) { }

    protected override Element Layout() => Panel().Fill();
}

public sealed class PopupMission : BasePopup
{
    protected override Element Layout() => Dialog("");
}

public sealed class PopupGameTip : BasePopup
{
    protected override Element Layout() => Dialog("");
}

public sealed class PopupBlackFridayEndless : BasePopup
{
    protected override Element Layout() => Dialog("");
}

public sealed class ReddotUpgradePresenter : ReddotPresenter;

public sealed class ReddotBlackFridayPresenter : ReddotPresenter;

public sealed class ReddotMissionPresenter : ReddotPresenter
{
    /// <summary>
    /// Can be set only while the object is created, and is false if left out.
    /// </summary>
    public bool IsClaimAll { get; init; }
}
