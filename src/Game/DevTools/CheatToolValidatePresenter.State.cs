namespace Townwatch.DevTools;

/// <summary>The developer page that validates the wave tables by playing them with one enemy a group.</summary>
public partial class CheatToolValidatePresenter
{
    public static readonly ReactiveProperty<bool> isAutoPlayRx = new();
    public static readonly ReactiveProperty<int> timeEnemyAliveRx = new();

    public static bool isAutoPlay
    {
        get => isAutoPlayRx.Value;
        set => isAutoPlayRx.Value = value;
    }

    /// <summary>Milliseconds after which auto-play kills an enemy; 0 for never.</summary>
    public static int timeEnemyAlive
    {
        get => timeEnemyAliveRx.Value;
        set => timeEnemyAliveRx.Value = value;
    }
}
