/*
 * Adapts the controller's delays to a device service that wants clock times. The constructor
 * registers the channel before any reminder can be scheduled on it, and asks for the notification
 * permission if it is not yet held.
 */
namespace Townwatch.Services;

/// <summary>Schedules notifications on the game's one channel of the device's notification service.</summary>
public sealed class SystemNotificationImplementation_android : ISystemNotificationImplementation
{
    private const string channelId = "default_channel";
    private const string permission = "android.permission.POST_NOTIFICATIONS";

    private readonly INotificationService service;

    public SystemNotificationImplementation_android(INotificationService service)
    {
        this.service = service;
        service.RegisterChannel(
            new NotificationChannel(channelId, "default name", "default description", NotificationImportance.Default));
        if (!service.HasPermission(permission))
            service.RequestPermission(permission);
    }

    /// <summary>
    /// The delay is added to the host's own clock, which gives DeviceNotification the local fire
    /// time it expects.
    /// </summary>
    public void SendNotification(string title, string text, TimeSpan trigger) =>
        service.Schedule(
            new DeviceNotification(title, text, "icon_0", NotificationStyle.BigText, Runtime.Host.UtcNow.ToLocalTime() + trigger),
            channelId);

    public void CancelAllNotifications() => service.CancelAll();
}
