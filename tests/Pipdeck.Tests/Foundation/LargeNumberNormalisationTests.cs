/*
 * Checks that LargeNumber arithmetic and construction from a double end in normal form, with the
 * mantissa's absolute value at least 1 and below 10. Fixed cases pin exact results, and a sweep
 * over factors and exponents then checks only the range of the mantissa.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

/// <summary>Results next to a power of ten, where a rounded mantissa can land on 10 at one shift and below 1 at the next.</summary>
public class LargeNumberNormalisationTests
{
    /// <summary>
    /// Each row gives two operands as mantissa and exponent around an operator, then the result:
    /// 9.7e94 / 9.7e95 has to be 1e-1, not 10e-2.
    /// </summary>
    [Theory]
    [InlineData(9.7, 94L, '/', 9.7, 95L, 1.0, -1L)]
    [InlineData(3.0, 23L, '/', 3.0, 24L, 1.0, -1L)]
    [InlineData(-2.0, 38L, '+', 1.0, 54L, 1.0, 54L)]
    [InlineData(4.0, -110L, '*', 2.5, -120L, 1.0, -229L)]
    [InlineData(-1.0, -81L, '+', 9.8, -98L, -1.0, -81L)]
    [InlineData(1.0, -7L, '*', 1.0, 2L, 1.0, -5L)]
    public void Results_that_round_to_a_power_of_ten_are_that_power(double am, long ae, char op, double bm, long be, double mantissa, long exponent)
    {
        LargeNumber a = new(am, ae), b = new(bm, be);
        LargeNumber result = op switch { '/' => a / b, '+' => a + b, _ => a * b };
        Assert.Equal(mantissa, result.Mantissa);
        Assert.Equal(exponent, result.Exponent);
    }

    [Fact]
    public void A_double_just_below_a_rounded_power_of_ten_is_normalised()
    {
        var x = new LargeNumber(9.999999999999999E-306);
        Assert.Equal(1.0, x.Mantissa);
        Assert.Equal(-305, x.Exponent);
    }

    [Fact]
    public void Every_result_near_a_power_of_ten_has_a_mantissa_from_1_to_10()
    {
        double[] factors = { 1, 1.1, 2, 3, 7, 9.7, 9.999999999999998 };
        for (int k = -148; k <= 148; k++)
        {
            foreach (double f in factors)
            {
                // c is chosen so that a * c is 1 up to rounding, while a / b is a tenth. Both land
                // right beside a power of ten for each factor.
                LargeNumber a = new(f, k), b = new(f, k + 1), c = new(10 / f, -k - 1);
                foreach (LargeNumber result in new[] { a / b, a * c, b - a, a + a * 9, new LargeNumber(a.ToDouble()) })
                    Assert.True(Math.Abs(result.Mantissa) is >= 1 and < 10, $"{f}e{k}: {result.Mantissa:R}e{result.Exponent}");
            }
        }
    }
}
