using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>The late game in the real window: the bonus tab's daily reward taken with a click, then the ad rewards shown as switched off.</summary>
[Collection(WindowCollection.Name)]
public sealed class BonusWindowTests(ITestOutputHelper output) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string root = Directory.CreateTempSubdirectory("pipdeck-bonus-").FullName;

    string StatePath => Path.Combine(root, "state.txt");

    public void Dispose() => Directory.Delete(root, recursive: true);

    Dictionary<string, string> WaitFor(Func<Dictionary<string, string>, bool> condition, string what)
    {
        DateTime until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        Dictionary<string, string> state = new();
        while (true)
        {
            if (File.Exists(StatePath))
            {
                state = File.ReadAllLines(StatePath).Where(l => l.Contains('='))
                    .ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
                if (condition(state)) return state;
            }
            if (DateTime.UtcNow > until) throw new TimeoutException("The screen never showed " + what + ":\n" + string.Join("\n", state));
            Thread.Sleep(250);
        }
    }

    static string LateSave()
    {
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string path = Path.Combine(dir, "bench", "Pipdeck.Bench", "LateGame.save");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("bench/Pipdeck.Bench/LateGame.save");
    }

    [DisplayFact]
    public void A_click_takes_the_due_daily_reward_and_then_the_button_says_when_the_next_comes_and_that_ads_are_off()
    {
        string saves = Path.Combine(root, "data", "Pipdeck");
        Directory.CreateDirectory(saves);
        string late = File.ReadAllText(LateSave());
        File.WriteAllText(Path.Combine(saves, Store.MainFile), late);
        var before = new SaveFormat();
        before.Parse(Util.DecodeFrom64(late.Trim()[Store.Prefix.Length..]));
        int streak = int.Parse(before.data["streak"], CultureInfo.InvariantCulture);

        using var game = new GameProcess(root, "--window", "1280x720", "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        WaitFor(s => s.ContainsKey("daily.text"), "its first state");
        // The late save opens with the time-away summary; 9 chooses the ninth tab, the bonus tab.
        window.Press("Escape");
        window.Press("9");
        var due = WaitFor(s => s["daily.text"].StartsWith("Collect your free reward", StringComparison.Ordinal), "the due daily reward");
        Assert.Equal("True", due["daily.enabled"]);
        Assert.Equal("Ad rewards are switched off on this computer.", due["daily.adStatus"]);

        string[] xy = due["daily.button"].Split(',');
        window.Click(int.Parse(xy[0], CultureInfo.InvariantCulture), int.Parse(xy[1], CultureInfo.InvariantCulture));
        var taken = WaitFor(s => s["daily.text"].StartsWith("Next daily reward: ", StringComparison.Ordinal), "the next daily reward's time");
        Assert.Equal("False", taken["daily.enabled"]);
        Assert.Equal("Ad rewards are switched off on this computer.", taken["daily.adStatus"]);

        GameProcess.Run("kill", Patience, "-TERM", game.Id.ToString());
        var (exitCode, log) = game.WaitForExit(Patience);
        output.WriteLine(log.Length > 4000 ? log[^4000..] : log);
        Assert.Equal(0, exitCode);
        var save = new SaveFormat();
        save.Parse(Util.DecodeFrom64(File.ReadAllText(Path.Combine(saves, Store.MainFile))[Store.Prefix.Length..]));
        Assert.Equal((streak + 1).ToString(CultureInfo.InvariantCulture), save.data["streak"]);
    }
}
