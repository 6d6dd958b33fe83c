using System.Globalization;

namespace Townwatch.DevTools;

/// <summary>The row for a decimal number, which stays as it was typed while it is within the range.</summary>
public sealed class CheatToolSetValueDoublePresenter : ValueRow<double>
{
    /// <summary>For one row to change another.</summary>
    public void SetInputField(double valInput, bool isPressSet)
    {
        inputField.Text = Format(valInput);
        if (isPressSet) PressSet();
    }

    protected override string Format(double value) => StaticUtils.DoubleToString(value);

    protected override double? Read(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var value) && !double.IsNaN(value) ? value : null;

    protected override string? Correct(string text)
    {
        // A separator at the end is waiting for its decimals.
        if (text is [.., ',' or '.'] || Read(text) is not { } value) return null;
        if (double.IsInfinity(value)) return Format(limit);
        return Clamp(value) == value ? null : Format(Clamp(value));
    }
}
