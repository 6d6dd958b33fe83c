/*
 * Supplies what StageCell leaves open for a special stage. The config row gives the background
 * tone and the skull once per stage, while lock, frontier light and stars are drawn from the
 * event's progress. Those progress queries need the event id as well as the stage number.
 */
namespace Townwatch.Menu;

/// <summary>The cell of a special stage.</summary>
public sealed class ItemEventStagePresenter : StageCell
{
    const GameModeType Mode = GameModeType.special_stage;

    protected override bool IsLocked => EventStageController.IsLockStage(stage, EventId, Mode);

    static string EventId => TabStageSelectPresenter.eventSpecialStage.event_id;

    protected override void SetUI()
    {
        var difficulty = ConfigManager.instance.GetConfig<AdvancedModeStageConfig>().GetStage(Mode, stage).Required().difficulty;
        ShowDifficulty(
            difficulty switch { DifficultyLevel.challenge => Tone.Violet, DifficultyLevel.casual => Tone.Danger, _ => Tone.Neutral },
            hasSkull: difficulty == DifficultyLevel.challenge);
    }

    /// <summary>
    /// StageCell holds the returned subscription and drops it when the cell is given another stage,
    /// so the callback reads the stage of its own time.
    /// </summary>
    protected override IDisposable FollowProgress() =>
        PlayerModelManager.instance.GetPlayerModel<EventStageModel>().notifyClearStage.Subscribe(_ =>
        {
            ShowLock(isFrontier: EventStageController.IsMaxStageUnlock(stage, EventId, Mode));
            ShowStars(EventStageController.GetAmountStar(stage, EventId));
        });
}
