namespace Townwatch.DevTools;

/// <summary>A row of the balance log: the attempts at one wave of one stage, oldest first.</summary>
public sealed class LogDataGamePlay
{
    public int stage;
    public int wave;
    public List<LogDataGameplayItem> items = [];

    /// <summary>Read from the file. Such a row takes no further attempts.</summary>
    public bool isOldData;
}

/// <summary>One attempt at a wave.</summary>
public sealed class LogDataGameplayItem
{
    /// <summary>Hit points that the townhall lost, as a positive number.</summary>
    public int HpDeducted;

    public int amountWatchAd;
    public bool isFail;
    public bool isHaveData;
}
