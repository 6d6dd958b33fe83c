/*
 * Feeds StageGrid with the rows of StageConfig, and holds back the opening scroll until this
 * grid's own object is active.
 */
namespace Townwatch.Menu;

/// <summary>The grid of the campaign's stages.</summary>
public sealed class ScrollViewStagePresenter : StageGrid<ItemStagePresenter>
{
    protected override IEnumerable<BaseStageConfigItem> GetStages(GameModeType gameModeType) =>
        ConfigManager.instance.GetConfig<StageConfig>().GetAllStage(gameModeType);

    protected override ValueTask BeforeScroll() => Wait.Until(() => Object.ActiveSelf, this);
}
