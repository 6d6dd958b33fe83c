/*
 * Shows the page of the selected tab and lets a lock rule stop a click. OnButton asks IsCanPress
 * first: a refusal raises a toast and leaves the index alone, while a pass writes the index, upon
 * which the base class calls Show for each item. The lock is checked on clicks only, so code that
 * sets indexTab or calls OnClickTab opens a shut tab too.
 */
namespace Townwatch.App;

/// <param name="objSelect">Shown while the tab is selected.</param>
public sealed record MultiTabItemCfg(
    Button? btnSelect, SceneObject? objSelect, TabSelectPresenter? tabSelect, BtnLockType btnLock = BtnLockType.none)
{
    public MultiTabItemCfg(TabButton tab, TabSelectPresenter? page = null, BtnLockType btnLock = BtnLockType.none)
        : this(tab, tab.Selected, page, btnLock) { }
}

/// <summary>Tabs with pages, some of which open only once the player has come far enough.</summary>
public sealed class MultiTabPresenter : ChoicePresenter<MultiTabItemCfg>
{
    const string MustClearStage = "uitext_common_must_clear_stage";

    static EventGeneralConfigItem SpecialEvent =>
        ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required();

    /// <summary>
    /// The rules none and upgrade fall to the last arm and count as open, which leaves the last arm
    /// of IsCanPress to infinite alone.
    /// </summary>
    public static bool IsOpen(BtnLockType btnLock) => btnLock switch
    {
        BtnLockType.special_stage => EventStageController.IsCanOpenEventSpecialStage(EventIndex.special_stage),
        BtnLockType.random => NotificationController.IsRandomPassCondition(),
        BtnLockType.infinite => NotificationController.IsInfinitePassCondition(),
        _ => true,
    };

    /// <summary>Tells the player why when the answer is no.</summary>
    public bool IsCanPress(BtnLockType btnLock) => IsOpen(btnLock) || btnLock switch
    {
        BtnLockType.special_stage => Refuse(MustClearStage, SpecialEvent.stage_require),
        BtnLockType.random => Refuse(
            MustClearStage, ConfigManager.instance.GetConfig<GeneralConfig>().random_mode_unlock_mode_after_clearing_stage),
        _ => Refuse("uitext_infinite_mode_unlock_requirement_notice"),
    };

    /// <summary>
    /// With isChangeTab false the page stays as it is, yet the tutorial step can still end.
    /// </summary>
    public void OnClickTab(int index, BtnLockType btnLock, bool isChangeTab)
    {
        OnClickTab(index, isChangeTab);

        // The tutorial points at these two tabs.
        if (btnLock is BtnLockType.special_stage or BtnLockType.upgrade)
            TutorialManager.instance.EndStepTutorial(false);
    }

    /// <summary>
    /// Touches the button alone: hiding a selected tab leaves its page up.
    /// </summary>
    public void SetActiveButton(int index, bool isActive) => lItems[index].btnSelect?.SetActive(isActive);

    protected override Button? ButtonOf(MultiTabItemCfg item) => item.btnSelect;

    protected override void OnButton(int index)
    {
        if (IsCanPress(lItems[index].btnLock))
            OnClickTab(index, lItems[index].btnLock, isChangeTab: true);
    }

    protected override void Show(MultiTabItemCfg item, bool isSelected)
    {
        item.objSelect?.SetActive(isSelected);
        item.tabSelect?.SetActive(isSelected);
        if (!isSelected || item.tabSelect == null)
            return;
        // A pop still running would fight the new one over the scale; the new one settles at 1
        // wherever the old one stopped.
        item.btnSelect?.KillTweens();
        item.tabSelect.SetData();
        if (item.btnSelect != null)
            Pop(item.btnSelect, peak: 1.05f, rest: 1);
    }

    /// <summary>
    /// The constant false lets an arm of IsCanPress raise its toast and give its answer in one
    /// expression.
    /// </summary>
    static bool Refuse(string key, int? stage = null)
    {
        ToastManager.instance.DisplayToast(key, stage == null ? null : [stage]).Forget();
        return false;
    }
}
