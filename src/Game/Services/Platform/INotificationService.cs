/*
 * Models the device's notification service as channels, permissions and scheduled entries. An
 * entry refers to its channel by id, so the id given to Schedule should be that of a channel
 * registered earlier.
 */
namespace Townwatch.Services;

/// <summary>The device's scheduled notifications.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    bool HasPermission(string permission);

    void RequestPermission(string permission);

    void Schedule(DeviceNotification notification, string channelId);

    /// <summary>
    /// Takes no id or channel, so callers cannot withdraw a single reminder.
    /// </summary>
    void CancelAll();
}

public enum NotificationImportance { Low, Default, High }

public enum NotificationStyle { Plain, BigText }

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <param name="FireTime">On the device's local clock.</param>
public sealed record DeviceNotification(string Title, string Text, string SmallIcon, NotificationStyle Style, DateTime FireTime);
