using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// Local notifications on the desktop: planned ones are kept while the game runs and shown through
/// the desktop notification service (notify-send) when due, or logged when it is missing.
/// </summary>
public sealed class DesktopNotifications : INotificationService
{
    readonly Dictionary<string, NotificationChannel> channels = new();
    readonly List<LocalNotification> pending = new();

    public IReadOnlyList<LocalNotification> Pending => pending;

    public bool RegisterChannel(NotificationChannel channel)
    {
        channels[channel.Id] = channel;
        return true;
    }

    public void Send(LocalNotification notification)
    {
        if (!channels.ContainsKey(notification.Channel))
        {
            Log.Error("Notification on the unknown channel \"" + notification.Channel + "\" dropped.");
            return;
        }
        pending.Add(notification);
    }

    public void Cancel(int id) => pending.RemoveAll(n => n.Id == id);

    /// <summary>Shows and drops every notification whose fire time has come; called once per frame.</summary>
    public void ShowDue(DateTime now)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            LocalNotification due = pending[i];
            if (due.FireTime > now) continue;
            pending.RemoveAt(i--);
            Show(due);
        }
    }

    static void Show(LocalNotification notification)
    {
        if (!ExternalProgram.Start("notify-send", "--app-name=Pipdeck", notification.Title, notification.Text))
            Log.Info("Notification: " + notification.Title + " - " + notification.Text);
    }
}
