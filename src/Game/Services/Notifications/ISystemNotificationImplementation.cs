/*
 * Lets the reminder controller schedule and cancel without knowing the device: one implementation
 * passes calls to a notification service, while the one here accepts them and does nothing.
 */
namespace Townwatch.Services;

public interface ISystemNotificationImplementation
{
    /// <param name="trigger">How long from now.</param>
    void SendNotification(string title, string text, TimeSpan trigger);

    void CancelAllNotifications();
}

/// <summary>For platforms without notifications.</summary>
public sealed class SystemNotificationImplementation_editor : ISystemNotificationImplementation
{
    public void SendNotification(string title, string text, TimeSpan trigger) { }

    public void CancelAllNotifications() { }
}
