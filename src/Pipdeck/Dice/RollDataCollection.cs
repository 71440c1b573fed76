using Pipdeck.Foundation;

namespace Pipdeck.Dice;

/// <summary>One roll of all rows, with the total score that is paid out as money.</summary>
public class RollDataCollection
{
    /// <summary>One entry per row, in row order.</summary>
    public List<RollData> rollDatas;

    /// <summary>The rows' scores summed at construction.</summary>
    public LargeNumber sum;

    public RollDataCollection(List<RollData> rollDatas)
    {
        this.rollDatas = rollDatas;
        sum = LargeNumber.Zero;
        foreach (RollData row in rollDatas) sum += row.PointSum();
    }
}
