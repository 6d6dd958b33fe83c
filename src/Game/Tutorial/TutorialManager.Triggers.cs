namespace Townwatch.Tutorial;

// What the current item waits for.
partial class TutorialManager
{
    static UIGameplayRandomView RandomView => (UIGameplayRandomView)UIGameplayView.instance;

    static bool IsActionRandomFromDev() => RunningMatch?.gameModeType == GameModeType.random;

    static bool IsCanTriggerFinishCooldownCard() => RandomView.IsFinishCooldownCard();

    /// <summary>Whether a card has stopped, or has come that share of the belt's length.</summary>
    static bool IsActiveCard(int index, float distance, bool isRandomBox)
    {
        if ((RunningMatch as GamePlayModeRandomManager)?.GetItemCard(index, isRandomBox) is not { } card) return false;
        var points = MatchContext.General.random_mode_max_card_spawn_in_deck_list;
        var ahead = card.indexPoint < 0 ? points : Math.Min(card.indexPoint, points);
        return !card.isRun || distance > 0 && 1 - (float)ahead / points >= distance;
    }

    /// <summary>A lobby item needs no match, and shows under any popup that is open; one of a match waits for its match.</summary>
    bool IsCanRunTutorial() => IsCanPLayTutorial() && IsCanActionTrigger() && (!Item.isTutorialGamePlay || IsTutorialForGameplay());

    bool IsCanPLayTutorial() => Item.when_trigger switch
    {
        TriggerTutorial.before_start_wave or TriggerTutorial.play_wave => RunningMatch?.waveCurrent.Value >= Item.when_trigger_value,
        TriggerTutorial.clear_stage => RunningMatch == null && StageController.IsClearStage(Item.when_trigger_value),
        TriggerTutorial.complete_cooldown_change_card => IsActionRandomFromDev() && IsCanTriggerFinishCooldownCard(),
        _ => true,
    };

    bool IsCanActionTrigger() => Item.action_to_trigger switch
    {
        ActiveTriggerTutorial.kill_enemy =>
            RunningMatch is { isDoneSetWave: true } && EnemyManager.instance.amountDieEnemy.Value >= Item.action_to_trigger_value,
        ActiveTriggerTutorial.static_object_remain_hp_per =>
            RunningMatch?.GetPecentHpObstacleCurrent() <= Item.action_to_trigger_value,
        ActiveTriggerTutorial.distance_card_move_on_rail => IsActionRandomFromDev() && IsCanActionCard(Item.action_to_trigger_value),
        _ => true,
    };

    /// <summary>
    /// A step that points at a tree has nothing left to ask once the tree is down, which the developer menu can bring about
    /// at any time: without this the match would stay paused for good.
    /// </summary>
    async Task PassWhenTreeIsGone()
    {
        if (Slot.tut_btn != TabTutorial.tap_static_object || !IsTutorialForGameplay()) return;
        var cell = new Vector2Int(Slot.x, Slot.y);
        await StepUntil(() => ObstacleManager.HasInstance && !ObstacleManager.instance.IsHavePosObstacle(cell));
        EndStepTutorial(isOnGameplay: true);
    }

    /// <summary>
    /// A step of a match pauses it until the control it points at is used, and the abilities and the bag charge only while
    /// the match runs. One that is still charging when its step comes, after a quick start or a cast before the step, would
    /// keep the match paused for good, so the step finds it charged.
    /// </summary>
    void ChargeWhatTheStepAsksFor()
    {
        if (!IsTutorialForGameplay() || !GamePlayManager.HasInstance || Slot.tut_btn == TabTutorial.none) return;
        if (Slot.tut_btn == TabTutorial.tap_item_box)
        {
            UIGameplayView.instance.EndCooldownInventory();
            return;
        }
        foreach (var ability in Enum.GetValues<AbilityType>())
        {
            if (ability.GetTabTutorial() == Slot.tut_btn)
                AbilityManager.instance.GetInfoCooldown(ability, isAllowNull: true)?.cooldown.CompleteCooldown();
        }
    }

    /// <summary>The cards that the finger and the arrow will point at have both arrived.</summary>
    bool IsCanActionCard(float distance)
    {
        var isPressedCardThere = Slot.tut_btn switch
        {
            TabTutorial.tap_card_order_01 => IsActiveCard(0, distance, isRandomBox: false),
            TabTutorial.tap_card_order_02 => IsActiveCard(1, distance, isRandomBox: false),
            _ => true,
        };
        return isPressedCardThere && Slot.tutorial_arrow switch
        {
            TutorialArrow.item_from_random_box => IsActiveCard(0, distance, isRandomBox: true),
            TutorialArrow.spawn_card_order_02 => IsActiveCard(1, distance, isRandomBox: false),
            _ => true,
        };
    }
}
