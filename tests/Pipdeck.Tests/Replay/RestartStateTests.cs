using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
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
    const int FramesPerAct = 30;

    /// <summary>A game as the window builds one: the game's questions numbered, every answer given by the simulated player.</summary>
    sealed class Played
    {
        public HeadlessPlatform Platform { get; }
        public GameQuestions Questions { get; }
        public Main Main { get; }

        public Played(HeadlessPlatform platform)
        {
            Platform = platform;
            Questions = new GameQuestions(platform.Presentation);
            HeadlessGame game = HeadlessGame.Prepare(platform, platform.Services with { Presentation = Questions });
            Actions.questions = Questions;
            Main = game.Main;
            Actions.Create(Main);
            Actions.Activate();
        }

        /// <summary><paramref name="count"/> frames; the strategy acts every second and answers every question yes.</summary>
        public void Frames(int count, IStrategy strategy)
        {
            for (int i = 1; i <= count; i++)
            {
                Platform.Clock.Advance(FrameSeconds);
                Actions.Frame(FrameSeconds, Platform.Clock.Now);
                if (i % FramesPerAct != 0) continue;
                foreach (RecordedPopup popup in Platform.Presentation.Open.ToList()) popup.Answer(true);
                strategy.Act(Main);
            }
        }

        /// <summary>Plays on until a restart point can be taken; the frames that took.</summary>
        public int UntilQuiet(IStrategy strategy)
        {
            int frames = 0;
            while (RestartState.NotQuiet(Main, Questions) is not null)
            {
                Frames(1, strategy);
                frames++;
                Assert.True(frames < 3000, "no quiet moment: " + RestartState.NotQuiet(Main, Questions));
            }
            return frames;
        }
    }

    /// <summary>A restart point: the save, the clock, the random generator and the state beyond the save.</summary>
    sealed record Point(string Save, DateTime Now, string Random, string State)
    {
        public static Point Of(Played game) => new(SaveCodec.Encode(Store.save.ToString()), game.Platform.Clock.Now,
            game.Platform.Random.State, RestartState.Capture(game.Main, game.Questions));

        public Played Restore()
        {
            var platform = new HeadlessPlatform(start: Now, resourceFolder: TestGame.AssetsFolder);
            platform.Storage.Files[Store.MainFile] = RestartState.SaveToLoad(Save, State);
            var game = new Played(platform);
            platform.Random.State = Random;
            RestartState.Restore(game.Main, game.Questions, Save, State);
            return game;
        }
    }

    static string StartSave(string start) => start switch
    {
        "late" => RecordedSession.LateSave(_ => { }),
        // The late game with the automatic draw off and the rate prompt a minute away, so the game asks while it plays.
        "late, asking" => RecordedSession.LateSave(save =>
        {
            save.Remove("s_autoDraw");
            save["lock_ratePopupEnabled"] = "True";
            save["rateCounter"] = "240";
        }),
        _ => "",
    };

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
    public void A_game_restored_from_its_save_and_restart_state_plays_on_as_the_uninterrupted_one(
        string start, string strategyName, int seed, int framesBefore, int framesAfter)
    {
        var platform = TestGame.Platform(seed);
        if (StartSave(start) is { Length: > 0 } save) platform.Storage.Files[Store.MainFile] = save;
        var whole = new Played(platform);
        IStrategy before = IStrategy.ByName(strategyName);
        whole.Frames(framesBefore, before);
        whole.UntilQuiet(before);
        Point point = Point.Of(whole);
        int shownBefore = whole.Platform.Presentation.Popups.Count;
        // The strategy starts afresh at the point in both games, so its own memory is the same.
        whole.Frames(framesAfter, IStrategy.ByName(strategyName));
        string uninterrupted = GameState.Describe(whole.Main);
        string[] shown = Shown(whole, shownBefore);
        Pipdeck.Foundation.LargeNumber lastGain = whole.Main.LastPrestigeGain;

        Played restored = point.Restore();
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

    static string[] Captured(string state) => state.Split('\n').Where(l => !l.StartsWith("save.", StringComparison.Ordinal)).ToArray();

    static string[] Shown(Played game, int from) => game.Platform.Presentation.Popups.Skip(from).Select(p => p.Text).ToArray();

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
