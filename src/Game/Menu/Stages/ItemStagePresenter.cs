/*
 * Supplies what StageCell leaves open for a campaign stage. Difficulty and stars are drawn once
 * when the cell gets its stage, and the lock and the frontier light are redrawn on each stage
 * change signal.
 */
namespace Townwatch.Menu;

/// <summary>The cell of a campaign stage.</summary>
public sealed class ItemStagePresenter : StageCell
{
    protected override bool IsLocked => !StageController.IsUnlockStage(stage);

    protected override void SetUI()
    {
        var stageCfg = ConfigManager.instance.GetConfig<StageConfig>().GetStage(GameModeType.normal, stage).Required();
        var isHard = stageCfg.difficulty == DifficultyLevel.hard;
        ShowDifficulty(isHard ? Tone.Danger : Tone.Neutral, hasSkull: isHard);
        ShowStars(StageController.GetAmountStar(stage));
    }

    protected override IDisposable FollowProgress() =>
        MenuSignals.StageChanges().Subscribe(_ => ShowLock(isFrontier: StageController.IsUnlockLastStage(stage)));

    /// <summary>
    /// Reached from Choose after the lock check and after the selection is set, so a tap on a
    /// locked cell does not end the tutorial step.
    /// </summary>
    protected override void OnSelected() => TutorialManager.instance.EndStepTutorial(false);
}
