namespace Townwatch.DevTools;

/// <summary>The developer log: the validation of waves and maps, the balance log, and its export to a spreadsheet.</summary>
/// <param name="isEnableLogData">With this off, the controller checks, reads and sends nothing.</param>
public sealed partial class LogController(bool isEnableLogData) : SingletonBehaviour<LogController>
{
    public bool isEnableLogData { get; } = isEnableLogData;

    internal static void Reset()
    {
        logDataGamePlays.Clear();
        isFileRead = false;
    }

    protected override void OnStart()
    {
        // Also when the log is off: a run with it on may have been cut off while writing it.
        DurableFile.RemoveUnfinished($"{GetDataPath()}/{Folder}", "[balance log]");
        StartAsync().Forget();
    }

    async Task StartAsync()
    {
        pathFolder = $"{GetDataPath()}/{Folder}";
        SetNameFile();
        ReadDataGameplay();

        // The export needs the player's nickname, and the controller starts before the saves are read.
        await Wait.Until(() => PlayerModelManager.instance.IsLoaded, this);
        StartGGSheet();
    }
}
