using Pipdeck.Core;

namespace Pipdeck.Sim.Simulation;

/// <summary>How the simulated player acts; called about once a second of game time.</summary>
public interface IStrategy
{
    void Act(Main main);

    public static IStrategy ByName(string name) => name switch
    {
        "idle" => new IdleStrategy(),
        "active" => new ActiveStrategy(),
        _ => throw new ArgumentException($"unknown strategy \"{name}\" (use idle or active)"),
    };
}
