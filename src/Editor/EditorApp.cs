namespace Townwatch.Editor;

/// <summary>Starts the map editor, or its live preview, on a host and a folder of layouts.</summary>
public static class EditorApp
{
    public const string StartScene = "choose-project";
    public const string EditorScene = "editor";
    public const string PreviewScene = "preview";
    public const string LivePreviewScene = "live-preview";

    /// <summary>The game's own layouts when this build came from a checkout.</summary>
    public static string DefaultFolder(string dataFolder)
    {
        var sources = Path.Combine(StaticUtils.GetProjectPath(), "content", "GameConfig");
        return File.Exists(Path.Combine(StaticUtils.GetProjectPath(), "Townwatch.slnx")) ? sources : dataFolder;
    }

    public static void Start(IHost host, string folder)
    {
        Boot(host, folder);
        // The live preview reads these files and never writes, so only the editor tidies up after itself.
        DurableFile.RemoveUnfinished(folder, "[editor]",
            [TileMapDataManager.LayoutFileName, RecordFile<LastRandomModel>.Name, RecordFile<InterProcessCommunicationModel>.Name]);
        Scenes.Register(StartScene, scene => scene.AddChild(new Canvas()).Spawn(new UIChooseTileMapProject()));
        Scenes.Register(EditorScene, scene =>
        {
            EditorCamera.AddTo(scene);
            scene.Spawn(new TileMapEditController());
            scene.Spawn(new TileMapDrawFillPreview());
            scene.Spawn(new RandomPathVisual());
            scene.Spawn(new UITileMapEditor());
        });
        Scenes.Register(PreviewScene, scene =>
        {
            EditorCamera.AddTo(scene);
            scene.Spawn(new PreviewTilemapController());
            scene.AddChild(new Canvas()).Spawn(new UIPreviewTilemap());
        });
        Scenes.Load(StartScene);

        // Not from the start screen: there the document is still empty, and the file may be one that could not be read.
        Runtime.Quitting += () =>
        {
            if (Scenes.ActiveName is EditorScene or PreviewScene) TileMapDataManager.instance.Save();
        };
    }

    public static void StartLivePreview(IHost host, string folder)
    {
        Boot(host, folder);
        Scenes.Register(LivePreviewScene, scene =>
        {
            EditorCamera.AddTo(scene);
            scene.Spawn(new RealTimePreviewTilemapController());
        });
        Scenes.Load(LivePreviewScene);
    }

    static void Boot(IHost host, string folder)
    {
        Runtime.Start(host);
        GameStatics.Reset();
        (UITileMapEditor.settingsBeforePreview, PreviewTilemapController.mapId) = (null, 0);
        Theme.Install();
        MapTileAssets.Register();
        TileMapEditorSpriteConfig.Register();

        var root = new SceneObject("Managers");
        root.Add<AssetManager>();
        root.Add<ConfigManager>();
        root.Add<EventSystemController>();
        root.Add<ToastManager>();
        root.Add(new TileMapDataManager(folder));
        Scenes.Persistent.AddChild(root);
    }
}
