/*
 * Checks what the crash reporter leaves in its file and which notifications the desktop service
 * shows, holds back or drops. The two log tests drive a reporter with custom keys and exceptions,
 * then read the whole file back as text. The notification test passes explicit times to the
 * service and observes it through its pending list and the static log hook. That hook is shared
 * state, hence the collection that runs these tests one at a time.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Platform;
using Pipdeck.Platform;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Platform;

[Collection(GameCollection.Name)]
public sealed class CrashLogAndNotificationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so both log tests start without a crash.log
    /// although they use the same file name.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("pipdeck-crash-").FullName;
    readonly VirtualClock clock = new(new DateTime(2026, 5, 1, 9, 30, 0));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_crash_log_holds_lines_and_exceptions_with_the_custom_keys_at_that_time()
    {
        string path = Path.Combine(root, "crash.log");
        var reporter = new CrashLogReporter(path, clock);
        reporter.SetCustomKey("individualSeed", "123");
        reporter.Log("Saving failed: disk full");
        reporter.SetCustomKey("individualSeed", "456");
        reporter.RecordException(new InvalidOperationException("broken tick"));

        string log = File.ReadAllText(path);
        Assert.Contains("2026-05-01T09:30:00.0000000 Saving failed: disk full\n", log);
        Assert.Contains("System.InvalidOperationException: broken tick", log);
        Assert.Contains("  individualSeed = 456\n", log);
        // 123 was the key's value when the plain line was logged, so its absence shows that such a
        // line writes no keys; only the exception does.
        Assert.DoesNotContain("= 123", log);
    }

    [Fact]
    public void Custom_keys_are_written_again_only_after_they_changed()
    {
        string path = Path.Combine(root, "crash.log");
        var reporter = new CrashLogReporter(path, clock);
        reporter.SetCustomKey("lastEncodedString", "a long save");
        reporter.RecordException(new InvalidOperationException("first"));
        reporter.SetCustomKey("lastEncodedString", "a long save");
        reporter.RecordException(new InvalidOperationException("second"));
        reporter.SetCustomKey("lastEncodedString", "a newer save");
        reporter.RecordException(new InvalidOperationException("third"));

        string log = File.ReadAllText(path);
        // Splitting gives one piece more than there are occurrences, so a single piece after the
        // first means the value was written exactly once.
        Assert.Single(log.Split("a long save").Skip(1));
        Assert.Contains("second\n", log.Split("(custom keys as in the report before)")[0]);
        Assert.Contains("  lastEncodedString = a newer save\n", log);
    }

    [Fact]
    public void Due_notifications_are_shown_once_and_later_ones_wait()
    {
        GameStatics.ResetAll();
        var shown = new List<string>();
        Log.MessageLogged += (message, _, _) => shown.Add(message);
        var service = new DesktopNotifications(new SessionTimers((_, _) => null, "pipdeck.png"));
        Assert.True(service.RegisterChannel(new NotificationChannel("dailyReward", "Daily Reward", "", 3)));
        service.Send(new LocalNotification(null, "dailyReward", "Daily Reward Available", "Get your free stuff now!", "small", "big", clock.Now.AddMinutes(1)));
        service.Send(new LocalNotification(null, "dailyReward", "Later", "", "small", "big", clock.Now.AddHours(1)));
        // Already due, but its channel was never registered: it must leave a log message and not
        // count as pending.
        service.Send(new LocalNotification(7, "unknown", "Dropped", "", "small", "big", clock.Now));

        service.ShowDue(clock.Now);
        // At 9:30 the reminders for 9:31 and 10:30 both still wait.
        Assert.Equal(2, service.Pending.Count);
        service.ShowDue(clock.Now.AddMinutes(1));
        service.ShowDue(clock.Now.AddMinutes(2));

        Assert.Equal("Later", Assert.Single(service.Pending).Title);
        Assert.Contains(shown, m => m.Contains("unknown"));
        // Shown through notify-send when it is installed, logged otherwise: either way once.
        if (ExternalProgram.Find("notify-send") is null)
            Assert.Single(shown, m => m == "Notification: Daily Reward Available - Get your free stuff now!");
        GameStatics.ResetAll();
    }
}
