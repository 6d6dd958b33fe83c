using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page that opens a special stage by winning all those before it.</summary>
public sealed class CheatToolSpecialStagePresenter : CheatPage
{
    const GameModeType Mode = GameModeType.special_stage;

    protected override void OnStart() => AddRow("Unlock Special Stage", Table<AdvancedModeStageConfig>().GetMaxStage(Mode),
        stage => EventStageController.UnlockStageFromCheat(stage, TutorialController.SpecialEventId, Mode),
        StageController.GetStageMaxUnock(Mode));
}
