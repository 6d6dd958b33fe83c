using static Townwatch.DevTools.DevKit;
using EnemySpawnObject = Townwatch.Data.EnemySpawnConfigItem.EnemySpawnObject;

namespace Townwatch.DevTools;

/// <summary>What the balance pages of normal and special stages share: the match snapshot, the export and the wave compare.</summary>
/// <typeparam name="TRow">The row of the mode's wave table.</typeparam>
public abstract class BalancePage<TRow>(GameModeType mode) : TabSelectPresenter where TRow : EnemySpawnConfigItem, new()
{
    Button btnLoadConfigEnemySpawn = null!, btnSaveData = null!, btnLoadData = null!;
    Element layoutSaveData = null!;

    protected abstract BaseSpawnConfig<TRow> SpawnTable { get; }

    /// <summary>
    /// Starts the current wave again and compares the wave table with its rows of a moment ago. Nothing reloads the table in
    /// between, so for now it can only report validation errors, and its button is hidden.
    /// </summary>
    public void LoadConfigEnemySpawn()
    {
        var enemyManagerPrevLoad = SpawnTable.listConfigItems.ToList();
        if (GamePlayManager.instance is { } match && match.gameModeType == mode)
        {
            var wave = match.waveCurrent.Value;
            match.ResetEnemyCfg();
            match.SetWaveModeFromCheat(wave);
            match.SetWave(wave);
        }
        HandleDataAfterLoadConfig(enemyManagerPrevLoad);
    }

    protected static async Task SaveDataToGGSheet() =>
        await (await PopupManager.instance.OpenPopup<PopupAddDataToGGSheet>()).SetDataResultSave();

    protected abstract bool IsErrorData();

    protected Element Page(Element? more = null) => Well(
        layoutSaveData = Column(
            Literal("Snapshot of this stage"),
            Row(btnSaveData = Command("SAVE DATA", Tone.Confirm), btnLoadData = Command("LOAD DATA", Tone.Accent))),
        more,
        btnLoadConfigEnemySpawn = Command("Compare waves")).Gap(64);

    protected override void OnStart()
    {
        btnLoadConfigEnemySpawn.SetActive(false);
        layoutSaveData.SetActive(GamePlayManager.HasInstance);
        btnLoadConfigEnemySpawn.Clicked += LoadConfigEnemySpawn;
        btnSaveData.Clicked += () => Confirm(
            "SAVE DATA", "AFTER SAVING DATA SUCCESSFULLY, OLD DATA WILL BE LOST.\n ARE YOU SURE TO SAVE DATA?", "SAVE",
            CheatModelController.SaveDataStage);
        btnLoadData.Clicked += () => Confirm(
            "LOAD DATA", "ARE YOU SURE TO LOAD DATA?", "LOAD",
            (gameMode, stage) => CheatModelController.LoadDataStage(gameMode, stage).Forget());
    }

    static void Confirm(string title, string question, string yes, Action<GameModeType, int> act)
    {
        if (GamePlayManager.instance is not { } match) return;
        PopupYesNoOk.ShowNoLocalizedYesNo(
            question, () => act(match.gameModeType, GamePlayManager.stage), new() { titleKey = title, yesKey = yes }).Forget();
    }

    void HandleDataAfterLoadConfig(List<TRow> before)
    {
        var changes = (
            from row in before
            from wave in row.waveObjects
            let live = SpawnTable.GetEnemySpawnObjects(row.stage, wave.wave).Required()
            from slot in Enumerable.Range(0, EnemySpawnConfigItem.GROUP_ENEMY_COUNT)
            from column in typeof(EnemySpawnObject).GetFields()
            let old = column.GetValue(wave.GetEnemySpawnObject(slot))
            let now = column.GetValue(live.GetEnemySpawnObject(slot))
            where !Equals(old, now)
            select $"[BALANCE] stage: {row.stage} - wave: {wave.wave} - group: {slot + 1}"
                + $" => {column.Name} has been channged {old} >= {now}"
        ).ToList();
        changes.ForEach(Log.Info);

        Toast(IsErrorData() ? "Load file is success. But have error data please check log error with title [ERROR CONFIG]"
            : changes.Count > 0 ? "Load file is success. You can check changed at Log"
            : "Load file is success. Data not changed");
    }
}
