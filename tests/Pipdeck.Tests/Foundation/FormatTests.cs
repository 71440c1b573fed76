using Pipdeck.Foundation;

namespace Pipdeck.Tests.Foundation;

public class FormatTests
{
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
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Number_shows_the_standard_display(LargeNumber n, string expected) => Assert.Equal(expected, Format.Number(n));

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

    [Theory]
    [InlineData("12.50", "12.5")]
    [InlineData("3.00", "3")]
    [InlineData("1200", "1200")]
    [InlineData("1.50e10", "1.50e10")]
    public void CutZeros_drops_trailing_zeros_after_a_point(string s, string expected) => Assert.Equal(expected, Format.CutZeros(s));

    [Theory]
    [InlineData(0.25, "25%")]
    [InlineData(0.99999, "99.999%")]
    [InlineData(1.0, "100%")]
    [InlineData(0.99999999999999, "~100%")]
    public void Percent_retries_when_just_below_one_shows_100(double n, string expected) => Assert.Equal(expected, Format.Percent(n));

    [Theory]
    [InlineData(93784.0, "01:02:03:04")]
    [InlineData(-60.0, "-00:00:01:00")]
    [InlineData(0.0, "00:00:00:00")]
    [InlineData(864000.0, "10:00:00:00")]
    public void Date_is_a_day_hour_minute_second_duration(double seconds, string expected) => Assert.Equal(expected, Format.Date(seconds));
}
