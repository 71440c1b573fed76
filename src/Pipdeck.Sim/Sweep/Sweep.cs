using System.Diagnostics;

namespace Pipdeck.Sim.Sweep;

/// <summary>What to sweep: every parameter set of the grid is played from every seed.</summary>
public sealed record SweepOptions(
    string Strategy,
    IReadOnlyList<IReadOnlyDictionary<string, double>> Grid,
    IReadOnlyList<int> Seeds,
    double Hours,
    float Dt,
    int Workers)
{
    public IEnumerable<SweepJob> Jobs() =>
        Grid.SelectMany((parameters, point) => Seeds.Select(seed => new SweepJob(Strategy, parameters, point, seed)));

    public double Seconds => Hours * 3600;
}

/// <summary>The games of a sweep in job order (whatever order the lanes finished them in), and its wall time.</summary>
public sealed record SweepResult(SweepOptions Options, IReadOnlyList<GameResult> Games, TimeSpan WallTime)
{
    /// <summary>Game time played per second of wall time, over all lanes together.</summary>
    public double AggregateSpeed => Games.Count * Options.Seconds / WallTime.TotalSeconds;

    /// <summary>The mean speed of one game inside the sweep.</summary>
    public double MeanGameSpeed => Games.Average(g => Options.Seconds / g.RealTime.TotalSeconds);
}

/// <summary>Plays the jobs of a sweep on as many lanes (processes, see <see cref="LaneProcess"/>) as there are workers.</summary>
public static class SweepRunner
{
    /// <param name="progress">Called on the calling thread now and then with the done share of all games.</param>
    public static SweepResult Run(SweepOptions options, Action<double>? progress = null)
    {
        SweepJob[] jobs = options.Jobs().ToArray();
        var results = new GameResult?[jobs.Length];
        var done = new double[jobs.Length];
        int next = -1;
        Exception? failure = null;
        var wall = Stopwatch.StartNew();

        void Work()
        {
            try
            {
                using var lane = new LaneProcess();
                for (int i = Interlocked.Increment(ref next); i < jobs.Length && Volatile.Read(ref failure) is null; i = Interlocked.Increment(ref next))
                {
                    int job = i;
                    results[job] = lane.Play(jobs[job], options.Seconds, options.Dt, share => Volatile.Write(ref done[job], share));
                    Volatile.Write(ref done[job], 1);
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
        }

        Thread[] lanes = Enumerable.Range(0, Math.Min(options.Workers, jobs.Length))
            .Select(lane => new Thread(Work) { Name = "sweep lane " + lane, IsBackground = true })
            .ToArray();
        foreach (Thread lane in lanes) lane.Start();
        foreach (Thread lane in lanes)
            while (!lane.Join(TimeSpan.FromMilliseconds(100)))
                progress?.Invoke(done.Sum() / jobs.Length);
        if (failure is not null) throw failure;
        progress?.Invoke(1);
        return new SweepResult(options, results.Select(r => r!).ToArray(), wall.Elapsed);
    }
}
