/*
 * Specifies LargeNumber, a number held as a mantissa and a power-of-ten exponent, through its text
 * forms, rounding, equality, ordering and arithmetic. Many cases lie beyond the range of double,
 * where a result can come only from working on the mantissa and exponent separately. Others stay
 * inside that range and demand the exact answers that double arithmetic gives for whole numbers.
 * Tests with random samples use fixed seeds, so a failure repeats on the next run.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

public class LargeNumberTests
{
    /// <summary>
    /// Text carries at most 15 significant digits, so 123456789012345678 becomes
    /// 1.23456789012346E+17. Exponent padding differs by size: 1e-6 gives 1E-06, but 2e-7 gives
    /// 2E-7.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(1234.5, "1234.5")]
    [InlineData(0.00015, "0.00015")]
    [InlineData(1e-6, "1E-06")]
    [InlineData(1.5e20, "1.5E+20")]
    [InlineData(123456789012345678.0, "1.23456789012346E+17")]
    [InlineData(1.5e25, "1.5E+25")]
    [InlineData(2e-7, "2E-7")]
    [InlineData(-1500.0, "-1500")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    [InlineData(double.NaN, "NaN")]
    public void General_text_form(double value, string expected) =>
        Assert.Equal(expected, new LargeNumber(value).ToString());

    /// <summary>
    /// Parsing normalises the mantissa to one digit before the point: 10e40 becomes mantissa 1 with
    /// exponent 41, and -0.25 becomes -2.5 with exponent -1.
    /// </summary>
    [Theory]
    [InlineData("1.5E+25", 1.5, 25)]
    [InlineData("1.5e25", 1.5, 25)]
    [InlineData("1.23e40", 1.23, 40)]
    [InlineData("10e40", 1, 41)]
    [InlineData("5e-7", 5, -7)]
    [InlineData("1234.5", 1.2345, 3)]
    [InlineData("-0.25", -2.5, -1)]
    public void Parses_general_and_e_forms(string text, double mantissa, long exponent)
    {
        LargeNumber parsed = LargeNumber.Parse(text);
        Assert.Equal(exponent, parsed.Exponent);
        // The mantissa is compared to 12 decimal places, while the exponent has to match exactly.
        Assert.Equal(mantissa, parsed.Mantissa, 12);
    }

    [Fact]
    public void Infinity_texts_parse_to_the_infinities()
    {
        Assert.True(LargeNumber.Parse("Infinity").IsPositiveInfinity);
        Assert.True(LargeNumber.Parse("-Infinity").IsNegativeInfinity);
        Assert.True(LargeNumber.Parse("NaN").IsNaN);
    }

    /// <summary>
    /// A comma is refused, neither read as a decimal point nor skipped as a group separator, and an
    /// E without digits after it is refused too.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("1.5e")]
    [InlineData("")]
    [InlineData("1,5")]
    public void Bad_text_is_a_format_error(string text)
    {
        Assert.Throws<FormatException>(() => LargeNumber.Parse(text));
        Assert.False(LargeNumber.TryParse(text, out _));
    }

    [Fact]
    public void Unknown_format_specifier_names_itself()
    {
        var error = Assert.Throws<FormatException>(() => new LargeNumber(1).ToString("X2"));
        Assert.Equal("Unknown string format 'X2'", error.Message);
    }

    /// <summary>
    /// The double nearest 2.675 lies slightly below it, so rounding it directly to two places would
    /// give 2.67. Halves go away from zero here, -2.5 to -3, unlike in Round.
    /// </summary>
    [Theory]
    [InlineData(2.675, 2, "2.68")] // 15 significant digits first, then half away from zero
    [InlineData(-2.5, 0, "-3")]
    [InlineData(0.0, 3, "0.000")]
    [InlineData(12.5, 0, "13")]
    [InlineData(1234.5678, 2, "1234.57")]
    public void Fixed_point_text(double value, int digits, string expected) =>
        Assert.Equal(expected, new LargeNumber(value).ToString("F" + digits));

    [Theory]
    [InlineData(0.4, 0)]
    [InlineData(0.5, 0)]   // halves to even
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(0.009, 0)] // exponent below −1 rounds to 0
    [InlineData(-3.7, -4)]
    public void Round_halves_to_even(double value, double expected) =>
        Assert.Equal(new LargeNumber(expected), LargeNumber.Round(value));

    /// <summary>
    /// A double mantissa carries about 16 significant digits, so at exponent 40 its digits end far
    /// above the units place and there is no fraction to remove.
    /// </summary>
    [Fact]
    public void Huge_numbers_are_already_whole()
    {
        var huge = new LargeNumber(1.2345, 40);
        Assert.Equal(huge, LargeNumber.Round(huge));
        Assert.Equal(huge, LargeNumber.Floor(huge));
        Assert.Equal(huge, LargeNumber.Ceiling(huge));
        Assert.Equal(new LargeNumber(3), LargeNumber.Floor(3.9));
        Assert.Equal(new LargeNumber(4), LargeNumber.Ceiling(3.1));
    }

    /// <summary>
    /// Neighbouring doubles from 1 upwards are at least 2.2e-16 apart, so for normalised mantissas
    /// a tolerance of 1e-18 amounts to exact equality.
    /// </summary>
    [Fact]
    public void Equality_uses_exponent_and_mantissa_within_1e_18()
    {
        Assert.Equal(new LargeNumber(5, 3), new LargeNumber(5000));
        Assert.NotEqual(new LargeNumber(5, 3), new LargeNumber(5, 4));
        LargeNumber nan = LargeNumber.NaN, infinity = LargeNumber.PositiveInfinity;
        // As with double, the operator finds NaN unequal even to itself, so code has to ask IsNaN.
        Assert.False(nan == LargeNumber.NaN);
        Assert.True(infinity == LargeNumber.PositiveInfinity);
        Assert.False(LargeNumber.PositiveInfinity == LargeNumber.NegativeInfinity);
    }

    /// <summary>
    /// The second row carries: 9.5e100 + 0.5e100 is 10e100, which normalises to 1e101. In the
    /// third, the terms are 50 powers of ten apart, far more than a mantissa can span, so the
    /// larger comes back unchanged.
    /// </summary>
    public static TheoryData<LargeNumber, LargeNumber, LargeNumber> Sums => new()
    {
        { 1, 2, 3 },
        { new LargeNumber(9.5, 100), new LargeNumber(5, 99), new LargeNumber(1, 101) },
        { new LargeNumber(1, 100), new LargeNumber(1, 50), new LargeNumber(1, 100) },
        { 5, -5, 0 },
        { LargeNumber.PositiveInfinity, 7, LargeNumber.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Addition_aligns_exponents(LargeNumber a, LargeNumber b, LargeNumber sum) => Assert.Equal(sum, a + b);

    [Fact]
    public void Arithmetic_across_magnitudes()
    {
        // 4e400 is past the largest double, about 1.8e308. Squaring gives 16e800, normalised to
        // 1.6e801, and the reciprocal 0.25e-400 becomes 2.5e-401.
        var big = new LargeNumber(4, 400);
        Assert.Equal(new LargeNumber(1.6, 801), big * big);
        Assert.Equal(new LargeNumber(1, 0), big / big);
        Assert.Equal(new LargeNumber(2, 200), LargeNumber.Sqrt(big));
        Assert.Equal(new LargeNumber(2.5, -401), 1 / big);
        Assert.Equal(1024, LargeNumber.Pow(2, 10).ToDouble());
        // The exponent is multiplied by the power, 100 × 10 = 1000, a result no double could hold.
        Assert.Equal(new LargeNumber(1, 1000), LargeNumber.Pow(new LargeNumber(1, 100), 10));
        // A base beyond the double range whose power fits one.
        Assert.Equal(new LargeNumber(1, 200), LargeNumber.Pow(new LargeNumber(1, 400), 0.5));
        Assert.Equal(new LargeNumber(1, -200), LargeNumber.Pow(new LargeNumber(1, -400), 0.5));
        Assert.Equal(1000 * Math.Log(10), LargeNumber.Log(new LargeNumber(1, 1000)), 9);
        Assert.True((LargeNumber.One / LargeNumber.Zero).IsPositiveInfinity);
        // Indeterminate forms give NaN, while a nonzero number over zero gives infinity and a
        // finite number over infinity gives zero.
        Assert.True((LargeNumber.PositiveInfinity - LargeNumber.PositiveInfinity).IsNaN);
        Assert.True((LargeNumber.PositiveInfinity * LargeNumber.Zero).IsNaN);
        Assert.Equal(LargeNumber.Zero, 5 / LargeNumber.PositiveInfinity);
    }

    [Fact]
    public void Ordering_handles_signs_exponents_and_infinities()
    {
        // Neighbours cover the cases where comparing exponents alone misleads: -1e50 is below -2
        // although its exponent is larger, and 1e-50 is above 0 although its exponent is negative.
        LargeNumber[] ascending =
        {
            LargeNumber.NegativeInfinity, new LargeNumber(-1, 50), -2, -1, 0,
            new LargeNumber(1, -50), 1, 2, new LargeNumber(1, 50), LargeNumber.PositiveInfinity,
        };
        for (int i = 1; i < ascending.Length; i++)
        {
            Assert.True(ascending[i - 1] < ascending[i], $"{ascending[i - 1]} < {ascending[i]}");
            Assert.True(ascending[i] > ascending[i - 1]);
        }
        // Comparisons with NaN must be false, including >=, so >= cannot be written as the
        // negation of <.
        Assert.False(LargeNumber.NaN < 1 || LargeNumber.NaN > 1 || LargeNumber.NaN >= 1);
    }

    [Fact]
    public void Text_form_round_trips_to_15_significant_digits()
    {
        var random = new Random(20261222);
        var samples = new List<LargeNumber> { 0, LargeNumber.PositiveInfinity, LargeNumber.NegativeInfinity };
        for (int i = 0; i < 20000; i++)
        {
            // The magnitude lies from 1 up to 10, already normalised, with a random sign. The
            // upper bound of Next is exclusive, so exponents run from -400 to 400.
            double mantissa = (1 + random.NextDouble() * 9) * (random.Next(2) == 0 ? 1 : -1);
            samples.Add(new LargeNumber(mantissa, random.Next(-400, 401)));
        }
        foreach (LargeNumber x in samples)
        {
            LargeNumber back = LargeNumber.Parse(x.ToString());
            // Zero and the infinities must come back equal; a relative error has no meaning for
            // them, since infinity minus infinity is NaN.
            if (!x.IsFinite || x.IsZero)
            {
                Assert.Equal(x, back);
                continue;
            }
            Assert.Equal(x.Exponent, back.Exponent);
            // Fifteen significant digits leave 14 after the point of the mantissa, so rounding
            // moves it by at most 5e-15. The bound is tightest at mantissa 1.
            Assert.True(Math.Abs(back.Mantissa - x.Mantissa) <= 5e-15 * Math.Abs(x.Mantissa), $"{x} came back as {back}");
        }
    }
}

public class LargeNumberExactnessTests
{
    [Fact]
    public void Integers_and_short_decimals_survive_the_mantissa_exponent_split()
    {
        var random = new Random(7);
        for (int i = 0; i < 200000; i++)
        {
            // The first half walks 0 to 99999 in order; the rest are random whole numbers below
            // 1e15, which double holds exactly because it does so up to 2^53, about 9.007e15.
            double integer = i < 100000 ? i : Math.Floor(random.NextDouble() * 1e15);
            Assert.Equal(integer, new LargeNumber(integer).ToDouble());
            Assert.Equal(integer, LargeNumber.Floor(integer).ToDouble());
            double cents = i / 100.0; // within one unit in the last place: the same 15-digit text
            Assert.Equal(cents.ToString("G15", System.Globalization.CultureInfo.InvariantCulture), new LargeNumber(cents).ToString());
        }
    }
}

/// <summary>
/// Holds whole-number arithmetic to exact results, so that adding and taking away, or multiplying
/// and dividing, does not leave a number slightly off.
/// </summary>
public class LargeNumberWholeArithmeticTests
{
    /// <summary>
    /// 1e15 × 7 is still below 2^53 and exact. 123456789 × 987654321 is about 1.2e17, beyond it, so
    /// that product may be rounded and the division must still return to the start.
    /// </summary>
    [Theory]
    [InlineData(12, 4)]
    [InlineData(1e15, 7)]
    [InlineData(123456789, 987654321)]
    public void Undoing_a_change_gives_back_the_same_number(double start, double step)
    {
        LargeNumber x = start;
        Assert.Equal(x, x + step - step);
        Assert.Equal(x, x * step / step);
    }

    [Fact]
    public void Whole_number_arithmetic_is_exact_in_double_range()
    {
        Assert.Equal(new LargeNumber(48), new LargeNumber(12) * 4);
        Assert.Equal(new LargeNumber(16), new LargeNumber(12) + 4);
        Assert.Equal(new LargeNumber(3), new LargeNumber(12) / 4);
    }
}
