namespace Townwatch.Game.Tests;

/// <summary>Tables, models and clock over a temporary data folder, with no screen. Logged errors fail it.</summary>
public sealed class SaveBench : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("townwatch-saves-");
    private readonly List<string> errors = [];

    public SaveBench(string locale = "en-US")
    {
        Log.Written += OnLog;
        Runtime.Start(Host = new HeadlessHost(folder.FullName) { Locale = locale });
        GameStatics.Reset();
        Assert.True(Scenes.Persistent.Spawn(new ConfigManager()).LoadAllConfigs().IsCompletedSuccessfully);
        Scenes.Persistent.Spawn(new TimeMenuController());
        Scenes.Persistent.Spawn(new ServerAPIController());
        Directory.CreateDirectory(SaveFolder);
    }

    public HeadlessHost Host { get; }

    public string SaveFolder => Path.Combine(folder.FullName, "PlayerModels");

    public static T Model<T>() where T : BasePlayerModel => PlayerModelManager.instance.GetPlayerModel<T>();

    public static T Table<T>() where T : class => ConfigManager.instance.GetConfig<T>();

    /// <summary>Where the model's file is, once every save asked for has reached it.</summary>
    public string PathOf(string model)
    {
        AwaitSaves();
        return Path.Combine(SaveFolder, $"{model}.bin");
    }

    /// <summary>Lets the saves of play, which are written off the frame thread, reach their files.</summary>
    public static void AwaitSaves() => Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, TimeSpan.FromSeconds(30)));

    /// <summary>Forgets the models in memory and loads new ones from the files, as a start does.</summary>
    public PlayerModelManager Start(bool load = true)
    {
        if (PlayerModelManager.HasInstance)
        {
            PlayerModelManager.instance.Object.Destroy();
            Host.Step();
        }
        var models = Scenes.Persistent.Spawn(new PlayerModelManager());
        if (load) models.LoadAllModels();
        return models;
    }

    public void Play(double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += Time.MaxDelta) Host.Step(Time.MaxDelta);
    }

    /// <summary>Every file of the save folder with its content.</summary>
    public Dictionary<string, byte[]> Files()
    {
        AwaitSaves();
        return Directory.GetFiles(SaveFolder).ToDictionary(path => path, File.ReadAllBytes);
    }

    public void Dispose()
    {
        Runtime.Stop();
        Log.Written -= OnLog;
        folder.Delete(recursive: true);
        Assert.Empty(errors);
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) errors.Add(message);
    }
}
