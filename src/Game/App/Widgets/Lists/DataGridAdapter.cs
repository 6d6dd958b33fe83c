namespace Townwatch.App;

/// <summary>A recycling grid over a list of elements. Every change shows at once.</summary>
public class DataGridAdapter<TItem, TData> : DataAdapter<TData> where TItem : IDataGridItem<TData>
{
    public void AddItemAtLast(TData item) => AddItemsAt(Data.Count, [item]);

    public void AddItemsAt(int index, IEnumerable<TData> items)
    {
        Data.InsertRange(index, items);
        Refresh();
    }

    public void RemoveItemsFrom(int index, int count)
    {
        Data.RemoveRange(index, count);
        Refresh();
    }

    public int GetMaxCellsPreGroup() => CellsPerGroup;

    public float GetSpacingInGroup() => ScrollView.IsVertical ? Spacing.X : Spacing.Y;
}
