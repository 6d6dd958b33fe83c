namespace Townwatch.Editor;

/// <summary>Runs in a second process, and draws the selected map whenever the editor saves or selects. It never writes.</summary>
public sealed class RealTimePreviewTilemapController : BattlefieldPicture
{
    readonly List<FileSystemWatcher> watchers = [];

    /// <summary>The only state that the watchers' thread touches.</summary>
    volatile bool hasChangeOnFile;

    protected override void OnStart()
    {
        var folder = TileMapDataManager.dataBaseFolder;
        ShowStatus($"waiting for the editor to select or save a map in\n{StaticUtils.ToFriendlyPath(folder)}");
        Directory.CreateDirectory(folder);
        CreateFileWatcher(RecordFile<InterProcessCommunicationModel>.Name);
        CreateFileWatcher(TileMapDataManager.LayoutFileName);
    }

    protected override void OnUpdate()
    {
        if (!hasChangeOnFile) return;

        // Cleared first, so that a save during the reload leads to another.
        hasChangeOnFile = false;
        if (!TryReload()) hasChangeOnFile = true;
    }

    protected override void OnDestroy() => watchers.ForEach(watcher => watcher.Dispose());

    void CreateFileWatcher(string fileName)
    {
        // The editor writes a file aside and then moves it into place, which is reported as a change of name.
        var watcher = new FileSystemWatcher(TileMapDataManager.dataBaseFolder, fileName)
        {
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName,
        };
        watchers.Add(watcher);
        watcher.Changed += OnChangedFile;
        watcher.Created += OnChangedFile;
        watcher.Renamed += OnChangedFile;
        watcher.EnableRaisingEvents = true;
    }

    void OnChangedFile(object sender, FileSystemEventArgs change) => hasChangeOnFile = true;

    bool TryReload()
    {
        var document = TileMapDataManager.instance;
        try
        {
            var mapId = InterProcessCommunicationModel.Load().selectMap;
            document.LoadCurrentData();
            if (mapId >= 1 && mapId <= document.MapCount)
            {
                CreateMap(document.GetMapTheme(mapId), document.GetMap(mapId).data).Forget();
                return true;
            }
            ShowStatus($"map {mapId} is not saved yet");
        }
        catch (Exception error) when (EditorCommands.IsFileFault(error))
        {
            ShowStatus(error is FileNotFoundException ? "waiting for the editor to select a map and save it" : error.Message);
        }
        return false;
    }
}
