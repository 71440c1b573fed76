using System.Globalization;

namespace Pipdeck.Desktop.Tests;

/// <summary>
/// The file the game writes with --report-state: "key=value" lines, rewritten every second, that say
/// what the main screen shows and where its controls are.
/// </summary>
sealed class StateReport(string path)
{
    /// <summary>The last report, or an empty map while the game has written none.</summary>
    public Dictionary<string, string> Read()
    {
        var state = new Dictionary<string, string>();
        if (!File.Exists(path)) return state;
        foreach (string line in File.ReadAllLines(path))
        {
            int at = line.IndexOf('=');
            if (at > 0) state[line[..at]] = line[(at + 1)..];
        }
        return state;
    }

    /// <summary>
    /// The first report that meets <paramref name="condition"/>: the game writes one every second and
    /// amounts count up over a few frames, so a fixed wait would read a stale screen on a busy machine.
    /// With <paramref name="settled"/> the report after the first match is returned, if it still
    /// matches: places taken while a window pops in are still scaled down.
    /// </summary>
    public Dictionary<string, string> WaitFor(Func<Dictionary<string, string>, bool> condition, string what, TimeSpan patience, bool settled = false)
    {
        DateTime until = DateTime.UtcNow + patience;
        bool seen = false;
        while (true)
        {
            var state = Read();
            if (state.Count > 0 && condition(state))
            {
                if (!settled || seen) return state;
                seen = true;
                Thread.Sleep(1100);
                continue;
            }
            seen = false;
            if (DateTime.UtcNow > until) throw new TimeoutException("The screen never showed " + what + ":\n" + string.Join("\n", state));
            Thread.Sleep(250);
        }
    }

    /// <summary>A place in the report ("x,y") as window coordinates.</summary>
    public static (int X, int Y) Point(string text)
    {
        string[] parts = text.Split(',');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
