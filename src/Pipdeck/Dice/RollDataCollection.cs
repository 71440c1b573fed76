using Pipdeck.Foundation;

namespace Pipdeck.Dice;

/// <summary>
/// One roll of all rows, with the total score that is paid out as money. The game loop reuses the
/// records of its rolls once they left its history (see <see cref="GameLoop.rolLHistory"/>), so a
/// roll is read while it is the latest roll or in the history, not kept beyond.
/// </summary>
public class RollDataCollection
{
    /// <summary>One entry per row, in row order.</summary>
    public List<RollData> rollDatas;

    /// <summary>The rows' scores summed at construction.</summary>
    public LargeNumber sum;

    public RollDataCollection(List<RollData> rollDatas)
    {
        this.rollDatas = rollDatas;
        Sum();
    }

    /// <summary>Sums the rows' scores again, after the rows were rolled anew into this record.</summary>
    internal void Sum()
    {
        sum = LargeNumber.Zero;
        foreach (RollData row in rollDatas) sum += row.PointSum();
    }
}
