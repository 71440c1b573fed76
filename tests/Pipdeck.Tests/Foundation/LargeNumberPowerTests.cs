/*
 * Checks Pow, Sqrt, Log and Log10 to nearly the full precision of a double. Powers beyond the
 * double range go through AssertClose, which measures the relative error against worked-out values
 * or against the same result built from products, roots and reciprocals. Inside the range Math.Pow
 * is the measure. Further tests cover exponents that overflow, negative bases, and logarithms of
 * numbers close to 1, where rounding does the most damage.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

/// <summary>Powers and logarithms, checked against values worked out to 60 digits.</summary>
public class LargeNumberPowerTests
{
    /// <summary>
    /// A relative error of about four and a half times the spacing of doubles at 1, which leaves
    /// room for only a few roundings.
    /// </summary>
    const double Exact = 1e-15;

    static void AssertClose(LargeNumber expected, LargeNumber actual, double tolerance = Exact)
    {
        // Comes first so that an infinite or NaN result fails with a message of its own.
        Assert.True(actual.IsFinite, $"{actual} is not finite");
        // Divides instead of subtracting, because a difference of such numbers would not fit a
        // double. The expected value must not be zero.
        double relative = Math.Abs((actual / expected - 1).ToDouble());
        Assert.True(relative <= tolerance, $"{actual} is {relative:E2} off {expected}");
    }

    /// <summary>
    /// The first row shows the carry: 54321 × 2.5 is 135802.5, so the exponent is 135802 and the
    /// half goes into the mantissa as √10, 1.69348 × 3.16228 = 5.3553.
    /// </summary>
    [Theory]
    [InlineData(1.23456, 54321L, 2.5, 5.355259299850429, 135802L)]
    [InlineData(2.673507548456469, -827086652256791855L, 2.5, 3.6957580929654457, -2067716630641979637L)]
    [InlineData(8.155641528442771, 308592674518908185L, 3.0, 5.424683266148375, 925778023556724557L)]
    [InlineData(5.0, 1000L, -1.5, 8.94427190999916, -1502L)]
    [InlineData(9.9, -1L, 1000000.0, 1.565299872728707, -4365L)]
    [InlineData(1.08, 0L, 100000.0, 2.3743716326130664, 3342L)]
    [InlineData(2.0, 0L, 5000.0, 1.412467032139426, 1505L)]
    [InlineData(7.5, 123456789012L, 0.001, 1.0300897455564642, 123456789L)]
    [InlineData(3.3, -5000L, 0.5, 1.816590212458495, -2500L)]
    [InlineData(4.0, 9000000000000000000L, 0.5, 2.0, 4500000000000000000L)]
    [InlineData(6.02214076, 23L, 17.25, 1.5874610058193452, 410L)]
    [InlineData(1.0000001, 0L, 12345678901.5, 1.4655334378975982, 536L)]
    [InlineData(9.87654321, 1000L, 64.0, 4.51562594436912, 64063L)]
    [InlineData(1.5, -5000L, -3.0, 2.962962962962963, 14999L)]
    [InlineData(4.2, -12L, -64.0, 1.294331183659407, 728L)]
    [InlineData(2.2529122267164814, 2703276104621252097L, 0.09692964286321244, 1.2411148035693678, 262027587381594080L)]
    [InlineData(7.677377836162867, -301L, 299.5, 4.180882110623602, -89885L)]
    [InlineData(3.0, 12345L, -250.75, 4.091149774489816, -3095629L)]
    public void Powers_beyond_the_double_range_are_exact(double mantissa, long exponent, double power, double expectedMantissa, long expectedExponent) =>
        AssertClose(new LargeNumber(expectedMantissa, expectedExponent), LargeNumber.Pow(new LargeNumber(mantissa, exponent), power));

    public static TheoryData<long> Exponents()
    {
        var exponents = new TheoryData<long>();
        // All lie beyond the double range, which ends near 1e308. The largest is below half of
        // long.MaxValue, so the exponent of x * x still fits.
        foreach (long e in new[] { 400L, 54_321, 10_000_000, 1_000_000_000_007, 10_000_000_000_000_003, 4_000_000_000_000_000_001 })
        {
            exponents.Add(e);
            exponents.Add(-e);
        }
        return exponents;
    }

    [Theory]
    [MemberData(nameof(Exponents))]
    public void Powers_agree_with_products_roots_and_reciprocals_at_every_exponent(long exponent)
    {
        foreach (double mantissa in new[] { 1.0, 1.5, 2.718281828459045, 9.87654321 })
        {
            var x = new LargeNumber(mantissa, exponent);
            AssertClose(x, LargeNumber.Pow(x, 1));
            AssertClose(x * x, LargeNumber.Pow(x, 2));
            AssertClose(LargeNumber.Sqrt(x), LargeNumber.Pow(x, 0.5));
            AssertClose(1 / x, LargeNumber.Pow(x, -1));
            // The comparison value has a root and a product with roundings of their own, hence
            // twice the tolerance.
            AssertClose(LargeNumber.Sqrt(x) * x, LargeNumber.Pow(x, 1.5), 2 * Exact);
        }
    }

    /// <summary>
    /// No tolerance here: the result has to be the very double that Math.Pow returns.
    /// </summary>
    [Theory]
    [InlineData(2.0, 10.0)]
    [InlineData(1.08, 400.0)]
    [InlineData(0.99, 250.0)]
    [InlineData(-3.0, 5.0)]
    [InlineData(1234.5, 0.5)]
    public void Powers_inside_the_double_range_are_the_double_powers(double x, double power) =>
        Assert.Equal(Math.Pow(x, power), LargeNumber.Pow(x, power).ToDouble());

    [Theory]
    [InlineData(3.0, -8.0, 1500L)]
    [InlineData(2.0, 4.0, 1000L)]
    public void Negative_bases_keep_the_sign_of_odd_powers_beyond_the_double_range(double power, double mantissa, long exponent) =>
        AssertClose(new LargeNumber(mantissa, exponent), LargeNumber.Pow(new LargeNumber(-2, 500), power));

    /// <summary>
    /// An exponent of 4e18 tripled is 1.2e19, more than the 9.2e18 a long can hold, so the result
    /// becomes infinity, or zero on the small side. A fractional power of a negative base has no
    /// real value and gives NaN.
    /// </summary>
    [Fact]
    public void Powers_out_of_range_are_infinite_or_zero()
    {
        var huge = new LargeNumber(5, 4_000_000_000_000_000_000);
        Assert.True(LargeNumber.Pow(huge, 3).IsPositiveInfinity);
        Assert.Equal(LargeNumber.Zero, LargeNumber.Pow(huge, -3));
        Assert.Equal(LargeNumber.Zero, LargeNumber.Pow(new LargeNumber(5, -4_000_000_000_000_000_000), 3));
        Assert.True(LargeNumber.Pow(new LargeNumber(1.5, 0), 1e30).IsPositiveInfinity);
        Assert.True(LargeNumber.Pow(new LargeNumber(-2, 500), 0.5).IsNaN);
    }

    /// <summary>
    /// 9.999999999e-1 is 1 − 1e-10. Adding the mantissa's logarithm, 0.99999999996, to the exponent
    /// -1 would cancel nearly all digits and leave about six correct ones, so values near 1 need
    /// another way.
    /// </summary>
    [Theory]
    [InlineData(9.999999999, -1, -1.000000082790371e-10, -4.342945178586531e-11)]
    [InlineData(9.99999, -1, -1.0000004999624757e-06, -4.3429469903419615e-07)] // its tenth is not a double
    [InlineData(9.999999999999998, -1, -1.7763568394002506e-16, -7.714619732426298e-17)]
    [InlineData(1.0000000001, 0, 1.000000082690371e-10, 4.342945178152237e-11)]
    [InlineData(1.0000000000000002, 0, 2.2204460492503128e-16, 9.64327466553287e-17)]
    [InlineData(2.5, -1, -1.3862943611198906, -0.6020599913279624)]
    [InlineData(5.0, -1, -0.6931471805599453, -0.3010299956639812)]
    [InlineData(3.0, 0, 1.0986122886681098, 0.47712125471966244)]
    [InlineData(1.2345678, 4, 9.421061321291832, 4.091514945509202)]
    [InlineData(1.0, -300, -690.7755278982137, -300.0)]
    [InlineData(1.0, 300, 690.7755278982137, 300.0)]
    public void Logarithms_inside_the_double_range_are_exact(double mantissa, long exponent, double log, double log10)
    {
        var x = new LargeNumber(mantissa, exponent);
        // The third argument is an absolute tolerance, so it is scaled by the expected value to
        // make it relative.
        Assert.Equal(log, LargeNumber.Log(x), Math.Abs(log) * Exact);
        Assert.Equal(log10, LargeNumber.Log10(x), Math.Abs(log10) * Exact);
    }

    [Fact]
    public void Logarithms_do_not_lose_whole_steps_to_rounding()
    {
        // 4.4e-11 is about the size of the expected logarithm, which makes this tolerance relative
        // too.
        Assert.Equal(Math.Log10(0.9999999999), LargeNumber.Log10(0.9999999999), 4.4e-11 * Exact);
        // A quotient even slightly below 2 would be floored to 1.
        Assert.Equal(2, Math.Floor(LargeNumber.Log(0.25) / LargeNumber.Log(0.5)));
        Assert.Equal(3, LargeNumber.Log10(1000));
        // Here 12 is a number of decimal places, not a tolerance.
        Assert.Equal(1000 + Math.Log10(2), LargeNumber.Log10(new LargeNumber(2, 1000)), 12);
        Assert.Equal(double.NegativeInfinity, LargeNumber.Log10(0));
        Assert.True(double.IsNaN(LargeNumber.Log(-1)));
        Assert.Equal(double.PositiveInfinity, LargeNumber.Log(LargeNumber.PositiveInfinity));
    }
}
