using Pipdeck.Core;

namespace Pipdeck.Sim.Simulation;

/// <summary>How the simulated player acts; called about once a second of game time.</summary>
public interface IStrategy
{
    void Act(Main main);

    public static readonly string[] Names = { "idle", "active", "skilled" };

    public static IStrategy ByName(string name) => ByName(name, new Dictionary<string, double>());

    /// <summary>The strategy of that name with the given parameters; an unknown name or parameter is an <see cref="ArgumentException"/>.</summary>
    public static IStrategy ByName(string name, IReadOnlyDictionary<string, double> parameters)
    {
        var reader = new StrategyParameters(name, parameters);
        IStrategy strategy = name switch
        {
            "idle" => new IdleStrategy(),
            "active" => new ActiveStrategy(),
            "skilled" => new SkilledStrategy(reader),
            _ => throw new ArgumentException($"unknown strategy \"{name}\" (use {string.Join(", ", Names)})"),
        };
        reader.CheckAllUsed();
        return strategy;
    }
}
