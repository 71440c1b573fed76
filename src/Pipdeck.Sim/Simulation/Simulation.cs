using System.Diagnostics;
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Sim.Simulation;

/// <summary>Plays the real game on the headless platform for a span of game time at a fixed frame length.</summary>
public sealed class Simulation
{
    const double ActInterval = 1;
    const double SampleInterval = 60;

    readonly IStrategy strategy;
    readonly float dt;
    double elapsed, nextAct, nextSample = SampleInterval;

    public HeadlessGame Game { get; }
    public Milestones Milestones { get; }
    public List<MinuteSample> Samples { get; } = new();
    /// <summary>The real time spent building the game and running it.</summary>
    public TimeSpan RealTime { get; private set; }
    public double SimulatedSeconds => elapsed;

    /// <param name="saveIn">An encoded save to start from, or null for a new game.</param>
    public Simulation(IStrategy strategy, int seed, float dt, string? saveIn)
    {
        this.strategy = strategy;
        this.dt = dt;
        // Building the game counts towards the real time: a run's speed includes its start-up.
        var clock = Stopwatch.StartNew();
        Game = HeadlessGame.StartFromSave(new HeadlessPlatform(seed, resourceFolder: AssetsFolder()), saveIn);
        Milestones = new Milestones(Game.Main, () => elapsed);
        RealTime = clock.Elapsed;
    }

    /// <summary>The desktop's assets (language file, changelog) as copied beside the runner.</summary>
    static string AssetsFolder() => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Runs for <paramref name="seconds"/> of game time; <paramref name="progress"/> gets the done share now and then.</summary>
    public void Run(double seconds, Action<double>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        double end = elapsed + seconds, reportEvery = Math.Max(seconds / 200, dt), nextReport = elapsed;
        while (elapsed < end)
        {
            Game.Frame(dt);
            elapsed += dt;
            if (elapsed >= nextAct)
            {
                nextAct += ActInterval;
                ConfirmMessages();
                strategy.Act(Game.Main);
            }
            if (elapsed >= nextSample)
            {
                nextSample += SampleInterval;
                Samples.Add(MinuteSample.Of(Game.Main, elapsed));
            }
            if (progress is not null && elapsed >= nextReport)
            {
                nextReport += reportEvery;
                progress(1 - (end - elapsed) / seconds);
            }
        }
        RealTime += clock.Elapsed;
    }

    /// <summary>The simulated player answers yes to every question; the records are then dropped so hours of play stay small.</summary>
    void ConfirmMessages()
    {
        RecordingPresentation screens = Game.Platform.Presentation;
        foreach (RecordedPopup popup in screens.Open.ToList()) popup.Answer(true);
        screens.Popups.Clear();
        screens.Sounds.Clear();
        screens.Shakes.Clear();
        screens.Flashes.Clear();
    }

    /// <summary>The encoded save of the current state, as the game writes it on quit.</summary>
    public string Export() => Store.Export(backup: true);
}
