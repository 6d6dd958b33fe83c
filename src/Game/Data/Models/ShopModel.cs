using Newtonsoft.Json;

namespace Townwatch.Data;

/// <summary>Daily limits, purchases and attendance tracks. The reserved members are only carried from file to file.</summary>
public sealed class ShopModel : BasePlayerModel
{
    public ReactiveProperty<bool> reservedFlag = new();
    public List<ShopDailyItem> shopDailyItems = [];
    public List<ShopReservedItemA> reservedItemsA = [];
    public List<ShopReservedItemB> reservedItemsB = [];
    public List<ShopGoldItem> shopGoldItems = [];
    public List<ShopAccountSpecialDailyItem> shopAccountSpecialDailyItems = [];
    public DateTime reservedDate1;
    public DateTime reservedDate2;

    protected override Action<IFileStream>[] Layouts =>
    [
        ReadOrWrite_v1, ReadOrWrite_v2, ReadOrWrite_v3, ReadOrWrite_v4, ReadOrWrite_v5,
    ];

    private static ShopConfig shopConfig => ConfigManager.instance.GetConfig<ShopConfig>();

    // The table may have gained rows since the save was made.
    public override void OnModelLoaded()
    {
        foreach (var row in shopConfig.GetListShopDailyItem())
        {
            if (ShopController.GetDailyItem(row.index) is null)
                shopDailyItems.Add(new() { index = row.index, amountCanBuy = new(row.buy_limit_count) });
        }
        foreach (var row in shopConfig.GetListShopAccountDailyItem())
        {
            if (ShopController.GetShopAccountSpecialDailyItem(row.index) is null)
                shopAccountSpecialDailyItems.Add(new() { index = row.index });
        }
    }

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxBool(ref reservedFlag);
        stream.ReadOrWriteListObj(ref shopDailyItems);
    }

    private void ReadOrWrite_v2(IFileStream stream)
    {
        stream.ReadOrWriteListObj(ref shopDailyItems);
        stream.ReadOrWriteListObj(ref reservedItemsA);
    }

    private void ReadOrWrite_v3(IFileStream stream)
    {
        ReadOrWrite_v2(stream);
        stream.ReadOrWriteListObj(ref reservedItemsB);
        stream.ReadOrWriteListObj(ref shopGoldItems);
    }

    private void ReadOrWrite_v4(IFileStream stream)
    {
        ReadOrWrite_v3(stream);
        stream.ReadOrWriteListObj(ref shopAccountSpecialDailyItems);
    }

    private void ReadOrWrite_v5(IFileStream stream)
    {
        ReadOrWrite_v4(stream);
        stream.ReadOrWriteDateTime(ref reservedDate1);
        stream.ReadOrWriteDateTime(ref reservedDate2);
    }
}

/// <summary>What is left today of a shop row with a daily limit.</summary>
public sealed class ShopDailyItem : SavedRecord
{
    public string index = "";
    public ReactiveProperty<int> amountCanBuy = new();
    public DateTime lastTimeBuy;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteRxInt(ref amountCanBuy);
        stream.ReadOrWriteDateTime(ref lastTimeBuy);
    }
}

/// <summary>The purchases of one shop row that costs gold.</summary>
public sealed class ShopGoldItem : SavedRecord
{
    public string index = "";
    public DateTime timeLastPurchase;
    public int buyCount;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteDateTime(ref timeLastPurchase);
        stream.ReadOrWriteInt(ref buyCount);
    }
}

/// <summary>An attendance track, which runs in cycles of daily rewards.</summary>
public sealed class ShopAccountSpecialDailyItem : SavedRecord
{
    public string index = "";
    public DateTime cycleStartTime;

    /// <summary>Also the number of the current cycle; 0 before the first.</summary>
    public ReactiveProperty<int> cyclesStarted = new();

    public List<ShopDetailAccountSpecialDailyItem> shopDetailAccountSpecialDailyItem = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteDateTime(ref cycleStartTime);
        stream.ReadOrWriteRxInt(ref cyclesStarted);
        stream.ReadOrWriteListObj(ref shopDetailAccountSpecialDailyItem);
    }
}

/// <summary>One cycle of an attendance track. Cycles and days count from 1.</summary>
public sealed class ShopDetailAccountSpecialDailyItem : SavedRecord
{
    public int cycleNumber;

    /// <summary>The highest unlocked day.</summary>
    public ReactiveProperty<int> maxDaysCanRecevie = new();

    /// <summary>The claimed days, in the order of claiming.</summary>
    public ObservableList<int> dayRecevieds = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref cycleNumber);
        stream.ReadOrWriteRxInt(ref maxDaysCanRecevie);
        stream.ReadOrWriteRxListInt(ref dayRecevieds);
    }
}

/// <summary>A record of the shop file that the game gives no meaning.</summary>
public sealed class ShopReservedItemA : SavedRecord
{
    public string key = "";
    public ReactiveProperty<DateTime> date1 = new();
    public DateTime date2;
    public int number;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteString(ref key);
        stream.ReadOrWriteRxDateTime(ref date1);
    }

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteDateTime(ref date2);
        stream.ReadOrWriteInt(ref number);
    }
}

/// <summary>A second kind of record that the game gives no meaning.</summary>
public sealed class ShopReservedItemB : SavedRecord
{
    public string key = "";
    public DateTime date;
    public int number;
    [JsonIgnore] public ReactiveProperty<bool> flag = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteString(ref key);
        stream.ReadOrWriteDateTime(ref date);
        stream.ReadOrWriteInt(ref number);
    }
}
