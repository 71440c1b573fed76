using Pipdeck.Model;

namespace Pipdeck.Dice;

/// <summary>One row of five dice rolled together, with a row multiplier and row-wide side weights.</summary>
public class DiceGroup
{
    public static readonly List<DiceGroup> diceGroups = new();

    public string name;
    public List<Dice> dice;
    public event Action<RollData>? OnRoll;
    public RollData? latestRollData;

    /// <summary>Row multiplier on every die's value, named name + "_m".</summary>
    public Value multi;

    /// <summary>Row-wide side weights named name + "_w_" + side index; each multiplies the dice's own weights.</summary>
    public List<Value> weights;

    /// <summary>The values that scale the dice and their scores.</summary>
    public readonly Economy economy;

    /// <summary>Where a die of this row reports the ascensions it gained.</summary>
    public readonly Action<Dice, int> onAscended;

    const int DiceInRow = 5;

    public DiceGroup(string name, int sides, Economy economy, Action<Dice, int> onAscended)
    {
        this.name = name;
        this.economy = economy;
        this.onAscended = onAscended;
        multi = new Value(name + "_m", 1);
        weights = new List<Value>();
        for (int s = 0; s < sides; s++) weights.Add(new Value(name + "_w_" + s, 1));
        dice = new List<Dice>();
        for (int k = 0; k < DiceInRow; k++) _ = new Dice(this, sides);
        diceGroups.Add(this);
    }

    /// <summary>Rolls every owned die in order and classifies the result.</summary>
    public RollData RollAll() => RollAll(null);

    /// <summary>As <see cref="RollAll()"/>, into <paramref name="reuse"/> (a record of this row's earlier roll) when given.</summary>
    internal RollData RollAll(RollData? reuse)
    {
        List<int> points = reuse?.points ?? new List<int>(dice.Count);
        points.Clear();
        foreach (Dice die in dice)
            if (die.upgrade.level > 0) points.Add(die.Roll());
        RollData result;
        if (reuse is null) result = new RollData(points, dice, economy);
        else (result = reuse).Score(dice);
        latestRollData = result;
        OnRoll?.Invoke(result);
        return result;
    }

    /// <summary>Before a prestige every die drops its ascensions.</summary>
    public void ResetAscensions()
    {
        foreach (Dice die in dice) die.ResetAscension();
    }

    public static DiceGroup? Get(string name) => diceGroups.Find(g => g.name == name);
}
