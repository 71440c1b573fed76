using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Sim.Simulation;

/// <summary>
/// A headless game built as the window builds one: the game's questions numbered, every call made
/// through <see cref="Actions"/>. A strategy acts once a second of play and answers every question yes.
/// </summary>
public sealed class PlayedGame
{
    public HeadlessPlatform Platform { get; }
    public GameQuestions Questions { get; }
    public Main Main { get; }
    readonly float dt;
    readonly int framesPerAct;

    public PlayedGame(HeadlessPlatform platform, float dt)
    {
        Platform = platform;
        this.dt = dt;
        framesPerAct = Math.Max(1, (int)Math.Round(1 / dt));
        Questions = new GameQuestions(platform.Presentation);
        HeadlessGame game = HeadlessGame.Prepare(platform, platform.Services with { Presentation = Questions });
        Actions.questions = Questions;
        Main = game.Main;
        Actions.Create(Main);
        Actions.Activate();
    }

    /// <summary><paramref name="count"/> frames; the strategy acts at the end of every second of them.</summary>
    public void Frames(long count, IStrategy strategy)
    {
        for (long i = 1; i <= count; i++)
        {
            Platform.Clock.Advance(dt);
            Actions.Frame(dt, Platform.Clock.Now);
            if (i % framesPerAct != 0) continue;
            foreach (RecordedPopup popup in Platform.Presentation.Open.ToList()) popup.Answer(true);
            strategy.Act(Main);
        }
    }

    /// <summary>Plays on until a restart point can be taken; the frames that took.</summary>
    /// <exception cref="InvalidOperationException">No moment came within ten minutes of play.</exception>
    public long UntilQuiet(IStrategy strategy)
    {
        long waited = 0;
        while (RestartState.NotQuiet(Main, Questions) is string busy)
        {
            if (waited * dt > 600) throw new InvalidOperationException("no restart point within ten minutes of play: " + busy);
            Frames(1, strategy);
            waited++;
        }
        return waited;
    }

    /// <summary>The save's entries and the restart state without the exact numbers behind the save's texts, as lines: what two games must share to be in the same state.</summary>
    public string[] Compared() =>
        Store.save.data.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => "store." + p.Key + " = " + p.Value)
            .Concat(RestartState.Capture(Main, Questions).Split('\n').Where(l => l != "" && !l.StartsWith("save.", StringComparison.Ordinal)))
            .ToArray();
}

/// <summary>A restart point of a <see cref="PlayedGame"/>: its save, clock, random generator and the state beyond its save.</summary>
public sealed record RestartPoint(string Save, DateTime Now, string Random, string State)
{
    public static RestartPoint Of(PlayedGame game) => new(SaveCodec.Encode(Store.save.ToString()), game.Platform.Clock.Now,
        game.Platform.Random.State, RestartState.Capture(game.Main, game.Questions));

    /// <summary>A fresh game built from the point, as the runner's replay builds one.</summary>
    public PlayedGame Restore(string resourceFolder, float dt)
    {
        var platform = new HeadlessPlatform(start: Now, resourceFolder: resourceFolder);
        platform.Storage.Files[Store.MainFile] = RestartState.SaveToLoad(Save, State);
        var game = new PlayedGame(platform, dt);
        platform.Random.State = Random;
        RestartState.Restore(game.Main, game.Questions, Save, State);
        return game;
    }
}

/// <summary>
/// Plays one game for a span, taking a restart point at every interval; each point is built again
/// in a fresh game that plays on as long as the original did after it, with a strategy fresh at the
/// point in both, and the two must end in the same save and the same state beyond it.
/// </summary>
public static class RestartCheck
{
    /// <summary>One point: when it was taken (seconds of play) and the lines that differ after the further play (empty when none).</summary>
    public sealed record Outcome(double Seconds, IReadOnlyList<string> Differences);

    public static List<Outcome> Run(string strategyName, int seed, string? saveIn, float dt, double seconds, double everySeconds,
        double afterSeconds, string resourceFolder)
    {
        var platform = new HeadlessPlatform(seed, resourceFolder: resourceFolder);
        if (saveIn is not null) platform.Storage.Files[Store.MainFile] = saveIn.Trim();
        var whole = new PlayedGame(platform, dt);
        IStrategy strategy = IStrategy.ByName(strategyName);
        long after = (long)Math.Round(afterSeconds / dt), every = (long)Math.Round(everySeconds / dt);
        var taken = new List<(double Seconds, RestartPoint Point, string[] State)>();
        long played = 0;
        while (played * (double)dt < seconds)
        {
            whole.Frames(every, strategy);
            played += every + whole.UntilQuiet(strategy);
            RestartPoint point = RestartPoint.Of(whole);
            double at = played * (double)dt;
            // The strategy starts afresh at each point, so the restored game's has the same memory.
            strategy = IStrategy.ByName(strategyName);
            whole.Frames(after, strategy);
            played += after;
            taken.Add((at, point, whole.Compared()));
        }
        return taken.Select(t =>
        {
            PlayedGame restored = t.Point.Restore(resourceFolder, dt);
            restored.Frames(after, IStrategy.ByName(strategyName));
            string[] now = restored.Compared();
            return new Outcome(t.Seconds, t.State.Except(now).Select(l => "- " + l).Concat(now.Except(t.State).Select(l => "+ " + l)).ToList());
        }).ToList();
    }

    public static string Describe(Outcome outcome) =>
        TimeSpan.FromSeconds(Math.Round(outcome.Seconds)).ToString("c", CultureInfo.InvariantCulture) + ": "
        + (outcome.Differences.Count == 0 ? "the same" : outcome.Differences.Count + " lines differ, first " + outcome.Differences[0]);
}
