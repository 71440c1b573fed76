using Pipdeck.Sim.Simulation;

namespace Pipdeck.Sim.Sweep;

/// <summary>The entry point a lane calls inside its own copy of the game; it takes and returns framework types only.</summary>
public static class SweepGame
{
    public delegate Dictionary<string, double> PlayFunction(
        string strategy, Dictionary<string, double> parameters, int seed, double seconds, float dt, Action<double> progress);

    /// <summary>
    /// Plays a new game for <paramref name="seconds"/> of game time and returns the game time at
    /// which each milestone was first reached; the milestones a longer run could still reach are
    /// given as positive infinity.
    /// </summary>
    public static Dictionary<string, double> Play(
        string strategy, Dictionary<string, double> parameters, int seed, double seconds, float dt, Action<double> progress)
    {
        var simulation = new Simulation.Simulation(IStrategy.ByName(strategy, parameters), seed, dt, saveIn: null);
        simulation.Run(seconds, progress);
        var times = simulation.Milestones.Reached.ToDictionary(p => p.Key, p => p.Value);
        foreach (string pending in simulation.Milestones.Pending()) times[pending] = double.PositiveInfinity;
        return times;
    }
}
