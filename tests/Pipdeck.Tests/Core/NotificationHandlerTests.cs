/*
 * Checks that the notification handler registers its channels when constructed and turns each plan
 * into a pending local notification. The recording service keeps the channels and pending
 * notifications, so the tests compare them as values. Whether registration succeeded is held in
 * inited, which decides if later plans have any effect.
 */
using Pipdeck.Core;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class NotificationHandlerTests
{
    readonly HeadlessPlatform platform = TestPlatform.Fresh();

    RecordingNotifications Service => platform.Notifications;

    /// <summary>
    /// A fixed moment keeps the planned times independent of the machine's clock.
    /// </summary>
    static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0);

    [Fact]
    public void Both_channels_are_registered_with_default_importance()
    {
        Assert.True(new NotificationHandler().inited);
        Assert.Equal(new[]
        {
            new NotificationChannel("dailyReward", "Daily Reward", "Reminder for daily reward availability", 3),
            new NotificationChannel("offlineTime", "Offline Time", "Reminder for reaching max offline time", 3),
        }, Service.Channels);
    }

    /// <summary>
    /// The offline reminder has the fixed id 666, so planning it for 19:00 replaces the one for
    /// 18:00. Daily rewards carry no id and pile up, which leaves two of them and one offline
    /// reminder.
    /// </summary>
    [Fact]
    public void The_offline_reminder_is_replaced_each_time_and_daily_rewards_add_up()
    {
        var handler = new NotificationHandler();
        handler.PlanDailyRewardNotification(Noon);
        handler.PlanOfflineTimeNotification(Noon.AddHours(6));
        handler.PlanOfflineTimeNotification(Noon.AddHours(7));
        handler.PlanDailyRewardNotification(Noon.AddDays(1));

        Assert.Equal(3, Service.Pending.Count);
        LocalNotification offline = Assert.Single(Service.Pending, n => n.Channel == "offlineTime");
        Assert.Equal(new LocalNotification(666, "offlineTime", "Max Offline Time Reached", "Get your offline gain now!",
            "small", "big", Noon.AddHours(7)), offline);
        Assert.All(Service.Pending.Where(n => n.Channel == "dailyReward"), n =>
        {
            Assert.Null(n.Id);
            Assert.Equal("Daily Reward Available", n.Title);
            Assert.Equal("Get your free stuff now!", n.Text);
        });
    }

    [Fact]
    public void A_refused_channel_is_logged_and_leaves_every_plan_a_no_op()
    {
        // The refusal and the error listener must be in place before the handler exists, because
        // its constructor registers the channels. The whole registration logs one error, not one
        // for each channel.
        Service.RefuseChannels = true;
        List<string> errors = Logged.Errors();

        var handler = new NotificationHandler();
        handler.PlanOfflineTimeNotification(Noon);
        handler.PlanDailyRewardNotification(Noon);

        Assert.False(handler.inited);
        Assert.Single(errors);
        Assert.Empty(Service.Pending);
    }
}
