using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The balance page of a normal stage, which also hands out the balance log.</summary>
public sealed class CheatToolBalancePresenter() : BalancePage<EnemySpawnConfigItem>(GameModeType.normal)
{
    Button btnShareDataGameplay = null!, btnShareGGSheet = null!;

    protected override BaseSpawnConfig<EnemySpawnConfigItem> SpawnTable => Table<EnemySpawnConfig>();

    protected override bool IsErrorData() => LogController.instance.IsErrorDataEnemySpawnNormal();

    protected override Element Layout() => Page(Column(
        Literal("Balance log"),
        Row(btnShareDataGameplay = Command("Share file"), btnShareGGSheet = Command("Export to spreadsheet"))));

    protected override void OnStart()
    {
        base.OnStart();
        btnShareDataGameplay.Clicked += LogController.instance.ShareFile;
        btnShareGGSheet.Clicked += Export;
    }

    static void Export()
    {
        if (LogController.logDataGamePlays.Count == 0) Toast("Data is null");
        else if (!LogController.instance.ggCfg.IsSetUp) Toast($"The export is not set up: see {GoogleSheetConfig.LocalFile}");
        else SaveDataToGGSheet().Forget();
    }
}
