/*
 * Registers two notification channels on construction and afterwards sends reminders for a given
 * time through the platform's notification service. The constructor catches its own failures and
 * records the outcome in inited, which both plan methods check first, so a device without the
 * service simply gets no reminders.
 */
using Pipdeck.Platform;

namespace Pipdeck.Core;

/// <summary>Plans the two local reminders: the daily reward and the offline-time cap.</summary>
public class NotificationHandler
{
    public const string DailyRewardChannel = "dailyReward";
    public const string OfflineTimeChannel = "offlineTime";

    /// <summary>The one offline-time reminder keeps this id, so planning it again replaces it.</summary>
    public const int OfflineNotificationId = 666;

    const int DefaultImportance = 3;
    const string SmallIcon = "small";
    const string LargeIcon = "big";

    /// <summary>True when both channels were registered; otherwise every plan does nothing.</summary>
    public bool inited;

    public NotificationHandler()
    {
        try
        {
            // The single & calls Register for the second channel even when the first one fails; &&
            // would skip it.
            inited = Register(DailyRewardChannel, "Daily Reward", "Reminder for daily reward availability")
                & Register(OfflineTimeChannel, "Offline Time", "Reminder for reaching max offline time");
            if (!inited) Log.Error("Notification channels could not be registered.");
        }
        catch (Exception e)
        {
            // The exception comes before the assignment completes, so inited keeps its default of
            // false.
            Log.Error("Notification channels could not be registered: " + e.Message);
        }
    }

    static bool Register(string id, string name, string description)
    {
        // A platform without a notification service counts as a failed registration.
        INotificationService? service = GamePlatform.Notifications;
        return service is not null && service.RegisterChannel(new NotificationChannel(id, name, description, DefaultImportance));
    }

    public void PlanOfflineTimeNotification(DateTime dateTime)
    {
        if (!inited) return;
        // inited can only be true if the service existed at construction, which is what the !
        // relies on.
        GamePlatform.Notifications!.Cancel(OfflineNotificationId);
        GamePlatform.Notifications.Send(new LocalNotification(OfflineNotificationId, OfflineTimeChannel,
            "Max Offline Time Reached", "Get your offline gain now!", SmallIcon, LargeIcon, dateTime));
    }

    public void PlanDailyRewardNotification(DateTime dateTime)
    {
        if (!inited) return;
        // Passes no id of its own and cancels nothing beforehand, unlike the offline reminder.
        GamePlatform.Notifications!.Send(new LocalNotification(null, DailyRewardChannel,
            "Daily Reward Available", "Get your free stuff now!", SmallIcon, LargeIcon, dateTime));
    }
}
