namespace Townwatch.LocalServices;

/// <summary>Keeps the schedule in a file. Nothing fires from it: a desktop has nobody to read it once the game has closed.</summary>
internal sealed class LocalNotifications(string path) : INotificationService
{
    private readonly JsonFile<Plan> file = new(path);

    public void RegisterChannel(NotificationChannel channel) => file.Value.Channels[channel.Id] = channel;

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) { }

    public void Schedule(DeviceNotification notification, string channelId)
    {
        file.Value.Pending.Add(new Entry(channelId, notification));
        file.Save();
    }

    public void CancelAll()
    {
        if (file.Value.Pending.Count == 0)
            return;

        file.Value.Pending.Clear();
        file.Save();
    }

    private sealed record Entry(string Channel, DeviceNotification Notification);

    private sealed class Plan
    {
        public string Note => "Local stand-in: these reminders are recorded here and never shown.";
        public Dictionary<string, NotificationChannel> Channels { get; } = [];
        public List<Entry> Pending { get; } = [];
    }
}
