/*
 * Shows the stages of one mode in a recycled grid and lends its cells to the tutorial. SpawnItem
 * starts the fill, which waits for the adapter, sets the items, pauses briefly and scrolls towards
 * the selected stage. Subclasses supply the config rows and may delay the scroll. Cell lookups
 * wait for isCompleteInit, and a cell lifted by MoveParent stays away until RollbackAllButton
 * returns it.
 */
namespace Townwatch.Menu;

/// <summary>What one cell of a stage grid shows.</summary>
public sealed record ItemCollectionStage(int stage);

public sealed class StageGridAdapter : DataGridAdapter<StageCell, ItemCollectionStage>;

/// <summary>The recycled grid of one mode's stages.</summary>
public abstract class StageGrid<TCell> : TabSelectPresenter where TCell : StageCell, new()
{
    const int Columns = 5;

    /// <summary>Exactly four rows are in view.</summary>
    const float CellHeight = 143, CellGap = 14;

    // Seconds.
    const float timeRunScroll = 0.2f, delay = 0.2f;

    readonly StageGridAdapter stageGridAdapter = new();
    /// <summary>
    /// Cells now lifted out of the grid, with what is needed to put them back.
    /// </summary>
    readonly List<ObjectItemMoveTutorial> itemMoveds = [];

    /// <summary>The grid has been filled and scrolled to the selected stage.</summary>
    public bool isCompleteInit { get; private set; }

    public void SpawnItem(GameModeType gameModeType) => SpawnItemByAdapter(gameModeType).Forget();

    /// <summary>Gets no further than the adapter until the grid is first shown.</summary>
    public async Task SpawnItemByAdapter(GameModeType gameModeType)
    {
        var items = GetStages(gameModeType).Select(row => new ItemCollectionStage(row.stage)).ToList();
        await Wait.Until(() => stageGridAdapter.IsInitialized, this);
        stageGridAdapter.SetItems(items);
        await Wait.Seconds(delay, this);
        await BeforeScroll();
        // Stages count from 1 and items from 0, so stage 7 scrolls to item 6, which lies in the
        // second row of five. The scroll is started but not awaited, and the flag below is set
        // right after.
        _ = stageGridAdapter.SmoothScrollTo(TabStageSelectPresenter.stageSelected.Value - 1, timeRunScroll);
        isCompleteInit = true;
    }

    /// <summary>Lifts a cell onto the tutorial's layer.</summary>
    public async Task MoveParent(Element parentMove, int index, CancellationToken cancel = default)
    {
        var cell = await CellAt(index, cancel);
        // The parent must be noted before the move, because afterwards it would be the tutorial's
        // layer.
        itemMoveds.Add(new(index, cell, cell.Parent!));
        cell.SetParent(parentMove);
    }

    public async Task<Vector2> GetPosSelectStage(int index) => (await CellAt(index)).Position;

    public void RollbackAllButton()
    {
        foreach (var (index, item, parent) in itemMoveds)
        {
            // The parent comes first, since a sibling index counts among the children of the
            // current parent.
            item.SetParent(parent);
            item.SiblingIndex = index;
        }
        itemMoveds.Clear();
    }

    protected abstract IEnumerable<BaseStageConfigItem> GetStages(GameModeType gameModeType);

    protected virtual ValueTask BeforeScroll() => default;

    protected override Element Layout() =>
        Recycler(stageGridAdapter, () => new TCell(), Columns, 0, CellHeight, CellGap).Fill(4).Hidden();

    /// <summary>
    /// Takes an item index, not a stage number. It waits for the fill, then throws if the item is
    /// scrolled out of view, since a recycled grid has no cell for it. The token can end the wait
    /// early.
    /// </summary>
    async Task<Element> CellAt(int index, CancellationToken cancel = default)
    {
        await Wait.Until(() => isCompleteInit, this, cancel);
        return stageGridAdapter.GetViewsHolderIfVisible(index)?.Root
            ?? throw new InvalidOperationException($"stage cell {index} is out of view");
    }

    sealed record ObjectItemMoveTutorial(int index, Element item, SceneObject parent);
}
