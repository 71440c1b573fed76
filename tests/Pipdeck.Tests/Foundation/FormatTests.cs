/*
 * Checks the standard number format and the helpers for percentages, trailing zeros and durations.
 * One table pins the text of Format.Number; a second lists only inputs, because there TryNumber is
 * compared with what Number returns for the same arguments. The calls name no notation, so the
 * expected texts hold while Format.notation is Standard.
 */
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

public class FormatTests
{
    /// <summary>
    /// Numbers below 10000 are written out, larger ones get a suffix, and from 1e36 on an exponent.
    /// The form is chosen before rounding, so a number that rounds up keeps it: 999999.5 becomes
    /// "1000k", not "1M", and 9.996e40 becomes "10e40". Small positive numbers get more decimals
    /// until a digit shows, as 0.0004999 does at the fourth. The double 1.005 lies slightly below
    /// its written value and is still expected to round up to "1.01".
    /// </summary>
    public static TheoryData<LargeNumber, string> Numbers => new()
    {
        { 0, "0" },
        { 1234, "1234" },
        { 1234.5, "1234.5" },
        { 9999, "9999" },
        { 12500, "12.5k" },
        { 1_500_000, "1.5M" },
        { 1_000_000, "1M" },
        { new LargeNumber(2.5, 33), "2.5De" },
        { new LargeNumber(9.99, 35), "999De" },
        { new LargeNumber(1, 36), "1e36" },
        { new LargeNumber(1.234, 40), "1.23e40" },
        { new LargeNumber(9.996, 40), "10e40" },
        { 0.004, "0.004" },
        { 0.5, "0.5" },
        { -1500, "-1500" },
        { new LargeNumber(5, -7), "5e-7" },
        { 9999.995, "10000" },
        { 99.995, "100" },
        { 999999.5, "1000k" },
        { 999999999999999, "1000T" },
        { 123456789012345678, "123.46Qa" },
        { new LargeNumber(9.995, 35), "999.5De" },
        { new LargeNumber(9.99999, 35), "1000De" },
        { 1234567.891, "1.23M" },
        { 1e21, "1Sx" },
        { 0.0004999, "0.0005" },
        { 1.005, "1.01" },
        { 0.1 + 0.2, "0.3" },
        { -0.5, "-0.5" },
        { new LargeNumber(-1, 40), "-1e40" },
        { new LargeNumber(1.23456, 54321), "1.23e54321" },
        { new LargeNumber(1, 4_279_496_015_715_602_564), "1e4279496015715602564" },
        { new LargeNumber(1, -7) * 100, "0.00001" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Number_shows_the_standard_display(LargeNumber n, string expected) => Assert.Equal(expected, Format.Number(n));

    /// <summary>
    /// Each entry holds the number, the decimals, their maximum and whether trailing zeros are cut.
    /// </summary>
    public static TheoryData<LargeNumber, int, int, bool> Displays => new()
    {
        { 0, 2, 10, true },
        { 12.5, 2, 2, false },
        { 12500, 2, 2, false },
        { 12.5, 2, 10, true },
        { 0.004, 2, 10, true },
        { 0.00004, 2, 4, true },
        { -1500, 2, 10, true },
        { 1.005, 3, 10, false },
        { 9999.995, 0, 4, true },
        { new LargeNumber(9.996, 40), 2, 10, true },
        { new LargeNumber(-7.5, -9_000_000_000_000_000_000), 2, 10, true },
        { LargeNumber.NegativeInfinity, 2, 10, true },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void A_display_written_into_a_buffer_is_the_string_form(LargeNumber n, int decimalPlaces, int decimalPlacesMax, bool cutZeroes)
    {
        string expected = Format.Number(n, decimalPlaces, decimalPlacesMax, cutZeroes);
        // The extra character lies outside the slice given to TryNumber and must still be '#'
        // afterwards.
        Span<char> buffer = stackalloc char[expected.Length + 1];
        buffer.Fill('#');
        // A buffer of exactly the needed length is enough.
        Assert.True(Format.TryNumber(n, buffer[..expected.Length], out int written, decimalPlaces, decimalPlacesMax, cutZeroes));
        Assert.Equal(expected, buffer[..written].ToString());
        Assert.Equal('#', buffer[expected.Length]);
        // One character too few must fail and report 0 written, so that a caller takes no partial
        // text. For the number 0 this is an empty buffer.
        Assert.False(Format.TryNumber(n, buffer[..(expected.Length - 1)], out written, decimalPlaces, decimalPlacesMax, cutZeroes));
        Assert.Equal(0, written);
    }

    /// <summary>
    /// Two decimals show neither number. Only the positive one is retried with more, and the
    /// negative one loses its sign as well.
    /// </summary>
    [Fact]
    public void Negative_numbers_get_one_attempt()
    {
        Assert.Equal("0", Format.Number(-0.004));
        Assert.Equal("0.004", Format.Number(0.004));
    }

    [Theory]
    [InlineData(12.5, "12.50")]
    [InlineData(12500.0, "12.50k")]
    public void Trailing_zeros_stay_without_cutting(double n, string expected) =>
        Assert.Equal(expected, Format.Number(n, 2, 2, false));

    [Theory]
    [InlineData(0.00004, 10, "0.00004")]
    [InlineData(0.00004, 4, "0")] // at most decimalPlacesMax − 1 decimals
    public void Tiny_numbers_get_decimals_up_to_the_maximum(double n, int max, string expected) =>
        Assert.Equal(expected, Format.Number(n, 2, max));

    /// <summary>
    /// "1.50e10" stays whole because its last zero belongs to the exponent; cutting it would turn
    /// 10 into 1.
    /// </summary>
    [Theory]
    [InlineData("12.50", "12.5")]
    [InlineData("3.00", "3")]
    [InlineData("1200", "1200")]
    [InlineData("1.50e10", "1.50e10")]
    public void CutZeros_drops_trailing_zeros_after_a_point(string s, string expected) => Assert.Equal(expected, Format.CutZeros(s));

    /// <summary>
    /// 0.99999 would round to 100 at two decimals, so a third is tried. 0.99999999999999 still
    /// reads 100 after the retry and gets a "~" to set it apart from a true 1.
    /// </summary>
    [Theory]
    [InlineData(0.25, "25%")]
    [InlineData(0.99999, "99.999%")]
    [InlineData(1.0, "100%")]
    [InlineData(0.99999999999999, "~100%")]
    [InlineData(1e-7, "0.00001%")]
    public void Percent_retries_when_just_below_one_shows_100(double n, string expected) => Assert.Equal(expected, Format.Percent(n));

    /// <summary>
    /// 93784 is 86400 + 2 × 3600 + 3 × 60 + 4, and a negative duration carries one sign in front of
    /// the whole text.
    /// </summary>
    [Theory]
    [InlineData(93784.0, "01:02:03:04")]
    [InlineData(-60.0, "-00:00:01:00")]
    [InlineData(0.0, "00:00:00:00")]
    [InlineData(864000.0, "10:00:00:00")]
    public void Date_is_a_day_hour_minute_second_duration(double seconds, string expected) => Assert.Equal(expected, Format.Date(seconds));
}
