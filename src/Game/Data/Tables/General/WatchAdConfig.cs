/*
 * Lists pairs of screen location and click, and answers whether a given pair is among them.
 */
namespace Townwatch.Data;

/// <summary>The buttons after which an interstitial advertisement may be shown.</summary>
public sealed class WatchAdConfig : BaseConfig<WatchAdConfigItem>
{
    /// <summary>
    /// Both values must match in the same row; an empty table gives false. The index plays no part.
    /// </summary>
    public bool IsHaveWatchAd(LocationUI location, ActionClick actionClick) =>
        listConfigItems.Exists(row => row.location == location && row.action == actionClick);
}

public sealed class WatchAdConfigItem : BaseConfigItem
{
    public string index = "";
    public LocationUI location;
    public ActionClick action;

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteEnum(ref location);
        stream.ReadOrWriteEnum(ref action);
    }
}
