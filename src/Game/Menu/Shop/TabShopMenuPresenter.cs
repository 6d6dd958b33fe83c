/*
 * Lays out the lobby's shop: the tab buttons and the attendance button in a row, with the pages
 * below. Other screens can pick a tab through MoveTab, and OnStart connects the attendance button.
 */
namespace Townwatch.Menu;

/// <summary>The lobby's shop page, which also leads to the attendance rewards.</summary>
public sealed class TabShopMenuPresenter : TabSelectPresenter
{
    /// <summary>
    /// Sets both the order of the tabs and the index that MoveTab looks up.
    /// </summary>
    static readonly CategoryType[] Categories = [CategoryType.item, CategoryType.energy, CategoryType.ads];

    readonly MultiTabPresenter multiTabPresenter = ShopTabs.Of(Categories);
    Button btnOpenPackageAttendance = null!;
    LocalizedText txtOpenPackageAttendance = null!;

    /// <summary>
    /// Advertisements give index 2. A category without a tab, such as gold, gives -1, which Max
    /// turns into 0, the item tab.
    /// </summary>
    public void MoveTab(CategoryType categoryType) =>
        multiTabPresenter.indexTab = Math.Max(Array.IndexOf(Categories, categoryType), 0);

    protected override Element Layout() => Panel(
        Row(
            multiTabPresenter.Buttons(),
            Spacer(),
            btnOpenPackageAttendance = Button("uitext_attendance_open", Tone.Accent, "calendar").Bind(out txtOpenPackageAttendance)
                .Height(88))
            .Stretch(),
        multiTabPresenter.Pages().Flex()).Fill().Attach(multiTabPresenter);

    protected override void OnStart()
    {
        txtOpenPackageAttendance.SetParameters(PopupAttendance.Package.GetCountDaysRecevied());
        btnOpenPackageAttendance.Clicked += () => PopupManager.instance.OpenPopup<PopupAttendance>().Forget();
    }
}
