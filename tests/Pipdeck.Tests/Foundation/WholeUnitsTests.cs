using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

public class WholeUnitsTests
{
    /// <summary>Play time grows by frames; every whole unit it passes, and the edges of each, floor as dividing every time does.</summary>
    [Theory]
    [InlineData(60, 1f / 60, 0)]
    [InlineData(1, 1f / 60, 0)]
    [InlineData(1, 0.1f, 0)]
    [InlineData(60, 0.25f, 3599.5)]
    [InlineData(60, 1f / 60, 1e12)]
    public void Growing_amounts_floor_as_dividing_every_time(double unit, float frame, double start)
    {
        var units = new WholeUnits();
        LargeNumber x = start, step = frame;
        for (int i = 0; i < 20_000; i++, x += step)
        {
            LargeNumber expected = LargeNumber.Floor(unit == 1 ? x : x / unit);
            Assert.True(Bits.Identical(expected, units.Of(x, unit)), $"{x} / {unit}");
        }
    }

    public static TheoryData<double, double[]> Edges => new()
    {
        // Whole multiples, a unit in the last place either side of them, and back again.
        { 60, [0, 60, Math.BitDecrement(60), Math.BitIncrement(60), 119.99999999999999, 120, 59, 0, 180, Math.BitDecrement(180)] },
        { 1, [0, 1, Math.BitDecrement(1), 3, Math.BitDecrement(3), Math.BitIncrement(3), 2.5, 1e15, Math.BitDecrement(1e15), -0.5, -2.5] },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Amounts_at_and_beside_whole_units_floor_as_dividing_does(double unit, double[] amounts)
    {
        var units = new WholeUnits();
        foreach (double amount in amounts)
        {
            LargeNumber x = amount, expected = LargeNumber.Floor(unit == 1 ? x : x / unit);
            Assert.True(Bits.Identical(expected, units.Of(x, unit)), $"{amount} / {unit}");
        }
    }
}
