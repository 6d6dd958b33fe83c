/*
 * Feeds StageGrid with the rows of AdvancedModeStageConfig for the requested mode; filling,
 * scrolling and cell lookup come from the base class.
 */
namespace Townwatch.Menu;

/// <summary>The grid of the special stages.</summary>
public sealed class ScrollViewEventStagePresenter : StageGrid<ItemEventStagePresenter>
{
    protected override IEnumerable<BaseStageConfigItem> GetStages(GameModeType gameModeType) =>
        ConfigManager.instance.GetConfig<AdvancedModeStageConfig>().GetAllStage(gameModeType);
}
