namespace Townwatch.App;

/// <summary>A recycled view and the item component on it.</summary>
public sealed class ItemViewsHolder<TData> : ViewsHolder
{
    public IDataItem<TData> item { get; private set; } = null!;

    protected override void CollectViews() =>
        item = Root.Get<IDataItem<TData>>()
            ?? throw new InvalidOperationException($"{Root.Name} cannot show a {typeof(TData).Name}");
}

/// <summary>Binds a recycling scroll view to a list of elements. Elements given before it starts show when it does.</summary>
public abstract class DataAdapter<TData> : RecyclingAdapter<ItemViewsHolder<TData>>
{
    const float FetchSeconds = 0.5f;

    public List<TData> Data { get; private set; } = [];

    public void SetItems(IEnumerable<TData> items)
    {
        Data = [.. items];
        Refresh();
    }

    /// <summary>Simulates a fetch, which brings default elements.</summary>
    internal async Task RetrieveDataAndUpdate(int count)
    {
        await Wait.Seconds(FetchSeconds, this);
        OnDataRetrieved(new TData[count]);
    }

    protected void Refresh() => ResetItems(Data.Count);

    protected void OnDataRetrieved(IEnumerable<TData> newItems)
    {
        Data.AddRange(newItems);
        Refresh();
    }

    protected override void UpdateViewsHolder(ItemViewsHolder<TData> newOrRecycled)
    {
        // Between a quiet removal and the next refresh there are more cells than elements.
        if (newOrRecycled.ItemIndex < Data.Count)
            newOrRecycled.item.SetData(Data[newOrRecycled.ItemIndex]);
        else
            newOrRecycled.Root.SetActive(false);
    }
}
