namespace Townwatch.Meta;

// An attendance cycle unlocks day 1 when it starts and one more day at every daily reset. Days are claimed in any order.
public static partial class ShopController
{
    public static ShopAccountSpecialDailyItem? GetShopAccountSpecialDailyItem(string index) =>
        shopModel.shopAccountSpecialDailyItems.Find(track => track.index == index);

    /// <summary>The current cycle; null before the first.</summary>
    public static ShopDetailAccountSpecialDailyItem? GetShopDetailAccountSpecialDailyItem(ShopAccountSpecialDailyItem model) =>
        FindCycle(model, model.cyclesStarted.Value);

    /// <summary>Whether no cycle is under way and the shop row allows another.</summary>
    public static bool CanStartAttendanceCycle(string index)
    {
        var track = RequireTrack(index);
        var days = shopPackageConfig.GetShopPackageConfigItem(index).Required().GetCountDaysRecevied();
        if (GetShopDetailAccountSpecialDailyItem(track)?.dayRecevieds.Count < days) return false;
        return track.cyclesStarted.Value < shopConfig.GetShopItemFromIndex(index).Required().buy_limit_count;
    }

    /// <summary>Does nothing unless a cycle may start.</summary>
    public static void StartAttendanceCycle(string index)
    {
        if (!CanStartAttendanceCycle(index)) return;

        var track = RequireTrack(index);
        var next = track.cyclesStarted.Value + 1;
        track.cycleStartTime = timeMenuController.UtcNow;
        if (FindCycle(track, next) is null)
            track.shopDetailAccountSpecialDailyItem.Add(new() { cycleNumber = next, maxDaysCanRecevie = new(1) });
        track.cyclesStarted.Value = next;
        shopModel.Save();
    }

    public static bool IsCanRecevieFromShopAccountSpecialDaily(ShopAccountSpecialDailyItem model, int numberDay) =>
        !CanStartAttendanceCycle(model.index)
        && !IsReceviedFromShopAccountSpecialDaily(model, numberDay)
        && GetShopDetailAccountSpecialDailyItem(model)?.maxDaysCanRecevie.Value >= numberDay;

    public static bool IsCanRecevieFromShopAccountSpecialDaily(string index, int numberDay) =>
        IsCanRecevieFromShopAccountSpecialDaily(RequireTrack(index), numberDay);

    public static bool IsReceviedFromShopAccountSpecialDaily(ShopAccountSpecialDailyItem model, int numberDay) =>
        GetShopDetailAccountSpecialDailyItem(model)?.dayRecevieds.Contains(numberDay) == true;

    /// <summary>Marks the day as claimed; the caller pays its reward.</summary>
    public static void ReceviedFromShopAccountSpecialDaily(string index, int numberDay)
    {
        GetShopDetailAccountSpecialDailyItem(RequireTrack(index))!.dayRecevieds.Add(numberDay);
        shopModel.Save();
    }

    private static ShopDetailAccountSpecialDailyItem? FindCycle(ShopAccountSpecialDailyItem track, int number) =>
        track.shopDetailAccountSpecialDailyItem.Find(cycle => cycle.cycleNumber == number);

    private static ShopAccountSpecialDailyItem RequireTrack(string index) =>
        GetShopAccountSpecialDailyItem(index) ?? throw new ArgumentException($"shop row {index} is no attendance track");
}
