namespace Townwatch.LocalServices;

/// <summary>
/// Keeps the schedule in a file. Nothing fires from it: a desktop has nobody to read it once the game has closed. A schedule
/// that the disk refuses stays in memory, and the next change tries the file again.
/// </summary>
internal sealed class LocalNotifications(string path) : INotificationService
{
    private readonly JsonFile<Plan> file = new(path);
    private readonly RefusedWrites refused = new(path, "changes of the reminders");

    public void RegisterChannel(NotificationChannel channel) => file.Value.Channels[channel.Id] = channel;

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) { }

    public void Schedule(DeviceNotification notification, string channelId)
    {
        file.Value.Pending.Add(new Entry(channelId, notification));
        Save();
    }

    public void CancelAll()
    {
        if (file.Value.Pending.Count == 0)
            return;

        file.Value.Pending.Clear();
        Save();
    }

    private void Save()
    {
        try
        {
            file.Save();
            refused.Succeeded();
        }
        catch (Exception failure) when (RefusedWrites.IsRefusal(failure))
        {
            refused.Failed(failure);
        }
    }

    private sealed record Entry(string Channel, DeviceNotification Notification);

    private sealed class Plan
    {
        public string Note => "Local stand-in: these reminders are recorded here and never shown.";
        public Dictionary<string, NotificationChannel> Channels { get; } = [];
        public List<Entry> Pending { get; } = [];
    }
}
