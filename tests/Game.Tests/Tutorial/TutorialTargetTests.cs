/*
 * Plays a made-up tutorial inside a running special stage match to reach targets that the shipped
 * table leaves out. Teach replaces the table's rows and starts the sequence, then Follow takes the
 * steps that the finger shows, and the test reads the tower on the plot. The step without a
 * finger, choosing an item in the bag, is clicked by hand between the two runs.
 */
using static Townwatch.Data.LocationTutorial;
using static Townwatch.Data.TabTutorial;
using Step = Townwatch.Data.TutorialConfigItem.LocationTutObject;

namespace Townwatch.Game.Tests;

/// <summary>What a tutorial table can point at, but the shipped one does not.</summary>
public sealed class TutorialTargetTests
{
    const GameModeType Mode = GameModeType.special_stage;

    [Theory]
    [InlineData(tap_cannon_on_ui, ObjectType.cannon_tower, tap_sniper_on_ui, ObjectType.sniper_tower)]
    [InlineData(tap_sniper_on_ui, ObjectType.sniper_tower, tap_cannon_on_ui, ObjectType.cannon_tower)]
    public void The_finger_leads_through_a_build_the_bag_and_a_swap(
        TabTutorial build, ObjectType built, TabTutorial swap, ObjectType swapped)
    {
        using var game = Driver.InMatch(mode: Mode, gold: 1000, prepare: menu => menu.GiveItems(2));
        var plot = game.GoodCells()[0];
        // Three items of two steps each: build on the plot, open the bag and choose an item, then
        // tap the tower and swap it. The plot finds the tower, which is a cannon or a sniper
        // although the step says machine gun.
        Teach(
            [At(empty_ground, tap_empty_ground), At(ui_list_tower, build)],
            [At(ui_tutorial, tap_item_box), At(ui_tutorial, tap_item_change_turret)],
            [At(ground_with_tower, tap_machine_gun_on_ground), At(ui_list_tower_change, swap)]);

        // Takes the ground, the build button and the bag, which leaves the choice in the bag as
        // the current step.
        Follow(steps: 3);
        Assert.Equal(built, Tower());

        // No finger points at an item in the bag, but only the right one reacts.
        game.Wait(0.5);
        Assert.Null(game.TutorialTarget);
        // The wrong item goes first. Had it been accepted, the swap steps below would not be
        // reached as expected.
        game.Click($"Item {AbilityType.movetower}");
        game.Click($"Item {AbilityType.changetower}");

        Follow(steps: 2);
        game.Wait(0.5);
        Assert.Equal((swapped, false), (Tower(), TutorialManager.instance.isProgressTutorial));

        Step At(LocationTutorial location, TabTutorial control) =>
            new() { tut_location = location, tut_btn = control, x = plot.X, y = plot.Y };

        ObjectType Tower() => game.TowerAt((plot.X, plot.Y)).objectType;

        void Follow(int steps)
        {
            for (; steps > 0; steps--)
            {
                // Waiting for a target first bridges the gap between two steps, when there is none
                // to take.
                game.WaitUntil(() => game.TutorialTarget != null);
                game.Wait(0.5);
                game.TakeTutorialStep();
            }
        }
    }

    /// <summary>Starts a sequence of these items in the running match.</summary>
    static void Teach(params Step[][] items)
    {
        // Edits the loaded table in place, so this must come before the sequence is started from
        // it.
        var rows = ConfigManager.instance.GetConfig<TutorialConfig>().listConfigItems;
        rows.Clear();
        foreach (var steps in items)
        {
            rows.Add(new() { gameModeType = Mode, tut_text = "none", isTutorialGamePlay = true, countStepTutorial = steps.Length });
            // Each row brings its own array of slots, and countStepTutorial says how many of them
            // are filled.
            steps.CopyTo(rows[^1].location_tuts, 0);
        }

        var (tutor, view) = (TutorialManager.instance, UIGameplayView.instance.Object);
        // The event's tutorial must count as not yet done for the sequence to start, and the
        // overlay is spawned after the start with its finger and arrow.
        TutorialController.IsCompleteTutorialEventStage(TutorialController.SpecialEventId).Value = false;
        tutor.StartTutorialSpecial();
        tutor.SpawnUITutorial(view, tutor.SpawnFinger(view), tutor.SpawnArrowTutorial(view));
    }
}
