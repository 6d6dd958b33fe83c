/*
 * Overrides the four hooks through which Collection makes its changes, so that adding, removing,
 * assigning by index and clearing each publish to R3 subjects. Subscribers run inside the mutating
 * call and see the list already changed; the specific event comes before the count.
 */
using System.Collections.ObjectModel;
using R3;

namespace Townwatch.Engine;

/// <summary>A list that announces its changes, synchronously and after they have been made.</summary>
public sealed class ObservableList<T> : Collection<T>
{
    readonly Subject<(int Index, T Value)> added = new();
    readonly Subject<(int Index, T Value)> removed = new();
    readonly Subject<(int Index, T Old, T Value)> replaced = new();
    readonly Subject<Unit> cleared = new();
    readonly Subject<int> countChanged = new();

    public ObservableList() { }

    /// <summary>
    /// Copies the items into a new list without passing through InsertItem, so the initial contents
    /// raise no events.
    /// </summary>
    public ObservableList(IEnumerable<T> items) : base([.. items]) { }

    public Observable<(int Index, T Value)> ObserveAdd() => added;

    public Observable<(int Index, T Value)> ObserveRemove() => removed;

    public Observable<(int Index, T Old, T Value)> ObserveReplace() => replaced;

    public Observable<Unit> ObserveReset() => cleared;

    /// <summary>
    /// The factory reads Count when someone subscribes, not when this method is called.
    /// </summary>
    public Observable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? countChanged.Prepend(() => Count) : countChanged;

    /// <summary>Walks the list without allocating.</summary>
    public new List<T>.Enumerator GetEnumerator() => ((List<T>)Items).GetEnumerator();

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        added.OnNext((index, item));
        countChanged.OnNext(Count);
    }

    protected override void RemoveItem(int index)
    {
        // Read before the removal, since afterwards the index holds the next item or nothing.
        var item = this[index];
        base.RemoveItem(index);
        removed.OnNext((index, item));
        countChanged.OnNext(Count);
    }

    protected override void SetItem(int index, T item)
    {
        var old = this[index];
        base.SetItem(index, item);
        // Replacing leaves the count as it was, so countChanged stays silent.
        replaced.OnNext((index, old, item));
    }

    protected override void ClearItems()
    {
        // Clearing an empty list still announces a reset, but no count change.
        var hadItems = Count > 0;
        base.ClearItems();
        cleared.OnNext(Unit.Default);
        if (hadItems) countChanged.OnNext(0);
    }
}
