using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>
/// Every screen, for a new game and for the late save, at five window sizes: one game per size
/// walks all its screens (--walk-screens) and writes every widget that does not fit (--layout-audit).
/// The five run at once; each is started once the one before has its window (the X server takes
/// a handful of clients connecting at the same moment badly).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LayoutAuditWindowTests(ITestOutputHelper output) : GameFolderTest
{
    static readonly string[] Sizes = ["800x600", "960x640", "1280x720", "1920x1080", "720x1280"];

    /// <summary>Screens each walk must have shown (the late save has every screen unlocked).</summary>
    static readonly string[] NewGameScreens = ["start", "tab-dice", "tab-gems", "tab-values", "tab-rolls", "tab-achievements", "tab-statistics", "tab-tutorial", "tab-full-size", "value-breakdown", "keys", "achievement-banner", "settings", "save-export", "save-import", "backups", "changelog", "credits", "hard-reset-question"];
    static readonly string[] LateScreens = [.. NewGameScreens, "tab-prestige", "tab-wheel", "tab-cards", "tab-challenges", "tab-bonus", "cards-draw", "cards-hand", "cards-deck", "cards-collection", "card-window-next-deck", "card-window-gild", "card-window-presets", "card-detail", "challenge-window", "prestige-question"];

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_screen_fits_the_window_at_every_size(bool lateSave)
    {
        var runs = Sizes.Select(size =>
        {
            string folder = Path.Combine(root, size);
            string data = Path.Combine(folder, "data", "Pipdeck");
            Directory.CreateDirectory(data);
            if (lateSave) File.Copy(LateSave.Path(), Path.Combine(data, Pipdeck.Persistence.Store.MainFile));
            string audit = Path.Combine(folder, "audit.txt");
            var game = new GameProcess(folder, "--window", size, "--walk-screens", "--layout-audit", audit);
            GameProcess.Run("xdotool", Patience, "search", "--sync", "--pid", game.Id.ToString());
            return (Size: size, Audit: audit, Game: game);
        }).ToList();

        var problems = new List<string>();
        foreach (var (size, audit, game) in runs)
        {
            using (game)
            {
                var (exitCode, log) = game.WaitForExit(TimeSpan.FromMinutes(3));
                Assert.True(exitCode == 0, size + " ended with " + exitCode + ":\n" + log);
                string walked = log.Split('\n').Single(l => l.StartsWith("Screens walked: ")).Trim();
                foreach (string screen in lateSave ? LateScreens : NewGameScreens)
                    Assert.Contains(screen, walked["Screens walked: ".Length..].Split(','));
                output.WriteLine(size + ": " + walked);
                problems.AddRange(File.ReadAllLines(audit).Select(line => size + " " + line));
            }
        }
        Assert.True(problems.Count == 0, "Widgets that do not fit:\n" + string.Join("\n", problems.Take(60)));
    }
}
