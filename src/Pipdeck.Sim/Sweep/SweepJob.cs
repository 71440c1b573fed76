namespace Pipdeck.Sim.Sweep;

/// <summary>One game of a sweep: a strategy with one point of the parameter grid, from one seed.</summary>
/// <param name="Point">The index of the parameter set in the sweep's grid.</param>
public sealed record SweepJob(string Strategy, IReadOnlyDictionary<string, double> Parameters, int Point, int Seed);

/// <summary>What one game of a sweep reached, and the wall time it took.</summary>
/// <param name="Times">Game seconds to each milestone; positive infinity for one not reached.</param>
public sealed record GameResult(SweepJob Job, IReadOnlyDictionary<string, double> Times, TimeSpan RealTime);
