namespace Townwatch.App;

/// <summary>A recycling list over a list of elements.</summary>
public class DataListAdapter<TItem, TData> : DataAdapter<TData> where TItem : IDataListItem<TData>
{
    public void AddItems(IEnumerable<TData> items) => OnDataRetrieved(items);

    public void RemoveItem(int index)
    {
        Data.RemoveAt(index);
        Refresh();
    }

    // These change the list only: the views show the change at the next refresh.

    public void AddItem(TData item) => Data.Add(item);

    public void AddItemAt(int index, TData item) => Data.Insert(index, item);

    public void AddItemsAt(int index, IEnumerable<TData> items) => Data.InsertRange(index, items);

    public void RemoveItemsFrom(int index, int count) => Data.RemoveRange(index, count);

    public void Remove(TData item) => Data.Remove(item);
}
