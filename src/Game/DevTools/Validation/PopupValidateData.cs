/*
 * Lists validation findings in one of two layouts, chosen by which SetData is called. The first
 * takes whole stages, with errors and changed maps side by side; the second takes the messages of
 * one stage and is reached by clicking a row of the first, which opens another popup.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The viewer of the validation: one row for each stage with findings, or the messages of one such stage.</summary>
public sealed class PopupValidateData : BasePopup
{
    Box parentError = null!, parentChangeData = null!, parentDetailLog = null!;
    Element layoutAll = null!, layoutDetail = null!;

    /// <summary>
    /// Rows are added and none removed, so each popup is filled once, after Layout has created the
    /// boxes.
    /// </summary>
    public void SetData(List<LogValidateObj> errors, List<LogValidateObj> changeDatas)
    {
        layoutDetail.SetActive(false);
        foreach (var entry in errors) parentError.Spawn(new ItemValidateDataPresenter()).SetData(entry, isError: true);
        foreach (var entry in changeDatas) parentChangeData.Spawn(new ItemValidateDataPresenter()).SetData(entry, isError: false);
    }

    public void SetData(List<string> logs, bool isError)
    {
        layoutAll.SetActive(false);
        foreach (var log in logs) parentDetailLog.Spawn(new ItemValidateDataPresenter()).SetData(log, isError);
    }

    protected override Element Layout() => Window("Data validation",
        layoutAll = Row(24,
            Column(Literal("Errors"), RowList(out parentError)).Flex().Stretch(),
            Column(Literal("Changed maps"), RowList(out parentChangeData)).Flex().Stretch()).Flex().Stretch(),
        layoutDetail = RowList(out parentDetailLog));
}
