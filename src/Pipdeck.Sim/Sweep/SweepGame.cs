using Pipdeck.Sim.Simulation;

namespace Pipdeck.Sim.Sweep;

/// <summary>One game of a sweep, as a lane process plays it.</summary>
public static class SweepGame
{
    /// <summary>
    /// Plays a new game for <paramref name="seconds"/> of game time and returns the game time at
    /// which each milestone was first reached; the milestones a longer run could still reach are
    /// given as positive infinity.
    /// </summary>
    public static Dictionary<string, double> Play(
        string strategy, IReadOnlyDictionary<string, double> parameters, int seed, double seconds, float dt, Action<double> progress)
    {
        var simulation = new Simulation.Simulation(IStrategy.ByName(strategy, parameters), seed, dt, saveIn: null);
        simulation.Run(seconds, progress);
        var times = simulation.Milestones.Reached.ToDictionary(p => p.Key, p => p.Value);
        foreach (string pending in simulation.Milestones.Pending()) times[pending] = double.PositiveInfinity;
        return times;
    }
}
