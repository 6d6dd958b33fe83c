namespace Townwatch.Data;

/// <summary>The schedule of each event.</summary>
public sealed class EventGeneralConfig : BaseConfig<EventGeneralConfigItem>
{
    public EventGeneralConfigItem? GetItem(EventIndex index) => FindRow(row => row.index, index);
}

public sealed class EventGeneralConfigItem : BaseConfigItem
{
    public EventIndex index;
    public string event_id = ""; // names this run: saved progress is kept under it
    public DateTime day_open;
    public string time_zone_open = "";
    public DateTime day_close;
    public string time_zone_close = "";
    public int stage_require;
    public float up_to_percentage_discount; // a fraction
    public string time_limit = "";

    public string EventId => event_id;

    public int StageRequire => stage_require;

    public bool IsLimitTime => time_limit == "TRUE";

    public bool isHaveDiscount => up_to_percentage_discount > 0;

    public bool IsUseTimeUTCOpen => time_zone_open == "utc";

    public bool IsUseTimeUTCClose => time_zone_close == "utc";

    // The bundle marks every moment as UTC, so only a table read from its source is ever converted.
    public DateTime DayOpenUTC => IsUseTimeUTCOpen ? day_open : day_open.ToUniversalTime();

    public DateTime DayCloseUTC => IsUseTimeUTCClose ? day_close : day_close.ToUniversalTime();

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref index);
        stream.ReadOrWriteString(ref event_id);
        stream.ReadOrWriteDateTime(ref day_open);
        stream.ReadOrWriteString(ref time_zone_open);
        stream.ReadOrWriteDateTime(ref day_close);
        stream.ReadOrWriteString(ref time_zone_close);
        stream.ReadOrWriteInt(ref stage_require);
        stream.ReadOrWriteFloat(ref up_to_percentage_discount);
        stream.ReadOrWriteString(ref time_limit);
    }
}
