/*
 * Connects the tutorial's sequence to its overlay. A screen calls InitUITutorial, which spawns the
 * finger, the arrow and then the view that holds them. Text and shade are set for the whole item,
 * whereas StartStepTutorial launches the lookups that place the markers for one step. Waits on cts
 * serve the item, and waits on ctsStep end with the step, so a late lookup cannot mark the wrong
 * target.
 */
namespace Townwatch.Tutorial;

// Makes the overlay for a screen that asks, and fills it for each item and step.
partial class TutorialManager
{
    static UITutorial? Overlay => UITutorial.HasInstance ? UITutorial.instance : null;

    /// <summary>
    /// Tells whether an overlay exists, not whether an item is running.
    /// </summary>
    public bool IsHaveTutorial() => UITutorial.HasInstance;

    /// <summary>Like the three spawns, this makes nothing unless a sequence is in progress.</summary>
    public void InitUITutorial(Element parentUITutorial, Element parentFinger)
    {
        // An existing overlay is kept with its own markers, so repeated calls are harmless to it.
        if (!IsHaveTutorial()) SpawnUITutorial(parentUITutorial, SpawnFinger(parentFinger), SpawnArrowTutorial(parentFinger));
    }

    public Finger? SpawnFinger(SceneObject parent) => isProgressTutorial ? parent.Spawn(new Finger()) : null;

    public ArrowTutorial? SpawnArrowTutorial(SceneObject parent) => isProgressTutorial ? parent.Spawn(new ArrowTutorial()) : null;

    public void SpawnUITutorial(SceneObject parent, Finger? finger, ArrowTutorial? arrowTutorial)
    {
        if (!isProgressTutorial) return;
        var overlay = parent.Spawn(new UITutorial());
        overlay.SetFinger(finger);
        overlay.SetArrowTutorial(arrowTutorial);

        // The lobby may have been replaced under an item, which went with the old overlay.
        if (isRuningTutorial.Value && !Item.isTutorialGamePlay) StartTutorial().Forget();
    }

    /// <summary>
    /// The tolerance is 0.00001 of a point, so in effect only POS_HIDE_FINGER itself matches; a
    /// target half a point away gives 0.25 and counts as real.
    /// </summary>
    static bool IsNowhere(Vector2 point) => Vector2.DistanceSquared(point, POS_HIDE_FINGER) < 1e-10f;

    static void RoolBackParent() => Overlay?.RollBackParent();

    /// <summary>There is an overlay, and it is on the kind of screen that the item is meant for.</summary>
    bool IsCanSetValueForUITutorial() => IsHaveTutorial() && IsTutorialForGameplay() == GamePlayManager.HasInstance;

    bool IsSetTextLeft() => Item.location_space_text == DirectionType.left;

    bool IsSetFingerLeft() => Slot.direction_arm == DirectionType.left;

    bool IsSetArrowUp() => Slot.direction_arrow == DirectionType.up;

    /// <summary>
    /// The wave is lowered by one to name the last wave before the change: a configured 10 is
    /// passed on as 9. Other missions get null, a text without parameters.
    /// </summary>
    object?[]? GetParsText() => (Item.mission, MatchContext.General) switch
    {
        ("introduce_spawn_card_cooldown", var general) =>
        [
            general.random_mode_time_to_add_card_for_deck_list,
            general.random_mode_time_to_add_card_increase_time,
            general.random_mode_time_to_add_card_apply_for_each_wave_cycle,
            general.random_mode_time_to_add_card_change_from_wave - 1,
        ],
        ("introduce_random_box_on_deck", var general) => [general.random_mode_max_card_spawn_in_deck_list],
        _ => null,
    };

    /// <summary>
    /// The charging is done at once; the tasks after it run side by side, none waiting for another,
    /// so the finger may get its position and its parent in either order.
    /// </summary>
    void StartStepTutorial()
    {
        ChargeWhatTheStepAsksFor();
        HandleFinger().Forget();
        HandleParent().Forget();
        HandleArrow().Forget();
        HandleBtnTabComplete().Forget();
        PassWhenTreeIsGone().Forget();
    }

    async Task HandleFinger()
    {
        // Slot is read after the lookup, which is sound because FindTarget gives null once its
        // step has been cancelled.
        if (await FindTarget(GetPosFinger) is { } point) Overlay?.SetPosFinger(point, IsSetFingerLeft(), IsFingerOnMap());
    }

    async Task HandleParent()
    {
        // Depends on the mission alone, so it runs again at each step of such an item; the overlay
        // still remembers the finger's first parent.
        if (await GetParent() is { } parent) Overlay?.SetParentForFinger(parent);
    }

    async Task HandleArrow()
    {
        if (await FindTarget(GetPosArrow) is { } point) Overlay?.SetPosArrow(point, IsSetArrowUp());
    }

    async Task HandleBtnTabComplete()
    {
        await StepUntil(IsCanSetValueForUITutorial);
        // Also switches the full-screen button off when the step asks for something else.
        UITutorial.instance.SetActiveBtnTabScreen(Slot.tut_btn == TabTutorial.tap_to_continue);
    }

    /// <summary>None leaves the marker hidden, as every step begins.</summary>
    async Task<Vector2?> FindTarget(Func<Task<Vector2>> lookup)
    {
        // Taken before the first wait, so the check at the end concerns the step that asked,
        // whatever ctsStep holds by then.
        var step = ctsStep.Token;
        await StepUntil(IsCanSetValueForUITutorial);
        if (Slot.tut_btn == TabTutorial.tap_complete_tut_btn) return null;

        var point = await lookup();
        return step.IsCancellationRequested || IsNowhere(point) ? null : point;
    }

    async Task SetImgDarkForUITutorial(bool val)
    {
        // Uses the item's token, because the shade and the text outlast a single step.
        await Wait.Until(IsCanSetValueForUITutorial, this, cts.Token);
        await UITutorial.instance.SetImgDark(val);
    }

    async Task SetTextForTutorial()
    {
        await Wait.Until(IsCanSetValueForUITutorial, this, cts.Token);
        UITutorial.instance.EnableBtnEnd();
        // An item whose text is "none" opens no speech box, but its end button has been decided
        // above all the same.
        if (Item.tut_text != "none") await UITutorial.instance.SetText(Item.tut_text, GetParsText(), IsSetTextLeft());
    }
}
