/*
 * Supplies the whole-number parsing and formatting that the base row calls whenever its text
 * changes or its value is read.
 */
using System.Globalization;

namespace Townwatch.DevTools;

/// <summary>The row for a whole number, which it shows with group separators.</summary>
public sealed class CheatToolSetValuePresenter : ValueRow<long>
{
    protected override string Format(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    protected override long? Read(string text) =>
        long.TryParse(text.Replace(",", "").Replace(".", ""), CultureInfo.InvariantCulture, out var value) ? value : null;

    protected override string? Correct(string text)
    {
        // Typing 12345 gives "12,345", and 250 under a limit of 100 gives "100".
        var digits = text.Replace(",", "");
        if (long.TryParse(digits, CultureInfo.InvariantCulture, out var value)) return Format(Clamp(value));
        // Digits too many for a long still parse here and become the limit; an empty text stays as
        // typed.
        return BigInteger.TryParse(digits, CultureInfo.InvariantCulture, out _) ? Format(limit) : null;
    }
}
