namespace Pipdeck.Sim.Simulation;

/// <summary>The tunable numbers handed to a strategy; each is read once with its default, and any left unread is a mistake.</summary>
public sealed class StrategyParameters
{
    readonly string strategy;
    readonly IReadOnlyDictionary<string, double> given;
    readonly List<string> known = new();

    public StrategyParameters(string strategy, IReadOnlyDictionary<string, double> given)
    {
        this.strategy = strategy;
        this.given = given;
    }

    /// <summary>The parameter's given value, or <paramref name="fallback"/>; a value outside [min, max] is refused.</summary>
    public double Get(string name, double fallback, double min, double max)
    {
        known.Add(name);
        if (!given.TryGetValue(name, out double value)) return fallback;
        if (!(value >= min && value <= max))
            throw new ArgumentException($"strategy {strategy}: parameter {name} must be between {min} and {max}, not {value}");
        return value;
    }

    public void CheckAllUsed()
    {
        string? unknown = given.Keys.FirstOrDefault(k => !known.Contains(k));
        if (unknown is null) return;
        string takes = known.Count == 0 ? "takes no parameters" : "takes " + string.Join(", ", known);
        throw new ArgumentException($"strategy {strategy} has no parameter \"{unknown}\" ({takes})");
    }
}
