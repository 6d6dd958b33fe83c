/*
 * Tracks reward claims on two levels, a list of rewards with a counter and reset time each, and
 * under each reward a count per event id, so that one event's count does not disturb another's.
 */
namespace Townwatch.Data;

/// <summary>The claims on an event's reward chain.</summary>
public sealed class EventEndlessModel : BasePlayerModel
{
    public List<EventEndlessModelItem> itemClaims = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteListObj(ref itemClaims);
}

/// <summary>The counters of one reward.</summary>
public sealed class EventEndlessModelItem : SavedRecord
{
    public string itemId = "";
    public ReactiveProperty<int> amountCanBuyRx = new();
    public DateTime lastResetDate;

    /// <summary>By event id.</summary>
    public Dictionary<string, EventEndlessDetailModelItem> dictDetail = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteString(ref itemId);
        stream.ReadOrWriteRxInt(ref amountCanBuyRx);
        stream.ReadOrWriteDateTime(ref lastResetDate);
    }

    /// <summary>
    /// Runs v1 first so that both layouts begin with the same three fields. Data in the v1 layout
    /// ends after lastResetDate, and dictDetail then stays the empty dictionary of a new record.
    /// </summary>
    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteDicStringObj(ref dictDetail);
    }
}

/// <summary>How often the reward was taken in one run of the event.</summary>
public sealed class EventEndlessDetailModelItem : SavedRecord
{
    public ReactiveProperty<int> amountBuyedRx = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteRxInt(ref amountBuyedRx);
}
