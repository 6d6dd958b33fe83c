/*
 * Lists the days of the attendance package as a row of cells, each of which handles its own claim.
 */
namespace Townwatch.Menu;

/// <summary>The attendance track, with a reward for each day. Opening it starts the next cycle when one is due.</summary>
public sealed class PopupAttendance : BasePopup
{
    public const string indexShop = "attendance_package";

    Element parent = null!;
    LocalizedText txtTitle = null!, txtDes = null!;

    public static ShopPackageConfigItem Package => ShopController.shopPackageConfig.GetShopPackageConfigItem(indexShop).Required();

    protected override Element Layout() => Dialog("uitext_attendance_title",
        Body("uitext_attendance_desc").Bind(out txtDes),
        parent = Row().Padding(0, 12).Stretch()).Bind(out txtTitle).Width(1720);

    protected override void OnStart()
    {
        base.OnStart();
        var package = Package;
        txtTitle.SetParameters(package.GetCountDaysRecevied());
        txtDes.SetParameters(package.GetCountDaysRecevied(), package.GetTotalGoldReceviedDaily());
        // Runs before the cells are made, so that their first drawing already reads the cycle this
        // call leaves in place.
        ShopController.StartAttendanceCycle(indexShop);
        // Only login_day rows become cells. Their item_type_value serves as the day number, by
        // which the cell finds its reward again when claimed.
        foreach (var day in package.lItem.Where(slot => slot.itemReceivedShopPackageType == ItemReceivedShopPackageType.login_day))
            parent.Spawn(new ItemRewardAttendancePresenter()).SetData(indexShop, day.item_type_value, day.count);
    }
}
