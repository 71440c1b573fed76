using Pipdeck.Core;
using Pipdeck.Meta;

namespace Pipdeck.Sim.Simulation;

/// <summary>When, in simulated seconds, the run first reached each milestone.</summary>
public sealed class Milestones
{
    readonly Func<double> now;
    readonly Dictionary<string, double> reached = new();

    public Milestones(Main main, Func<double> now)
    {
        this.now = now;
        main.OnAnyAscended += () => Reach("first ascension");
        main.OnCompletion += () => Reach("first deck completion");
        main.OnPrestige += () => Reach("first prestige");
        foreach (Achievement achievement in Achievement.achievements)
            achievement.OnLevelup += a => Reach($"achievement {a.name} level {a.level}");
    }

    /// <summary>Milestones in the order they were reached.</summary>
    public IEnumerable<KeyValuePair<string, double>> Reached => reached.OrderBy(p => p.Value);

    public void Reach(string milestone) => reached.TryAdd(milestone, now());
}
