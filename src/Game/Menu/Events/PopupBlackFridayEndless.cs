/*
 * Lays out the gifts that can still be claimed along a winding road and closes the gap each time
 * one is used up. OnStart builds cells, points and lines once; after that, each completed claim
 * runs RemoveUsedCells, which plays AnimationMoveItems for one cell at a time. The places on the
 * path stay fixed while the cells move up through them. After each await the code checks IsAlive,
 * because the popup may have closed meanwhile.
 */
namespace Townwatch.Menu;

/// <summary>The reward chain: gifts along a winding path. The first can be claimed, and then the others move up.</summary>
public sealed partial class PopupBlackFridayEndless : BasePopup
{
    const int itemsPerRow = 4;
    const float spaceX = 35, spaceY = 35, paddingLeft = 10, paddingTop = 10, paddingBottom = 10;
    const float itemWidth = ItemBlackFridayEndlessPresenter.Width, itemHeight = ItemBlackFridayEndlessPresenter.Height;
    const float animDuration = 0.2f;

    /// <summary>
    /// Kept in chain order: the first cell is the next to leave, and the position in the list gives
    /// the place on the path.
    /// </summary>
    readonly List<ItemBlackFridayEndlessPresenter> itemRects = [];
    /// <summary>
    /// There is one point per cell and one line fewer, pushed along the path, so a pop takes the
    /// far end of the road.
    /// </summary>
    readonly Stack<Element> lineImages = [], linePoints = [];
    EventGeneralConfigItem eventBlackFridayEndless = null!;

    // Rows that are used up and whose cells have not gone yet.
    int cellsToRemove;

    protected override void OnStart()
    {
        scrollRect.ScrollEnabled = false;
        base.OnStart();
        ReddotBlackFridayPresenter.isOpenBlarkFridayEndless.Value = true;
        eventBlackFridayEndless = EventController.eventGeneralConfig.GetItem(EventIndex.black_friday_reward).Required();
        objDiscount.SetActive(eventBlackFridayEndless.isHaveDiscount);
        // G7 limits the label to seven significant digits, so a rounding tail from the
        // multiplication does not show.
        txtDiscount.SetNumber(eventBlackFridayEndless.up_to_percentage_discount * 100, "G7");

        ShowItems();
        // The first value is skipped, so that only a claim completed after opening takes a cell
        // away.
        EventController.notifyCompletePurchasedEndlessReward.Skip(1).Subscribe(_ => RemoveUsedCells().Forget()).AddTo(this);
        MenuSignals.EverySecond().Subscribe(_ => UpdateUICooldown()).AddTo(this);
    }

    protected override void AfterRunAnim() => scrollRect.ScrollEnabled = true;

    /// <summary>From the content's top left. Every other row runs from right to left.</summary>
    static Vector2 PlaceOnPath(int number)
    {
        var (row, step) = Math.DivRem(number, itemsPerRow);
        // With 4 to a row, number 5 gives row 1 and step 1, so column 4 - 1 - 1 = 2. Numbers 3 and
        // 4 both land in column 3, where the path turns straight down.
        var column = row % 2 == 0 ? step : itemsPerRow - 1 - step;
        return new Vector2(
            paddingLeft + itemWidth / 2 + (itemWidth + spaceX) * column,
            -paddingTop - itemHeight / 2 - (itemHeight + spaceY) * row);
    }

    static T Pin<T>(T element, Vector2 place) where T : Element => element.CenterAt(Anchor.TopLeft, place.X, place.Y);

    void ShowItems()
    {
        var rows = EventController.eventEndlessRewardConfig.GetItems(EventIndex.black_friday_reward);
        // Index runs before Where, so i counts in the whole table and rows[i - 1] is the true
        // predecessor, even one that is used up and has no cell.
        foreach (var (i, row) in rows.Index().Where(entry => EventController.IsCanClaimEventEndlessReward(entry.Item)))
        {
            var cell = parentItem.Spawn(new ItemBlackFridayEndlessPresenter());
            cell.SetData(new InputRewardBlackFridayEndless(row, i > 0 ? rows[i - 1] : null));
            Pin(cell.Element, PlaceOnPath(itemRects.Count));
            itemRects.Add(cell);
        }
        UpdateSizeContent();
        for (var i = 0; i < itemRects.Count; i++)
        {
            linePoints.Push(linePointParent.AddChild(Pin(PathPoint(), PlaceOnPath(i))));
            if (i > 0) DrawLine(PlaceOnPath(i - 1), PlaceOnPath(i));
        }
    }

    void DrawLine(Vector2 from, Vector2 to)
    {
        var line = lineParent.AddChild(Pin(PathLine().Width(Vector2.Distance(from, to)), (from + to) / 2));
        line.LocalRotation = Angles.Of(to - from);
        lineImages.Push(line);
    }

    void UpdateSizeContent()
    {
        // Rounds up: 9 cells give (9 + 3) / 4 = 3 rows, with 2 gaps between them.
        var rows = (itemRects.Count + itemsPerRow - 1) / itemsPerRow;
        rectContent.Height = paddingTop + itemHeight * rows + spaceY * (rows - 1) + paddingBottom;
    }

    /// <summary>One after the other, since the next gift can be claimed while the last is still leaving.</summary>
    async Task RemoveUsedCells()
    {
        // Above 1, a loop is already running and will take this cell too. A second claim during
        // the first animation raises the count to 2 and returns; the loop then counts down 2, 1,
        // 0.
        if (++cellsToRemove > 1) return;
        for (; cellsToRemove > 0 && IsAlive; cellsToRemove--) await AnimationMoveItems();
    }

    async Task AnimationMoveItems()
    {
        if (itemRects is not [var used, ..]) return;
        // Read while the cell still stands, because the reward popup opens only after it is
        // destroyed.
        var rewards = used.eventDetail.GetRewardDict();
        await used.DestroyItem();
        if (!IsAlive) return;
        itemRects.RemoveAt(0);

        if (itemRects.Count > 0)
        {
            // ToList starts all the slides now, as Select alone is lazy. They share one duration,
            // so awaiting the last one covers the rest.
            var slides = itemRects.Select((cell, i) => cell.Element.TweenAnchoredPosition(PlaceOnPath(i), animDuration)).ToList();
            UpdateSizeContent();
            // The road shortens at its far end. The last cell of all has no line to pop, which is
            // why the count is checked first.
            lineImages.Pop().Destroy();
            linePoints.Pop().Destroy();
            await slides[^1];
            if (!IsAlive) return;
        }
        PopupReceviedReward.ShowReceviedReward(rewards).Forget();
        if (itemRects.Count == 0) ClosePopup();
    }

    void UpdateUICooldown()
    {
        // The cast drops part minutes, and a closing time in the past gives 0. For example, 1500
        // minutes read as 1 day, 1 hour and 0 minutes.
        var minutes = Math.Max((long)(eventBlackFridayEndless.DayCloseUTC - TimeMenuController.instance.UtcNow).TotalMinutes, 0);
        var left = TimeSpan.FromMinutes(minutes);
        txtCooldownTime.SetKeyAndParameters("uitext_common_event_countdown", left.Days, left.Hours, left.Minutes);

        // The chain ignores the table's time limit, so a standing one is dated decades ahead; that is no deadline to show.
        txtCooldownTime.Object.Parent!.SetActive(left.Days <= 365);
    }
}
