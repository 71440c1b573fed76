namespace Pipdeck.Platform;

/// <summary>Local notifications: channels, and notifications planned for a fire time.</summary>
public interface INotificationService
{
    /// <summary>Registers a channel; false when the system refused it.</summary>
    bool RegisterChannel(NotificationChannel channel);

    void Send(LocalNotification notification);

    /// <summary>Drops the pending notification with that id, if any.</summary>
    void Cancel(int id);
}

/// <param name="Importance">3 is the default importance.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A notification planned for a fire time; a value, since the offline reminder is planned again every second.</summary>
/// <param name="Id">null: the service picks one, and the notification cannot be cancelled by id.</param>
public readonly record struct LocalNotification(
    int? Id,
    string Channel,
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTime FireTime);
