namespace Townwatch.Data;

/// <summary>The lookups of both stage tables. They see only the rows that are marked for output.</summary>
public abstract class BaseStageConfig<T> : BaseConfig<T> where T : BaseStageConfigItem, new()
{
    public List<T> GetAllStage(GameModeType gameModeType) =>
        listConfigItems.FindAll(row => row.IsEnable && row.gameMode == gameModeType);

    public T? GetStage(GameModeType gameModeType, int stage) =>
        FindRow(row => (row.IsEnable, row.gameMode, row.stage), (true, gameModeType, stage));

    public int GetMinStage(GameModeType gameModeType) => GetAllStage(gameModeType).Min(row => row.stage);

    /// <summary>The number of stages, which is the highest one as long as they are numbered without gaps.</summary>
    public int GetMaxStage(GameModeType gameModeType) => GetAllStage(gameModeType).Count;

    public bool IsHasObjectType(GameModeType gameModeType, int stage, ObjectType objectType) =>
        RequireStage(gameModeType, stage).IsHasObjectType(objectType);

    public bool IsHasTurret(GameModeType gameModeType, int stage, ObjectIndex index) =>
        RequireStage(gameModeType, stage).IsHasTurret(index);

    /// <summary>The towers that the stage offers and the one before it did not.</summary>
    public List<ObjectIndex> GetUnlockTurret(GameModeType gameModeType, int stage) =>
        stage == 1 ? [] : GetTurretUseds(gameModeType, stage).FindAll(turret => !IsHasTurret(gameModeType, stage - 1, turret));

    public List<ObjectIndex> GetTurretUseds(GameModeType gameModeType, int stage) => [.. RequireStage(gameModeType, stage).Turrets];

    public List<ObjectType> GetTurretTypes(GameModeType gameModeType, int stage) =>
        [.. RequireStage(gameModeType, stage).TurretTypes];

    private T RequireStage(GameModeType gameModeType, int stage) =>
        GetStage(gameModeType, stage).Required($"{gameModeType} {stage}");
}

/// <summary>The columns that campaign and event stages share; each of the two stores them in its own order.</summary>
public abstract class BaseStageConfigItem : BaseConfigItem
{
    public const int TURRET_USED_COUNT = 15;

    public int stage;
    public GameModeType gameMode;
    public DifficultyLevel difficulty;
    public long combat_currency_received_init;
    public readonly ObjectIndex[] turret_useds = new ObjectIndex[TURRET_USED_COUNT];
    public OutputCsvData output_csv_data;

    public bool IsEnable => output_csv_data == OutputCsvData.output;

    public ObjectsConfig objectsConfig => ConfigManager.instance.GetConfig<ObjectsConfig>();

    internal IEnumerable<ObjectIndex> Turrets => turret_useds.Where(turret => turret != ObjectIndex.none);

    internal IEnumerable<ObjectType> TurretTypes =>
        Turrets.Select(objectsConfig.GetObj).OfType<ObjectsConfigItem>().Select(row => row.type).Distinct();

    public bool IsHasTurret(ObjectIndex index) => Turrets.Contains(index);

    public bool IsHasObjectType(ObjectType objectType) => TurretTypes.Contains(objectType);
}
