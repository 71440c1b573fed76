using Pipdeck.Core.Replay;
using Pipdeck.Persistence;
using Pipdeck.Sim.Simulation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Replay;

/// <summary>
/// A game played for a while, then built again from its save and its restart state in a fresh game,
/// plays on exactly as the uninterrupted one: the same save key by key and the same state of every
/// model object after the same further frames and actions, for several strategies, seeds, moments
/// and the late save.
/// </summary>
[Collection(GameCollection.Name)]
public class RestartStateTests
{
    const float FrameSeconds = 1 / 30f;

    static string StartSave(string start) => start switch
    {
        "late" or "late, curses before their cards" => RecordedSession.LateSave(_ => { }),
        // The late game with the automatic draw off and the rate prompt a minute away, so the game asks while it plays.
        "late, asking" => RecordedSession.LateSave(save =>
        {
            save.Remove("s_autoDraw");
            save["lock_ratePopupEnabled"] = "True";
            save["rateCounter"] = "240";
        }),
        _ => "",
    };

    /// <summary>What the game does at the restart point beyond its strategy's play.</summary>
    static void AtPoint(string start, Pipdeck.Core.Main main)
    {
        if (start != "late, curses before their cards") return;
        // Curses of the card that lowers the ascension thresholds, then as many more of the card: the
        // thresholds only rose and came back in play, where a build that counts the cards before their
        // curses passes them through lower ones.
        Pipdeck.Cards.CardType cards = Pipdeck.Cards.CardType.Get("4")!, curses = Pipdeck.Cards.CardType.Get("-4")!;
        curses.SetAmount(20);
        cards.SetAmount(cards.amount + 20);
    }

    [Theory]
    [InlineData("new", "active", 1, 200, 4000)]
    [InlineData("new", "skilled", 2, 3000, 3000)]
    [InlineData("new", "idle", 3, 20, 2000)]
    [InlineData("late", "active", 4, 100, 3000)]
    [InlineData("late", "active", 4, 3200, 2000)]
    [InlineData("late", "skilled", 5, 1500, 1)]
    [InlineData("late", "idle", 7, 9000, 9000)]
    [InlineData("new", "active", 8, 20000, 10000)]
    [InlineData("late", "skilled", 5, 1500, 2000)]
    [InlineData("late, asking", "active", 6, 900, 3000)]
    [InlineData("late, curses before their cards", "skilled", 5, 1500, 2000)]
    [InlineData("late, curses before their cards", "idle", 2, 600, 1000)]
    public void A_game_restored_from_its_save_and_restart_state_plays_on_as_the_uninterrupted_one(
        string start, string strategyName, int seed, int framesBefore, int framesAfter)
    {
        var platform = TestGame.Platform(seed);
        if (StartSave(start) is { Length: > 0 } save) platform.Storage.Files[Store.MainFile] = save;
        var whole = new PlayedGame(platform, FrameSeconds);
        IStrategy before = IStrategy.ByName(strategyName);
        whole.Frames(framesBefore, before);
        AtPoint(start, whole.Main);
        whole.UntilQuiet(before);
        RestartPoint point = RestartPoint.Of(whole);
        int shownBefore = whole.Platform.Presentation.Popups.Count;
        // The strategy starts afresh at the point in both games, so its own memory is the same.
        whole.Frames(framesAfter, IStrategy.ByName(strategyName));
        string uninterrupted = GameState.Describe(whole.Main);
        string[] shown = Shown(whole, shownBefore);
        Pipdeck.Foundation.LargeNumber lastGain = whole.Main.LastPrestigeGain;

        PlayedGame restored = point.Restore(TestGame.AssetsFolder, FrameSeconds);
        // Right after the restore the game holds what was captured (the exact numbers behind the
        // save's texts show in the states after the further frames, as the save's own texts).
        Assert.Equal(Captured(point.State), Captured(RestartState.Capture(restored.Main, restored.Questions)));
        int shownAtRestore = restored.Platform.Presentation.Popups.Count;
        restored.Frames(framesAfter, IStrategy.ByName(strategyName));

        List<string> differences = Differences(uninterrupted, GameState.Describe(restored.Main));
        Assert.True(differences.Count == 0, differences.Count + " differences:\n" + string.Join("\n", differences.Take(40)));
        Assert.Equal(shown, Shown(restored, shownAtRestore));
        Assert.Equal(lastGain, restored.Main.LastPrestigeGain);
    }

    [Fact]
    public void The_runners_restart_check_plays_each_point_on_as_the_original()
    {
        var (exitCode, stdout, stderr) = SimTool.Run("restart-check", "--hours", "0.1", "--every", "1.5", "--after", "0.5", "--seed", "3");

        Assert.Equal((0, ""), (exitCode, stderr));
        // Six minutes of play: a point after each 90 s, and 30 s of play on after it.
        string[] points = stdout.Split('\n').Where(l => l.StartsWith("restart point at ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, points.Length);
        Assert.All(points, p => Assert.EndsWith(": the same", p));
        Assert.Contains("every restart point played on as the original (3)", stdout);
    }

    static string[] Captured(string state) => state.Split('\n').Where(l => !l.StartsWith("save.", StringComparison.Ordinal)).ToArray();

    static string[] Shown(PlayedGame game, int from) => game.Platform.Presentation.Popups.Skip(from).Select(p => p.Text).ToArray();

    /// <summary>Each line that differs: its key, the uninterrupted game's value, and the restored game's ("none" when absent).</summary>
    static List<string> Differences(string uninterrupted, string restored)
    {
        Dictionary<string, string> expected = Keyed(uninterrupted), actual = Keyed(restored);
        return expected.Keys.Union(actual.Keys).Order(StringComparer.Ordinal)
            .Where(k => expected.GetValueOrDefault(k) != actual.GetValueOrDefault(k))
            .Select(k => k + ": " + (expected.GetValueOrDefault(k) ?? "none") + " -> " + (actual.GetValueOrDefault(k) ?? "none"))
            .ToList();
    }

    static Dictionary<string, string> Keyed(string state) =>
        state.Split('\n').Where(l => l.Contains(" = ")).ToDictionary(l => l[..l.IndexOf(" = ", StringComparison.Ordinal)], l => l[(l.IndexOf(" = ", StringComparison.Ordinal) + 3)..]);
}
