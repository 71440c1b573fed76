using System.Globalization;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// Hands reminders to the desktop session's timer service, so they reach the player after the
/// game has quit: each becomes a transient systemd user timer that runs notify-send at its time.
/// A reminder with an id keeps one unit name, so a newer one replaces it; all of them are
/// cancelled when the game starts again. Every helper gets its arguments as a list, never a shell line.
/// </summary>
/// <param name="run">Runs a program with arguments to its end: its exit code, or null when it cannot run.</param>
public sealed class SessionTimers(Func<string, IReadOnlyList<string>, int?> run, string iconPath)
{
    public const string UnitPrefix = "pipdeck-reminder-";

    bool missingLogged;

    /// <summary>The real helpers, each given a few seconds.</summary>
    public static SessionTimers OfSession(string iconPath) =>
        new((program, arguments) => ExternalProgram.Run(program, TimeSpan.FromSeconds(5), arguments), iconPath);

    /// <summary>Stops every timer an earlier session handed over; the game shows what is due itself while it runs.</summary>
    public void CancelAll() => run("systemctl", ["--user", "stop", UnitPrefix + "*.timer"]);

    /// <summary>Hands the reminders over; without a timer service says so once and keeps nothing.</summary>
    /// <returns>How many were handed over.</returns>
    public int HandOver(IReadOnlyList<LocalNotification> reminders)
    {
        int handed = 0, unnamed = 0;
        foreach (LocalNotification reminder in reminders)
        {
            string unit = UnitPrefix + (reminder.Id is int id ? id.ToString(CultureInfo.InvariantCulture) : reminder.Channel + "-" + ++unnamed);
            // A newer reminder with the same name replaces the earlier one.
            run("systemctl", ["--user", "stop", unit + ".timer"]);
            if (run("systemd-run", Arguments(unit, reminder)) == 0)
            {
                handed++;
                continue;
            }
            if (!missingLogged)
                Log.Info("No timer service of the desktop session (systemd-run --user) took the reminders; they are shown only while the game runs.");
            missingLogged = true;
            break;
        }
        return handed;
    }

    /// <summary>systemd-run's arguments for one reminder: a calendar timer at its time in UTC that runs notify-send.</summary>
    public string[] Arguments(string unit, LocalNotification reminder) =>
    [
        "--user", "--quiet", "--collect", "--unit=" + unit,
        "--on-calendar=" + reminder.FireTime.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC",
        "--timer-property=AccuracySec=1s",
        "--", ExternalProgram.Find("notify-send") ?? "notify-send", "--app-name=Pipdeck", "--icon=" + iconPath, reminder.Title, reminder.Text,
    ];
}
