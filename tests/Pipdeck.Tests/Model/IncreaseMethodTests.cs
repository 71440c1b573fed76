/*
 * Checks the price arithmetic of IncreaseMethod on numbers small enough to work out by hand.
 * CostTo sums the prices from a start level up to, but not including, a target level; GetMaxLevel
 * goes the other way, from money to a count of levels. Add prices level n at b + i·n and Multiply
 * at b·i^n. The last test uses a rule made from a per-level function instead of a built-in one.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;
using static Pipdeck.Model.IncreaseMethod.Method;

namespace Pipdeck.Tests.Model;

[Collection(GameCollection.Name)]
public class IncreaseMethodTests : ModelGame
{
    /// <summary>
    /// The target level precedes the start level in each row. Add with 10, 5, 3, 1 sums levels 1
    /// and 2: 15 + 20 = 35.
    /// </summary>
    [Theory]
    [InlineData(Add, 10, 5, 3, 0, 45)]
    [InlineData(Add, 10, 5, 3, 1, 35)]
    [InlineData(Add, 10, 0, 7, 2, 50)]
    [InlineData(Multiply, 1, 2, 3, 0, 7)]
    [InlineData(Multiply, 1, 2, 5, 3, 24)]
    [InlineData(Multiply, 4, 1, 5, 2, 12)]
    public void CostTo_sums_the_levels_from_to(IncreaseMethod.Method method, double b, double i, long to, long from, double expected) =>
        Assert.Equal(expected, IncreaseMethod.Get(method).CostTo(b, i, to, from).ToDouble(), 9);

    /// <summary>
    /// Levels 0 to 2 cost 10 + 15 + 20 = 45, so 44 buys only two.
    /// </summary>
    [Theory]
    [InlineData(Add, 10, 5, 45, 0, 3)]
    [InlineData(Add, 10, 5, 44, 0, 2)]
    [InlineData(Add, 10, 5, 35, 1, 2)]
    [InlineData(Add, 0.25, 0, 0.75, 0, 3)]
    [InlineData(Add, 1e20, 1, 5e20, 0, 5)] // s² dwarfs 2·i·m
    [InlineData(Add, 1, 2, 0, 0, 0)]
    [InlineData(Multiply, 1, 2, 10, 0, 3)]
    [InlineData(Multiply, 1, 2, 7, 0, 3)]
    [InlineData(Multiply, 1, 10, 111, 0, 3)]
    [InlineData(Multiply, 1, 10, 110.99, 0, 2)]
    [InlineData(Multiply, 4, 1, 13, 0, 3)]
    public void GetMaxLevel_is_the_largest_count_the_money_pays_for(IncreaseMethod.Method method, double b, double i, double money,
        long from, long expected) =>
        Assert.Equal(new LargeNumber(expected), IncreaseMethod.Get(method).GetMaxLevel(b, i, money, from));

    [Theory]
    [InlineData(0, 2, "base cannot be 0")]
    [InlineData(1, 0, "increase must be more than 0")]
    [InlineData(1, -1, "increase must be more than 0")]
    public void The_multiplicative_count_fails_for_a_zero_base_or_a_non_positive_increase(double b, double i, string message)
    {
        // ThrowsAny also accepts types derived from Exception, so the message is what tells the
        // cases apart.
        var error = Assert.ThrowsAny<Exception>(() => IncreaseMethod.Get(Multiply).GetMaxLevel(b, i, 100, 0));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_rule_built_from_its_level_values_alone_sums_level_by_level()
    {
        var squares = new IncreaseMethod(Add, (b, i, level) => b * level * level);
        Assert.Equal(new LargeNumber(1 + 4 + 9), squares.CostTo(1, 0, 4, 1));
        Assert.Equal(new LargeNumber(4), squares.GetMaxLevel(1, 0, 14, 0)); // levels 0…3 cost 0 + 1 + 4 + 9
        // From level 1 the prices are 1, 4 and 9: 13 covers two, and the third needs 14.
        Assert.Equal(new LargeNumber(2), squares.GetMaxLevel(1, 0, 13, 1));
    }
}
