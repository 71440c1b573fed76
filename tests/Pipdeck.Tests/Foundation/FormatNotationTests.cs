/*
 * Checks how numbers are written in the scientific, engineering, letter and logarithm notations.
 * The first class passes the notation in each call and holds the string form and the buffer form
 * to the same expected text. The second sets the static Format.notation, which calls without a
 * notation read, and checks that InStandardNotation overrides it only while its callback runs.
 * Since that field is shared by the whole process, those tests put Standard back in a finally
 * block.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

/// <summary>The notations other than the game's own, named in each call (so these run beside every other test).</summary>
public class FormatNotationTests
{
    /// <summary>
    /// Letter suffixes count groups of three digits: the named ones cover 11 groups, up to "De" at
    /// 1e33, so "aa" is group 12 at 1e36, "az" group 11 + 26 and "zz" group 11 + 26². The rest of
    /// the exponent goes into the leading number: 1.5e40 is 15 times 1e39, "15ab". Engineering
    /// splits in the same way, 1.2345e41 into 123.45e39. The logarithm is that of the absolute
    /// value with the sign in front: for -1.23e40 it is 40 + 0.09, "-e40.09".
    /// </summary>
    public static TheoryData<LargeNumber, Notation, string> Numbers => new()
    {
        // Below a thousand every notation writes the number out; tiny ones stay scientific.
        { 999, Notation.Scientific, "999" },
        { 999.5, Notation.Logarithm, "999.5" },
        { 0.004, Notation.Engineering, "0.004" },
        { new LargeNumber(5, -7), Notation.Letters, "5e-7" },
        { new LargeNumber(5, -7), Notation.Logarithm, "5e-7" },
        // Scientific from 1e3 on; a mantissa that rounds up moves to the next exponent.
        { 1000, Notation.Scientific, "1e3" },
        { 1234, Notation.Scientific, "1.23e3" },
        { new LargeNumber(1.2345, 40), Notation.Scientific, "1.23e40" },
        { new LargeNumber(9.996, 40), Notation.Scientific, "1e41" },
        { -1234, Notation.Scientific, "-1.23e3" },
        { new LargeNumber(1.5, 54321), Notation.Scientific, "1.5e54321" },
        // Engineering: exponents in steps of three.
        { 12345, Notation.Engineering, "12.35e3" },
        { new LargeNumber(1.2345, 41), Notation.Engineering, "123.45e39" },
        { 999999, Notation.Engineering, "1e6" },
        { new LargeNumber(-4.5, 7), Notation.Engineering, "-45e6" },
        // Letters: the game's suffixes, then "aa" … "zz", "aaa" … with no jump to another form.
        { 9999, Notation.Letters, "9999" },
        { 12500, Notation.Letters, "12.5k" },
        { new LargeNumber(2.5, 33), Notation.Letters, "2.5De" },
        { new LargeNumber(1, 36), Notation.Letters, "1aa" },
        { new LargeNumber(1.5, 40), Notation.Letters, "15ab" },
        { new LargeNumber(1, 3 * (11 + 26)), Notation.Letters, "1az" },
        { new LargeNumber(1, 3 * (11 + 27)), Notation.Letters, "1ba" },
        { new LargeNumber(1, 3 * (11 + 676)), Notation.Letters, "1zz" },
        { new LargeNumber(1, 3 * (11 + 677)), Notation.Letters, "1aaa" },
        { new LargeNumber(1, 4_279_496_015_715_602_564), Notation.Letters, "100nxpzxsrziuqda" },
        // Logarithm: "e" and the decimal logarithm with two decimals, exact at any exponent.
        { 1000, Notation.Logarithm, "e3" },
        { 200000, Notation.Logarithm, "e5.3" },
        { new LargeNumber(1.23, 40), Notation.Logarithm, "e40.09" },
        { new LargeNumber(9.999, 40), Notation.Logarithm, "e41" },
        { new LargeNumber(-1.23, 40), Notation.Logarithm, "-e40.09" },
        { new LargeNumber(3.16, 4_279_496_015_715_602_564), Notation.Logarithm, "e4279496015715602564.5" },
        // The game's own format, named.
        { new LargeNumber(1.234, 40), Notation.Standard, "1.23e40" },
        { 12500, Notation.Standard, "12.5k" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_notation_writes_amounts_from_a_thousand_on_its_own_way(LargeNumber n, Notation notation, string expected)
    {
        // The string form gets its settings spelled out, while the buffer form below relies on its
        // defaults; both must give the same text.
        Assert.Equal(expected, Format.Number(n, 2, 10, true, notation));
        // MaxNumberLength has to be enough for each case, those with 19-digit exponents too, or
        // TryNumber returns false.
        Span<char> buffer = stackalloc char[Format.MaxNumberLength];
        Assert.True(Format.TryNumber(n, buffer, out int written, notation: notation));
        Assert.Equal(expected, buffer[..written].ToString());
    }

    /// <summary>
    /// The logarithm of 15000 is 4.176, so that case shows rounding to two decimals and has no
    /// zeros to cut.
    /// </summary>
    [Theory]
    [InlineData(Notation.Scientific, "1.50e4")]
    [InlineData(Notation.Engineering, "15.00e3")]
    [InlineData(Notation.Letters, "15.00k")]
    [InlineData(Notation.Logarithm, "e4.18")]
    public void Without_cutting_zeros_the_two_decimals_stay(Notation notation, string expected) =>
        Assert.Equal(expected, Format.Number(15000, 2, 2, false, notation));

    [Theory]
    [InlineData(Notation.Scientific)]
    [InlineData(Notation.Engineering)]
    [InlineData(Notation.Letters)]
    [InlineData(Notation.Logarithm)]
    public void Infinity_and_NaN_read_as_in_the_game_s_own_format(Notation notation)
    {
        // Compares with the standard output instead of fixed strings, so the spelling of these
        // values can change in one place.
        foreach (LargeNumber n in new[] { LargeNumber.PositiveInfinity, LargeNumber.NegativeInfinity, LargeNumber.NaN })
            Assert.Equal(Format.Number(n, 2, 10, true, Notation.Standard), Format.Number(n, 2, 10, true, notation));
    }
}

/// <summary>The player's notation as the default of every call; these change it, so they run alone.</summary>
[Collection(GameCollection.Name)]
public class ChosenNotationTests
{
    [Fact]
    public void Calls_that_name_no_notation_follow_the_chosen_one_and_a_text_made_in_the_standard_notation_does_not()
    {
        LargeNumber n = new(1.2345, 40);
        try
        {
            Format.notation = Notation.Scientific;
            Assert.Equal("1.23e40", Format.Number(n));
            // 123.45 is 12345 percent, and the percent text follows the chosen notation as well.
            Assert.Equal("1.23e4%", Format.Percent(123.45));
            // The first number tells the notations apart, since 12345 would read "1.23e4" in
            // scientific. The second looks the same in both.
            Assert.Equal("12.35k / 1.23e40", Format.InStandardNotation(() => Format.Number(12345) + " / " + Format.Number(n)));
            Assert.Equal(Notation.Scientific, Format.notation);
            Assert.Equal("1.23e40", Format.Number(n, 2, 10, true));
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later tests would format in the
            // notation left behind.
            Format.notation = Notation.Standard;
        }
        Assert.Equal("1.23e40", Format.Number(n));
        // This value proves the reset, because 1.2345e40 reads the same in both notations.
        Assert.Equal("12.35k", Format.Number(12345));
    }

    [Fact]
    public void A_text_made_in_the_standard_notation_gives_the_chosen_one_back_when_it_fails()
    {
        try
        {
            Format.notation = Notation.Logarithm;
            // The exception has to reach the caller, and the chosen notation has to be restored on
            // that way out too.
            Assert.Throws<InvalidOperationException>(() => Format.InStandardNotation(() => throw new InvalidOperationException()));
            Assert.Equal(Notation.Logarithm, Format.notation);
        }
        finally
        {
            Format.notation = Notation.Standard;
        }
    }
}
