using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The balance page of a special stage.</summary>
public sealed class CheatToolBalanceSpecialPresenter() : BalancePage<AdvancedModeSpawnConfigItem>(GameModeType.special_stage)
{
    protected override BaseSpawnConfig<AdvancedModeSpawnConfigItem> SpawnTable => Table<AdvancedModeSpawnConfig>();

    protected override bool IsErrorData() => LogController.instance.IsErrorDataEnemySpawnSpecial();

    protected override Element Layout() => Page();
}
