namespace Townwatch.App;

/// <summary>The component of a recycled view, which shows whichever element it is given.</summary>
public interface IDataItem<in TData>
{
    /// <summary>The subscriptions of the element shown; the item clears them on new data and ends them with itself.</summary>
    CompositeDisposable disposables { get; set; }

    void SetData(TData data);
}

public interface IDataGridItem<in TData> : IDataItem<TData>;

public interface IDataListItem<in TData> : IDataItem<TData>;
