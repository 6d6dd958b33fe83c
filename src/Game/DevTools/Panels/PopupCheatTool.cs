/*
 * Gathers the menu's cheat pages into one tabbed window.
 */
namespace Townwatch.DevTools;

/// <summary>The cheats of everything outside a match. The settings popup opens it.</summary>
public sealed class PopupCheatTool : CheatPanel
{
    Button btnCheatSpecialStage = null!;

    /// <summary>
    /// The Page calls are arguments, so they run before Tabs and have already registered the pages
    /// that it lays out.
    /// </summary>
    protected override Element Layout() => Tabs("Cheats",
        Page("Resources", new CheatToolResourcePresenter()),
        Page("Clock", new CheatToolTimePresenter()),
        Page("Upgrades", new CheatToolUpgradeSystemPresenter()),
        Page("Criticals", new CheatToolCriticlePresenter()),
        btnCheatSpecialStage = Page("Special stages", new CheatToolSpecialStagePresenter()),
        Page("Validate", new CheatToolValidatePresenter()));

    protected override void OnStart()
    {
        base.OnStart();
        // Hides the tab button, not the page's registration, while the special-stage event cannot
        // be opened.
        btnCheatSpecialStage.SetActive(EventStageController.IsCanOpenEventSpecialStage(EventIndex.special_stage));
    }
}
