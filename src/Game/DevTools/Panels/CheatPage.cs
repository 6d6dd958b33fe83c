using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>A page that fills a list with value rows when it is first shown. The rows do not follow later changes.</summary>
public abstract class CheatPage : TabSelectPresenter
{
    protected static readonly Color Blue = new(0, 0, 1, 1);
    protected static readonly Color Green = new(0, 1, 0, 1);

    Box content = null!;

    protected override Element Layout() => Page();

    /// <summary>The list of rows, with the page's other controls below it.</summary>
    protected Element Page(params ReadOnlySpan<Element?> controls) => Column(20, RowList(out content)).With(controls);

    protected void AddHeading(string text) => content.AddChild(Literal(text).Tint(Palette.Muted));

    /// <param name="apply">Takes the row's value when its set button is pressed.</param>
    protected CheatToolSetValuePresenter AddRow(
        string label, int limit, Action<int> apply, long shown = 0, int min = 1, Color? color = null)
    {
        var row = content.Spawn(new CheatToolSetValuePresenter());
        row.Set(label, limit, () => apply((int)row.GetValue()), color, min, shown);
        return row;
    }

    /// <param name="apply">Takes the row's value when its set button is pressed.</param>
    protected CheatToolSetValueDoublePresenter AddDecimalRow(
        string label, double limit, Action<double> apply, double shown, Color? color = null)
    {
        var row = content.Spawn(new CheatToolSetValueDoublePresenter());
        row.Set(label, limit, () => apply(row.GetValue()), color, minVal: 0, shown);
        return row;
    }

    /// <param name="apply">Takes the state of the row's check box when its set button is pressed.</param>
    protected CheatToolSetValuePresenter AddToggleRow(string label, Action<bool> apply, bool isOn, Color color)
    {
        var row = content.Spawn(new CheatToolSetValuePresenter());
        row.Set(label, limit: 1, () => apply(row.GetValueBoolean()), color, minVal: 0, defaultVal: 0, isToggle: true);
        row.toggle.IsOn = isOn;
        return row;
    }
}
