/*
 * Registers the pages for all match modes in one tabbed window, then hides the tab buttons that do
 * not suit the running one. Resources stays visible in every mode.
 */
namespace Townwatch.DevTools;

/// <summary>The cheats of the running match. The pause popup opens it.</summary>
public sealed class PopupCheatToolGamePlay : CheatPanel
{
    Button btnCheatReward = null!, btnCheatRandomMode = null!, btnCheatBalance = null!;
    Button btnCheatInfinite = null!, btnCheatBalanceSpecial = null!;

    protected override Element Layout() => Tabs("Match cheats",
        Page("Resources", new CheatToolResourceGamePlayPresenter()),
        btnCheatReward = Page("Rewards", new CheatToolRewardPresenter()),
        btnCheatRandomMode = Page("Cards", new CheatToolRandomPresenter()),
        btnCheatBalance = Page("Balance", new CheatToolBalancePresenter()),
        btnCheatInfinite = Page("Battlefield", new CheatToolInfitnitePresenter()),
        btnCheatBalanceSpecial = Page("Balance", new CheatToolBalanceSpecialPresenter()));

    protected override void OnStart()
    {
        base.OnStart();
        // Read once, when the popup starts. A normal match shows Rewards and its own Balance, a
        // special stage the other Balance; as a match has one mode, the two equal captions are not
        // shown together.
        var mode = GamePlayManager.instance.gameModeType;
        btnCheatReward.SetActive(mode == GameModeType.normal);
        btnCheatRandomMode.SetActive(mode == GameModeType.random);
        btnCheatBalance.SetActive(mode == GameModeType.normal);
        btnCheatBalanceSpecial.SetActive(mode == GameModeType.special_stage);
        btnCheatInfinite.SetActive(mode == GameModeType.infinite);
    }
}
