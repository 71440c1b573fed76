/*
 * Gives SessionTimers a runner that starts no program but notes each command in order and answers
 * with an exit code. The tests then read the noted commands: each reminder that is taken up gives
 * a stop command followed by a systemd-run command, so the first reminder owns calls 0 and 1 and
 * the second calls 2 and 3. Logged messages are collected from the static log, so the statics are
 * reset before and after each test.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Platform;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Tests.Platform;

/// <summary>Reminders go to the session's timer service on quit, as argument lists; without a service that is said once.</summary>
[Collection(GameCollection.Name)]
public sealed class SessionTimersTests : IDisposable
{
    readonly List<(string Program, string[] Arguments)> calls = new();
    readonly List<string> logged = new();
    /// <summary>
    /// The answer to systemd-run: 0 means the timer was accepted, while 1 and null both count as
    /// having no timer service.
    /// </summary>
    int? systemdRunExit = 0;

    public SessionTimersTests()
    {
        GameStatics.ResetAll();
        Log.MessageLogged += (message, _, _) => logged.Add(message);
    }

    public void Dispose() => GameStatics.ResetAll();

    SessionTimers Timers() => new((program, arguments) =>
    {
        calls.Add((program, arguments.ToArray()));
        // The field is read when the command runs, so a test can change it at any time before the
        // hand-over. Other programs succeed regardless.
        return program == "systemd-run" ? systemdRunExit : 0;
    }, "/opt/pipdeck/pipdeck.png");

    static LocalNotification Reminder(int? id, string channel, string title, string text, DateTime at) =>
        new(id, channel, title, text, "small", "big", at);

    [Fact]
    public void Each_reminder_becomes_a_calendar_timer_running_notify_send_with_its_own_arguments()
    {
        var at = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // Texts a shell would take apart are plain arguments here.
        int handed = Timers().HandOver([
            Reminder(NotificationHandler.OfflineNotificationId, "offlineTime", "Max Offline Time Reached", "Get your offline gain now!", at),
            Reminder(null, "dailyReward", "Daily Reward Available", "$(touch /tmp/x); 'quoted' \"too\"", at.AddHours(1)),
        ]);

        Assert.Equal(2, handed);
        // A reminder with an id uses it in the timer's name; one without gets its channel and a
        // number, as in dailyReward-1. The old timer is stopped first because systemd-run refuses
        // a unit name that is still in use.
        Assert.Equal(["--user", "stop", "pipdeck-reminder-666.timer"], calls[0].Arguments);
        Assert.Equal("systemd-run", calls[1].Program);
        string[] first = calls[1].Arguments;
        // The first seven arguments describe the timer. The -- ends systemd-run's own options, so
        // what follows is taken as the command to run.
        Assert.Equal(["--user", "--quiet", "--collect", "--unit=pipdeck-reminder-666", "--on-calendar=2027-01-02 03:04:05 UTC",
            "--timer-property=AccuracySec=1s", "--"], first[..7]);
        // Only the end is compared, so a full path to the program is accepted as well.
        Assert.EndsWith("notify-send", first[7]);
        Assert.Equal(["--app-name=Pipdeck", "--icon=/opt/pipdeck/pipdeck.png", "Max Offline Time Reached", "Get your offline gain now!"], first[8..]);
        Assert.Equal(["--user", "stop", "pipdeck-reminder-dailyReward-1.timer"], calls[2].Arguments);
        Assert.Contains("--unit=pipdeck-reminder-dailyReward-1", calls[3].Arguments);
        Assert.Equal("$(touch /tmp/x); 'quoted' \"too\"", calls[3].Arguments[^1]);
        Assert.Empty(logged);
    }

    [Fact]
    public void A_local_fire_time_is_handed_over_in_UTC()
    {
        var local = new DateTime(2027, 6, 1, 12, 0, 0, DateTimeKind.Local);
        Timers().HandOver([Reminder(666, "offlineTime", "t", "x", local)]);
        // The expected text is converted from the same local time, so the test holds in whatever
        // time zone it runs.
        Assert.Contains("--on-calendar=" + local.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss") + " UTC", calls[1].Arguments);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(null)]
    public void Without_a_timer_service_it_is_said_once_and_nothing_is_handed_over(int? exitCode)
    {
        systemdRunExit = exitCode;
        SessionTimers timers = Timers();
        var at = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        Assert.Equal(0, timers.HandOver([Reminder(666, "offlineTime", "a", "b", at), Reminder(null, "dailyReward", "c", "d", at)]));
        // The same instance tries systemd-run once more, which is the second of the two calls
        // counted below, but does not repeat its message.
        Assert.Equal(0, timers.HandOver([Reminder(666, "offlineTime", "a", "b", at)]));

        Assert.Contains("No timer service", Assert.Single(logged));
        // After the first refusal the other reminders of that hand-over are not tried.
        Assert.Equal(2, calls.Count(c => c.Program == "systemd-run"));
    }

    [Fact]
    public void The_start_cancels_every_reminder_an_earlier_session_handed_over()
    {
        Timers().CancelAll();
        var (program, arguments) = Assert.Single(calls);
        Assert.Equal("systemctl", program);
        // The pattern covers timers whose names this session cannot know. It reaches systemctl
        // unexpanded, and systemctl matches it against the loaded units.
        Assert.Equal(["--user", "stop", "pipdeck-reminder-*.timer"], arguments);
    }
}
