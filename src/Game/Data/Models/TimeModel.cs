namespace Townwatch.Data;

/// <summary>When each periodic reset is next due, in UTC. The minimum date means that it has not been scheduled yet.</summary>
public sealed class TimeModel : BasePlayerModel
{
    public DateTime nextDayReset;
    public DateTime nextWeekReset;
    public DateTime nextMonthReset;
    public DateTime nextMinuteReset;

    /// <summary>Minutes that the developer tools have added to the clock.</summary>
    public ReactiveProperty<long> cheatMinuteRx = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2, ReadOrWrite_v3];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteDateTime(ref nextDayReset);
        stream.ReadOrWriteDateTime(ref nextWeekReset);
        stream.ReadOrWriteDateTime(ref nextMonthReset);
    }

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteDateTime(ref nextMinuteReset);
    }

    private void ReadOrWrite_v3(IFileStream stream)
    {
        ReadOrWrite_v2(stream);
        stream.ReadOrWriteRxLong(ref cheatMinuteRx);
    }
}
