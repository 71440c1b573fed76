/*
 * Checks the comparison operators and CompareTo against a hand-sorted array, where a value's index
 * stands for its rank. NaN is tested apart, because the operators and the sort order treat it
 * differently.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

public class LargeNumberOrderTests
{
    /// <summary>
    /// Has to stay strictly ascending without equal values, since the test compares indexes. Among
    /// negative numbers the larger exponent comes first, and 1 is followed by the next double above
    /// it.
    /// </summary>
    static readonly LargeNumber[] Ascending =
    {
        LargeNumber.NegativeInfinity, new(-1, 4000), new(-9.5, 50), new(-1.5, 50), -12, -2, -1, new(-5, -50),
        0, new(1, -400), new(5, -50), new(9, -50), 0.5, 1, 1.0000000000000002, 2, 9.99, 10, new(1, 50), new(1, 400),
        LargeNumber.PositiveInfinity,
    };

    [Fact]
    public void Every_operator_agrees_with_the_order()
    {
        for (int i = 0; i < Ascending.Length; i++)
        {
            for (int j = 0; j < Ascending.Length; j++)
            {
                LargeNumber a = Ascending[i], b = Ascending[j];
                string pair = $"{a} and {b}";
                Assert.True((a < b) == (i < j), pair);
                Assert.True((a <= b) == (i <= j), pair);
                Assert.True((a > b) == (i > j), pair);
                Assert.True((a >= b) == (i >= j), pair);
                // Only the sign of CompareTo is compared, so its size is free.
                Assert.True(Math.Sign(a.CompareTo(b)) == Math.Sign(i.CompareTo(j)), pair);
            }
        }
    }

    [Fact]
    public void NaN_compares_false_and_sorts_first()
    {
        // NaN is appended so that it is also compared with itself.
        foreach (LargeNumber x in Ascending.Append(LargeNumber.NaN))
        {
            Assert.False(LargeNumber.NaN < x || LargeNumber.NaN <= x || LargeNumber.NaN > x || LargeNumber.NaN >= x);
            Assert.False(x < LargeNumber.NaN || x <= LargeNumber.NaN || x > LargeNumber.NaN || x >= LargeNumber.NaN);
        }
        // Sorting needs a place for each value, so CompareTo ranks NaN below negative infinity and
        // equal to itself.
        Assert.True(LargeNumber.NaN.CompareTo(LargeNumber.NegativeInfinity) < 0);
        Assert.True(LargeNumber.One.CompareTo(LargeNumber.NaN) > 0);
        Assert.Equal(0, LargeNumber.NaN.CompareTo(LargeNumber.NaN));
    }
}
