/*
 * Fills the list with rows that write straight to the game's controllers for gold, stages,
 * advertisement cooldown and ability stock, and puts two tutorial buttons below it. The rows read
 * their values once at the start, whereas the buttons subscribe to the tutorial model and change
 * colour as it changes.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page for gold, stages, items, the tutorials and the time between advertisements.</summary>
public sealed class CheatToolResourcePresenter : CheatPage
{
    static readonly Color Done = new(0.5f, 0.5f, 0.5f, 1);

    Button btnCompleteTutorial = null!, btnCompleteTutorialRandomMode = null!;

    protected override Element Layout() => Page(Row(
        btnCompleteTutorial = Command("Complete tutorial"),
        btnCompleteTutorialRandomMode = Command("Complete random-mode tutorial")));

    protected override void OnStart()
    {
        var ads = WatchAdsManager.instance;
        // Rows have a minimum of 1 unless told otherwise, so a balance of 0 is shown as 1 and the
        // row cannot set it to 0.
        AddRow("Currency", int.MaxValue, gold => CurrencyController.SetCurrencyGold(gold), CurrencyController.GetCurrencyGold());
        AddRow("Unlock Stage", Table<StageConfig>().GetMaxStage(GameModeType.normal), UnlockStage,
            StageController.GetStageMaxUnock(GameModeType.normal));
        AddRow("Ad Trigger Time", int.MaxValue, ads.SetDurationCooldown, ads.GetDurationCooldown());
        foreach (var ability in AbilityTypeExtension.GetListAbilityCount())
        {
            int stock = AbilityController.GetCount(ability)!.Value;
            AddRow($"{ability}", int.MaxValue, count => AbilityController.SetAbility(ability, count), stock);
        }

        var tutorials = PlayerModelManager.instance.GetPlayerModel<TutorialModel>();
        BindTutorial(btnCompleteTutorial, tutorials.isCompleteTutorial, CompleteTutorial);
        BindTutorial(btnCompleteTutorialRandomMode, tutorials.isCompleteTutorialGameplayRandom,
            () => TutorialController.SetDoneTutorial(GameModeType.random));
    }

    /// <summary>
    /// Any stage after the first also completes the normal tutorial, and does so before the unlock.
    /// Choosing stage 1 leaves the tutorial as it is.
    /// </summary>
    static void UnlockStage(int stage)
    {
        if (stage > 1) CompleteTutorial();
        StageController.UnlockStage(stage, isUsedCheat: true);
    }

    static void CompleteTutorial()
    {
        TutorialController.SetDoneTutorial(GameModeType.normal);
        TutorialController.SetDoneTutorialGameplay();
    }

    /// <summary>
    /// Only the colour follows the completion state: a grey button still reacts to a click. The
    /// subscription is tied to this page's lifetime.
    /// </summary>
    void BindTutorial(Button button, Observable<bool> isComplete, Action complete)
    {
        button.Clicked += complete;
        isComplete.Subscribe(isDone => button.Color = isDone ? Done : Color.White).AddTo(this);
    }
}
