using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// Local notifications on the desktop: planned ones are kept while the game runs and shown through
/// the desktop notification service (notify-send) when due, or logged when it is missing. On quit
/// the pending ones go to the session's timer service; the next start cancels those.
/// </summary>
public sealed class DesktopNotifications(SessionTimers timers) : INotificationService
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

    /// <summary>The offline reminder is planned again every second: a plain walk, no lambda made at each call.</summary>
    public void Cancel(int id)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Id == id) pending.RemoveAt(i);
    }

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

    /// <summary>At start: the reminders an earlier session handed over are the game's own again.</summary>
    public void CancelHandedOver() => timers.CancelAll();

    /// <summary>At quit: the pending reminders go to the session's timer service.</summary>
    public void HandOver() => timers.HandOver(pending);

    static void Show(LocalNotification notification)
    {
        if (!ExternalProgram.Start("notify-send", "--app-name=Pipdeck", "--icon=" + DesktopIcon.Path, notification.Title, notification.Text))
            Log.Info("Notification: " + notification.Title + " - " + notification.Text);
    }
}
