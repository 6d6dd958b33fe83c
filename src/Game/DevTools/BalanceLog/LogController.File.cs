using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

// The balance log, one line for each stage and wave and one pair of fields for each attempt:
//
//   Stage,Wave,Hp_Deducted_1,Amount_Ad_1,Hp_Deducted_2,Amount_Ad_2
//   3,2,-4,1,Fail,0
//   3,3,0,0,,
partial class LogController
{
    const string Folder = "LogDatas";
    const string Fail = "Fail";

    /// <summary>The rows outlive the controller, so the file is read only once in a process.</summary>
    public static readonly List<LogDataGamePlay> logDataGamePlays = [];

    static bool isFileRead;

    string pathFolder = "";
    string name = "";

    string FilePath => $"{Folder}/{name}.csv";

    public static string GetDataPath() => StaticUtils.GetDataPath();

    /// <summary>Appends the rows of a log file. Its header says how many attempts every line has room for.</summary>
    public static void ReadData(TextReader sr)
    {
        var attempts = ((sr.ReadLine() ?? "").Split(',').Length - 2) / 2;
        while (sr.ReadLine() is { } line)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            var fields = line.Split(',');
            var row = new LogDataGamePlay
            {
                stage = StaticUtils.StringToInt(fields[0]),
                wave = StaticUtils.StringToInt(fields[1]),
                isOldData = true,
            };
            for (var k = 1; k <= attempts; k++)
            {
                if (!string.IsNullOrWhiteSpace(fields[2 * k])) row.items.Add(ParseAttempt(fields[2 * k], fields[2 * k + 1]));
            }
            logDataGamePlays.Add(row);
        }
    }

    public static LogDataGamePlay? GetLogDataGameplay(int stage, int wave) =>
        logDataGamePlays.FindLast(row => row.stage == stage && row.wave == wave && !row.isOldData);

    /// <summary>The number that the next attempt at this wave gets.</summary>
    public static int GetTime(int stage, int wave) => (GetLogDataGameplay(stage, wave)?.items.Count ?? 0) + 1;

    public static int GetLengthListMax() => logDataGamePlays.Select(row => row.items.Count).DefaultIfEmpty().Max();

    /// <summary>The lines of the file, header first.</summary>
    public static List<string> CreateData()
    {
        var attempts = Enumerable.Range(1, GetLengthListMax());
        return
        [
            "Stage,Wave" + string.Concat(attempts.Select(i => $",Hp_Deducted_{i},Amount_Ad_{i}")),
            .. logDataGamePlays.Select(row =>
                $"{row.stage},{row.wave}" + string.Concat(attempts.Select(i => FormatAttempt(row.items.ElementAtOrDefault(i - 1))))),
        ];
    }

    /// <summary>Adds the rows as attempt number <paramref name="time"/>, and rewrites the file.</summary>
    public void AddData(List<LogDataGamePlay> rows, int time)
    {
        if (!isEnableLogData) return;
        foreach (var row in rows) AddData(row, time);
        SaveDataLogGameplay();
    }

    public void AddData(LogDataGamePlay logDataGamePlay, int time)
    {
        if (!isEnableLogData || !GamePlayManager.HasInstance) return;
        var row = GetLogDataGameplay(logDataGamePlay.stage, logDataGamePlay.wave);
        if (row == null) logDataGamePlays.Add(row = new() { stage = logDataGamePlay.stage, wave = logDataGamePlay.wave });
        else if (row.items.Count > time) row.items.RemoveAt(time - 1);
        row.items.AddRange(logDataGamePlay.items);
    }

    public void SaveDataLogGameplay() => StaticUtils.WriteTextFile(FilePath, writer => CreateData().ForEach(writer.WriteLine));

    /// <summary>Offers the file as it is on disk.</summary>
    public void ShareFile()
    {
        if (logDataGamePlays.Count == 0) Toast("Data is null");
        else PlatformServices.Current.Sharing.Share($"{pathFolder}/{name}.csv",
            "text/plain", "File Log Gameplay", "Select Sharing App");
    }

    static LogDataGameplayItem ParseAttempt(string result, string advertisements) => new()
    {
        isFail = result.Contains(Fail),
        HpDeducted = result.Contains(Fail) ? 0 : StaticUtils.StringToInt(result.Split('-') is [_, var lost, ..] ? lost : result),
        amountWatchAd = StaticUtils.StringToInt(advertisements),
    };

    static string FormatAttempt(LogDataGameplayItem? attempt) => attempt switch
    {
        null => ",,",
        { isFail: true } => $",{Fail},{attempt.amountWatchAd}",
        { HpDeducted: 0 } => $",0,{attempt.amountWatchAd}",
        _ => $",-{attempt.HpDeducted},{attempt.amountWatchAd}",
    };

    void SetNameFile()
    {
        if (isEnableLogData) name = "LogBlanceMode";
    }

    void ReadDataGameplay()
    {
        if (!isEnableLogData || isFileRead) return;
        isFileRead = true;
        if (StaticUtils.CheckFileExist(FilePath)) StaticUtils.ReadTextFile(FilePath, (StreamReader reader) => ReadData(reader));
    }
}
