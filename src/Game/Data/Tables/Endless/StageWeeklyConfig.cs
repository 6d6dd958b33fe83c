namespace Townwatch.Data;

/// <summary>The weekly rotation of an endless mode's maps. Its rows are numbered from 1 and come round again.</summary>
public abstract class StageWeeklyConfig<T> : BaseConfig<T> where T : StageWeeklyConfigItem, new()
{
    private const int DaysInWeek = 7;

    /// <summary>The Monday on which week 1 began.</summary>
    public readonly DateTime DATE_DEFAULT = new(2024, 4, 15);

    public int CountAmountWeek() => listConfigItems.Count;

    public T? GetWeekCfg(int week) => FindRow(row => row.week, week);

    public T? GetCurrentWeekCfg() => GetWeekCfg(GetNumberWeek(isNextWeek: false));

    public int GetNumberWeek(bool isNextWeek = false) => GetNumberWeekAt(TimeMenuController.instance.UtcNow, isNextWeek);

    /// <summary>The coming Monday at midnight; a week ahead on a Monday.</summary>
    public DateTime GetTimeResetLeardboard() => GetTimeResetAfter(TimeMenuController.instance.UtcNow);

    public int GetNumberWeekAt(DateTime now, bool isNextWeek = false)
    {
        var weeks = WeeksPassed(now) + (isNextWeek ? 1 : 0);
        var count = CountAmountWeek();
        return (count == 0 ? weeks : (weeks % count + count) % count) + 1;
    }

    public DateTime GetTimeResetAfter(DateTime now) =>
        DateTime.SpecifyKind(DATE_DEFAULT.AddDays((WeeksPassed(now) + 1) * DaysInWeek), now.Kind);

    // Rounds down, so that a clock set before week 1 still changes week on Mondays.
    private int WeeksPassed(DateTime now) => (int)Math.Floor((now.Date - DATE_DEFAULT).Days / (double)DaysInWeek);
}

public abstract class StageWeeklyConfigItem(int mapCount) : BaseConfigItem
{
    public int week;
    public readonly int[] maps = new int[mapCount];

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref week);
        for (var i = 0; i < maps.Length; i++) stream.ReadOrWriteInt(ref maps[i]);
    }

    /// <summary>The map's slot in this week, from 0, or -1.</summary>
    public int GetIndexOfMap(int map) => StaticUtils.IndexOf(maps, map);
}

public sealed class InfiniteModeStageWeeklyConfig : StageWeeklyConfig<InfiniteModeStageWeeklyConfigItem>;

public sealed class InfiniteModeStageWeeklyConfigItem() : StageWeeklyConfigItem(COUNT_MAP)
{
    public const int COUNT_MAP = 7;
}

public sealed class RandomModeStageWeeklyConfig : StageWeeklyConfig<RandomModeStageWeeklyConfigItem>;

public sealed class RandomModeStageWeeklyConfigItem() : StageWeeklyConfigItem(COUNT_MAP)
{
    public const int COUNT_MAP = 1;
}
