/*
 * Keeps a set of local reminders pending only while the player is away. Pausing or quitting
 * rebuilds the whole set, and resuming cancels it. Each reminder kind goes through
 * CreateSendNotication, which applies the night rule, works out delays and hands them to the
 * implementation. Init must run first, because until then there is no implementation and the
 * scheduling and cancelling calls do nothing.
 */
namespace Townwatch.Services;

/// <summary>Schedules reminders to come back whenever the game leaves the screen, and withdraws them when it returns.</summary>
public sealed class SystemNotificationController : SingletonBehaviour<SystemNotificationController>
{
    private const int Repeats = 3;

    /// <summary>
    /// Null until Init, which is why its users here check for null first.
    /// </summary>
    private ISystemNotificationImplementation? impl;

    /// <summary>Reminders scheduled by the set being built, for its one line in the log.</summary>
    private int scheduled;

    private static SettingModel Settings => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    private static DateTime LocalNow => ToLocal(TimeMenuController.instance.UtcNow);

    /// <summary>
    /// Hours 8 to 20 count as day, so 20:59 is still day and 21:00 is night.
    /// </summary>
    public static bool IsNotificationNight(int hourSend) => hourSend is < 8 or > 20;

    public void Init()
    {
        impl = new SystemNotificationImplementation_android(PlatformServices.Current.Notifications);
        impl.CancelAllNotifications();
    }

    /// <summary>Replaces whatever is pending with the whole set of reminders.</summary>
    public void SendNotification()
    {
        // Cancelling comes before the settings check, so a player who has turned notices off also
        // loses reminders scheduled earlier.
        impl?.CancelAllNotifications();
        if (impl is null || !Settings.notice.Value)
            return;

        scheduled = 0;
        var dailyReset = ToLocal(PlayerModelManager.instance.GetPlayerModel<TimeModel>().nextDayReset);
        var weeklyReset = ToLocal(ConfigManager.instance.GetConfig<InfiniteModeStageWeeklyConfig>().GetTimeResetLeardboard());

        // With a delay of 3 and three repeats, leaving on a Monday gives Wednesday, Saturday and
        // Tuesday, each at 18:30.
        CreateSendNoticationNormal(NotificationType.SelectStage, dayDelay: 3, 18, 30, Repeats);
        CreateSendNoticationNormal(NotificationType.TurretUnlocked, dayDelay: 4, 19, 0, Repeats);
        CreateSendNoticationNormal(NotificationType.UpgradeTurrets, dayDelay: 5, 19, 30, Repeats);
        // Starts at the reset itself and not at a day counted from today. If that reset has
        // already passed, its reminder is skipped and the following days' remain.
        CreateSendNotication(NotificationType.MissionReset, dayDelay: 1, dailyReset, dailyReset.Hour, dailyReset.Minute, Repeats);
        CreateSendNotication(
            NotificationType.WeeklyLeaderboardReset, dayDelay: 7, weeklyReset, weeklyReset.Hour, weeklyReset.Minute, Repeats);
        // 21:00 falls in the night range, so this one also needs the noticeNight setting.
        CreateSendNoticationNormal(NotificationType.LoginGame, dayDelay: 10, 21, 0, Repeats);
        Log.Info($"[PUSH NOTIFICATION] {scheduled} reminders scheduled");
    }

    /// <summary>Every <paramref name="dayDelay"/> days, counting today as the first.</summary>
    public void CreateSendNoticationNormal(
        NotificationType notificationType, int dayDelay, int hourSend, int minuteSend, int amountSend) =>
        CreateSendNotication(notificationType, dayDelay, LocalNow.AddDays(dayDelay - 1), hourSend, minuteSend, amountSend);

    /// <summary>All times are local. Those that have passed are skipped.</summary>
    public void CreateSendNotication(
        NotificationType notificationType, int dayDelay, DateTime lastDayFirstTime, int hourSend, int minuteSend, int amountSend)
    {
        if (impl is null || (IsNotificationNight(hourSend) && !Settings.noticeNight.Value))
            return;

        var title = LocalizationController.instance.GetLocalizationText(LocalizeHelper.GetKeyTitleNotication(notificationType));
        var text = LocalizationController.instance.GetLocalizationText(LocalizeHelper.GetKeyDesNotication(notificationType));
        var first = lastDayFirstTime.Date + new TimeSpan(hourSend, minuteSend, 0);
        // The cast drops fractions of a second, so a first reminder less than a second away
        // becomes zero and is skipped below.
        var firstDelay = TimeSpan.FromSeconds((long)(first - LocalNow).TotalSeconds);

        for (var i = 1; i <= amountSend; i++)
        {
            // The first round adds nothing; with a dayDelay of 7 the next two add 7 and 14 days.
            var later = TimeSpan.FromDays((i - 1) * dayDelay);
            var (fireTime, delay) = (first + later, firstDelay + later);
            if (delay <= TimeSpan.Zero)
                continue;

            // Passes a duration and not fireTime, because the delay was measured on
            // TimeMenuController's clock, which the implementation does not use.
            impl.SendNotification(title, text, delay);
            scheduled++;
            Log.Debug($"[PUSH NOTIFICATION] \"{notificationType}\" {i} times => time remain send: {delay.TotalSeconds}s"
                + $" - time send: {fireTime:yyyy-MM-dd HH:mm:ss} - time utc send : {fireTime.ToUniversalTime():yyyy-MM-dd HH:mm:ss}");
        }
    }

    protected override void OnEnable()
    {
        Runtime.PauseChanged += OnPauseChanged;
        // Quitting rebuilds the set too, so reminders do not depend on a pause having been
        // reported first.
        Runtime.Quitting += SendNotification;
    }

    protected override void OnDisable()
    {
        Runtime.PauseChanged -= OnPauseChanged;
        Runtime.Quitting -= SendNotification;
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            SendNotification();
        else
            impl?.CancelAllNotifications();
    }

    /// <summary>
    /// Marks the value as UTC first, since ToLocalTime would leave one already marked as local
    /// unshifted.
    /// </summary>
    private static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime();
}
