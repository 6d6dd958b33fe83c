/*
 * Records offer purchases in nested form, where the model lists the offers, each offer has its own
 * counter and reset time, and its dictionary keeps a separate purchase count for each event id.
 */
namespace Townwatch.Data;

/// <summary>The purchases of an event's offers.</summary>
public sealed class EventOfferModel : BasePlayerModel
{
    public List<EventOfferModelItem> offerItems = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteListObj(ref offerItems);
}

/// <summary>The counters of one offer.</summary>
public sealed class EventOfferModelItem : SavedRecord
{
    /// <summary>
    /// Text, so it cannot serve as a position in offerItems; finding an offer means comparing this
    /// value.
    /// </summary>
    public string index = "";
    public ReactiveProperty<int> amountCanBuyRx = new();
    public DateTime lastResetDate;

    /// <summary>By event id.</summary>
    public Dictionary<string, EventOfferDetailModelItem> dictDetail = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteRxInt(ref amountCanBuyRx);
        stream.ReadOrWriteDateTime(ref lastResetDate);
    }

    /// <summary>
    /// The dictionary must come after the v1 fields, which open both layouts. When only v1 data is
    /// read, a new record keeps its empty dictDetail.
    /// </summary>
    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteDicStringObj(ref dictDetail);
    }
}

/// <summary>How often the offer was bought in one run of the event.</summary>
public sealed class EventOfferDetailModelItem : SavedRecord
{
    public ReactiveProperty<int> amountBuyedRx = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteRxInt(ref amountBuyedRx);
}
