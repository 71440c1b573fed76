using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Dice;

/// <summary>One row's roll: the sides of its owned dice, each side times its die's value, the combination and the score.</summary>
public class RollData
{
    /// <summary>The rolled sides of the row's owned dice, in dice order.</summary>
    public List<int> points;

    /// <summary>Per owned die: its modified value times its side.</summary>
    public List<LargeNumber> multipliedPoints;

    public DiceRules.Combo combo;
    public ComboData comboData;

    LargeNumber _pointsSun;
    bool summed;
    readonly Value comboMulti, noComboMulti;

    /// <summary>Pairs <paramref name="points"/> (kept, not copied) with the owned dice of <paramref name="dice"/> in order.</summary>
    /// <param name="economy">Gives the factors on rows with and without a combination.</param>
    public RollData(List<int> points, IEnumerable<Dice> dice, Economy economy)
    {
        this.points = points;
        comboMulti = economy.comboMulti;
        noComboMulti = economy.noComboMulti;
        multipliedPoints = new List<LargeNumber>(points.Count);
        Score(dice);
    }

    /// <summary>
    /// Pairs the sides now in <see cref="points"/> with the owned dice of <paramref name="dice"/>,
    /// classifies them and forgets the score read before: a roll of the game loop reuses the record
    /// of a roll that left its history.
    /// </summary>
    [MemberNotNull(nameof(comboData))]
    internal void Score(IEnumerable<Dice> dice)
    {
        multipliedPoints.Clear();
        summed = false;
        // A row's own list is walked without an enumerator object.
        foreach (Dice die in dice is List<Dice> list ? CollectionsMarshal.AsSpan(list) : dice.ToArray())
        {
            if (die.upgrade.level <= 0) continue;
            multipliedPoints.Add(die.upgrade.value.ModValue() * points[multipliedPoints.Count]);
        }
        combo = DiceRules.GetCombo(points);
        comboData = DiceRules.GetComboData(combo);
    }

    /// <summary>A row's roll as it was made, its die points and score kept as they were (a game restored at a restart point).</summary>
    internal RollData(List<int> points, List<LargeNumber> multipliedPoints, LargeNumber score, Economy economy)
    {
        this.points = points;
        this.multipliedPoints = multipliedPoints;
        comboMulti = economy.comboMulti;
        noComboMulti = economy.noComboMulti;
        combo = DiceRules.GetCombo(points);
        comboData = DiceRules.GetComboData(combo);
        (_pointsSun, summed) = (score, true);
    }

    /// <summary>
    /// The row's score: the summed die points times the combination's multiplier and the combo
    /// multiplier, or times the no-combo multiplier. Computed once; later reads return the same
    /// number even when the multipliers changed since.
    /// </summary>
    public LargeNumber PointSum()
    {
        if (summed) return _pointsSun;
        LargeNumber sum = LargeNumber.Zero;
        foreach (LargeNumber p in CollectionsMarshal.AsSpan(multipliedPoints)) sum += p;
        _pointsSun = combo != DiceRules.Combo.NOTHING
            ? sum * (comboData.baseMulti * comboMulti.ModValue())
            : sum * noComboMulti.ModValue();
        summed = true;
        return _pointsSun;
    }
}
