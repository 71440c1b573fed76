namespace Pipdeck.Platform.Headless;

/// <summary>Keeps registered channels and pending notifications instead of showing them.</summary>
public sealed class RecordingNotifications : INotificationService
{
    public List<NotificationChannel> Channels { get; } = new();

    /// <summary>Notifications sent and not cancelled, in the order sent.</summary>
    public List<LocalNotification> Pending { get; } = new();

    /// <summary>When true every channel registration is refused.</summary>
    public bool RefuseChannels { get; set; }

    public bool RegisterChannel(NotificationChannel channel)
    {
        if (RefuseChannels) return false;
        Channels.Add(channel);
        return true;
    }

    public void Send(LocalNotification notification) => Pending.Add(notification);

    public void Cancel(int id)
    {
        for (int i = Pending.Count - 1; i >= 0; i--)
            if (Pending[i].Id == id) Pending.RemoveAt(i);
    }
}
