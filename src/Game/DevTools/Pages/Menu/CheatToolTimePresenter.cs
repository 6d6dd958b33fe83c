/*
 * Offers two ways to move the clock, and both end in AddTime, which counts in minutes. The three
 * rows add a duration, and the date fields give a target from which the distance to the present is
 * worked out. Each move reports its outcome in the red log line and refreshes the shown time,
 * which otherwise updates once a second.
 */
using System.Globalization;
using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page that moves the game's clock forward, for good: the offset is saved.</summary>
public sealed class CheatToolTimePresenter : CheatPage
{
    readonly List<CheatToolSetValuePresenter> itemCheats = [];

    Label txtTimeCurrently = null!, txtTimeLog = null!;
    Button btnSetAll = null!, btnSetTime = null!;
    TextInput inputFieldYear = null!, inputFieldMonth = null!, inputFieldDay = null!;
    TextInput inputFieldHour = null!, inputFieldMinutes = null!;

    static DateTime UtcNow => TimeMenuController.instance.UtcNow;

    /// <summary>
    /// The order matters, since the starting values and the parsed parts are matched to the fields
    /// by position. It is built on each access because the fields are only assigned in Layout.
    /// </summary>
    TextInput[] DateFields => [inputFieldYear, inputFieldMonth, inputFieldDay, inputFieldHour, inputFieldMinutes];

    protected override Element Layout() => Page(
        Row(txtTimeCurrently = Literal("", Sizes.HeadingText).Tint(Palette.Gold).Left().Flex(),
            btnSetAll = Command("Set all")).Stretch(),
        Row(DateField("Year", out inputFieldYear), DateField("Month", out inputFieldMonth), DateField("Day", out inputFieldDay),
            DateField("Hour", out inputFieldHour), DateField("Minute", out inputFieldMinutes),
            Spacer(), btnSetTime = Command("Set time")).Align(Align.End).Stretch(),
        Stack(txtTimeLog = Literal().Tint(Palette.Red).Hidden()).Height(48));

    protected override void OnStart()
    {
        itemCheats.Add(AddRow("Minute", int.MaxValue, minutes => AddTime(minutes)));
        itemCheats.Add(AddRow("Hour", 10_000_000, hours => AddTime(hours * TimeSpan.MinutesPerHour)));
        itemCheats.Add(AddRow("Day", 3600, days => AddTime(days * TimeSpan.MinutesPerDay)));
        // The rows add up, each moving the clock by its own amount. Left untouched they each hold
        // 1, which makes 1 + 60 + 1440 = 1501 minutes.
        btnSetAll.Clicked += () => itemCheats.ForEach(row => row.PressSet());
        btnSetTime.Clicked += SetTime;

        var now = UtcNow;
        foreach (var (field, value) in DateFields.Zip([now.Year, now.Month, now.Day, now.Hour, now.Minute])) field.Text = $"{value}";
        MenuSignals.EverySecond().Subscribe(_ => ShowTime()).AddTo(this);
    }

    static Box DateField(string caption, out TextInput field) =>
        Column(4, Literal(caption, Sizes.CaptionText).Tint(Palette.Muted), field = NumberField(180).Named($"{caption} field"));

    /// <summary>
    /// Names the parts that are out of range, or gives an empty text. The month is checked before
    /// the day because DaysInMonth throws on a bad month; the caller must rule out a bad year for
    /// the same reason. For 30 February 2025 at 25:10 the result is "day 30,hour 25,".
    /// </summary>
    static string FaultsOf(int year, int month, int day, int hour, int minute) =>
        (month is < 1 or > 12 ? $"month {month}," : day < 1 || day > DateTime.DaysInMonth(year, month) ? $"day {day}," : "")
        + (hour is < 0 or > 23 ? $"hour {hour}," : "")
        + (minute is < 0 or > 59 ? $"minute {minute}" : "");

    void SetTime()
    {
        var typed = DateFields
            .Select(field => int.TryParse(field.Text, CultureInfo.InvariantCulture, out var part) ? part : (int?)null);
        // A field that holds no whole number becomes null and fails the pattern, so nothing
        // happens and no message appears.
        if (typed.ToArray() is not [{ } year, { } month, { } day, { } hour, { } minute]) return;
        // DaysInMonth would throw on such a year. With a bad month as well, the check below
        // reports the month and returns before any date is built.
        if (year is < 1 or > 9999 && month is >= 1 and <= 12) return;
        if (FaultsOf(year, month, day, hour, minute) is { Length: > 0 } faults)
        {
            ShowLog($"Please input valid time format: {faults}");
            return;
        }

        var ahead = new DateTime(year, month, day, hour, minute, 0) - UtcNow;
        // Typed times have no seconds, so the current minute usually counts as past. Rounding up
        // keeps the clock from stopping short: at 10:00:30, a typed 10:05 is 4.5 minutes ahead and
        // adds 5, giving 10:05:30.
        if (ahead < TimeSpan.Zero) ShowLog("Please input future time");
        else AddTime((long)Math.Ceiling(ahead.TotalMinutes));
    }

    void AddTime(long minutes)
    {
        // A successful move passes an empty text, which also hides an earlier message.
        ShowLog(TimeMenuController.instance.AddTime(minutes) ? "" : "The clock cannot be moved that far");
        ShowTime();
    }

    void ShowTime() => txtTimeCurrently.Text = FormattableString.Invariant($"Time Currently: {UtcNow:G}");

    void ShowLog(string message)
    {
        txtTimeLog.Text = message;
        txtTimeLog.SetActive(message.Length > 0);
    }
}
