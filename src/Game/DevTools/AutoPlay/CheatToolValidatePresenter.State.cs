namespace Townwatch.DevTools;

// The switches, which the spawners, the match and the lobby read. They are never saved.
partial class CheatToolValidatePresenter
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
