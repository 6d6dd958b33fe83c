namespace Townwatch.Data;

/// <summary>Owns the player models and their save files.</summary>
public sealed partial class PlayerModelManager : SingletonBehaviour<PlayerModelManager>
{
    private const string SaveFolder = "PlayerModels";

    /// <summary>
    /// Set from the moment the saves are deleted on purpose until a start has made them all again: until then, saves are
    /// missing because they were cleared, not because they were lost.
    /// </summary>
    private const string ClearedKey = "saves_cleared";

    // Models load in this order, so a model's hooks may rely on those before it.
    private readonly List<BasePlayerModel> lModels =
    [
        new TowerModel(), new AbilityModel(), new CurrencyModel(), new StageModel(),
        new SettingModel(), new ShopModel(), new MissionModel(), new TimeModel(),
        new BuffModel(), new LeaderboardModel(), new StatisticModel(), new TutorialModel(),
        new CheatModel(), new EventEndlessModel(), new EventOfferModel(), new EventStageModel(),
    ];

    // The models by their names, which the frame asks for with every shot and every mark on the road. The list never changes.
    private Dictionary<string, BasePlayerModel?>? byName;

    private readonly IPlayerModelFile modelFile = new PlayerModelFile_binary();

    private readonly SaveWriter writer = new();

    /// <summary>Models whose last save the disk refused.</summary>
    private readonly List<BasePlayerModel> unsaved = [];

    /// <summary>The models whose refusal has been logged since saves last worked.</summary>
    private readonly HashSet<BasePlayerModel> reportedRefusals = [];

    /// <summary>The writes of play whose failures have not yet been looked at.</summary>
    private readonly List<Task<List<SaveFailure>>> writing = [];

    /// <summary>Set once the player has been told that the disk refuses saves, until every save has been written again.</summary>
    private bool toldOfRefusal;

    /// <summary>
    /// A model has just been filled from its file by <see cref="LoadAllModels"/>, before its fix-ups: for checks that a
    /// start finds each model as it was saved.
    /// </summary>
    public static event Action<BasePlayerModel>? ModelRead;

    /// <summary>Set when <see cref="LoadAllModels"/> has finished.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Where the load has put the files that it could not read, for the menu to tell the player.</summary>
    public List<string> DamagedSaves { get; } = [];

    /// <summary>Where the saves belonged that were missing beside the others, for the menu to tell the player.</summary>
    public List<string> MissingSaves { get; } = [];

    public T GetPlayerModel<T>() where T : BasePlayerModel => (T)GetPlayerModel(typeof(T));

    public BasePlayerModel GetPlayerModel(Type type) => GetPlayerModel(type.Name);

    public BasePlayerModel GetPlayerModel(string modelName)
    {
        byName ??= IndexByName();
        if (!byName.TryGetValue(modelName, out var found)) throw new KeyNotFoundException($"there's no {modelName} in lModels");
        return found ?? throw new InvalidOperationException($"there're more than 1 {modelName} in lModels");
    }

    // Null for a name that more than one model has.
    private Dictionary<string, BasePlayerModel?> IndexByName()
    {
        var index = new Dictionary<string, BasePlayerModel?>();
        foreach (var model in lModels)
        {
            var name = model.GetType().Name;
            index[name] = index.ContainsKey(name) ? null : model;
        }
        return index;
    }

    /// <summary>Needs the tables and the clock. A model without a readable file starts afresh.</summary>
    /// <exception cref="NewerSaveException">No file has been touched.</exception>
    /// <exception cref="SaveFolderBlockedException">No file has been touched.</exception>
    public void LoadAllModels()
    {
        writer.WaitUntilIdle();
        if (StaticUtils.CheckFileExist(SaveFolder)) throw new SaveFolderBlockedException(StaticUtils.GetAbsolutePath(SaveFolder));
        RemoveUnfinishedWrites();
        SetDamagedSavesAside();
        foreach (var model in lModels)
        {
            var path = GetModelFilePath(model);
            if (StaticUtils.CheckFileExist(path))
            {
                modelFile.ReadModel(path, model);
                ModelRead?.Invoke(model);
            }
            else
            {
                model.OnModelInitializing();
                WriteModel(model);
            }
            model.OnModelLoaded();
        }
        if (Preferences.GetInt(ClearedKey) != 0) Preferences.SetInt(ClearedKey, 0);
        IsLoaded = true;
    }

    /// <summary>
    /// Saves in the middle of play, which neither a slow disk nor a full or read-only one may break off. The file is written
    /// off the frame thread. A failure is logged, the old file stays, the player is told once, and the model is tried again
    /// with every later save.
    /// </summary>
    public void Save(BasePlayerModel model)
    {
        var retried = unsaved.Where(due => due != model).ToList();
        unsaved.Clear();
        WriteLater(model, isRetry: false);
        retried.ForEach(due => WriteLater(due, isRetry: true));
    }

    /// <summary>Writes the file at once, after any saves that are still being written.</summary>
    /// <exception cref="IOException">The disk refused it; so may <see cref="UnauthorizedAccessException"/>.</exception>
    public void WriteModel(BasePlayerModel model)
    {
        writer.WaitUntilIdle();
        modelFile.WriteModel(GetModelFilePath(model), model);
    }

    public void WriteAllModel() => lModels.ForEach(WriteModel);

    /// <summary>Blocks until the saves that play has asked for are written or have failed.</summary>
    public void WaitForWrites() => writer.WaitUntilIdle();

    /// <summary>Deletes the files; the models in memory keep their values.</summary>
    public void ClearAllModels()
    {
        writer.WaitUntilIdle();
        unsaved.Clear();
        try
        {
            Preferences.SetInt(ClearedKey, 1);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The files go all the same; the next start may then take those that are missing for lost.
            Log.Warning($"[save] the saves are cleared without a note of it: {failure.Message}");
        }
        lModels.ForEach(model => StaticUtils.DeleteFile(GetModelFilePath(model)));
    }

    /// <summary>
    /// Gives every model but the settings its first-run state in memory, so that a later save cannot bring wiped progress
    /// back. Their observables are replaced, as by a load.
    /// </summary>
    public void ResetProgress()
    {
        foreach (var model in lModels.Where(model => model is not SettingModel))
        {
            var blank = model.CreateBlank();
            foreach (var field in model.GetType().GetFields()) field.SetValue(model, field.GetValue(blank));
            model.OnModelInitializing();
            model.OnModelLoaded();
        }
    }

    internal bool HasLoaded(BasePlayerModel model) => IsLoaded && lModels.Contains(model);

    private string GetModelFilePath(BasePlayerModel model) => $"{SaveFolder}/{model.GetType().Name}.{modelFile.Extension}";
}
