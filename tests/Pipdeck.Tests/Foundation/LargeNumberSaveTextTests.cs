/*
 * Pins the text form of LargeNumber that saves hold: a saved text, parsed and passed through
 * ToString, must come back character for character. Sample texts are checked together with the
 * mantissa and exponent they parse to, then string interpolation is held to the same output as
 * ToString. The last test decodes LateGame.save with SaveCodec and puts its numeric values through
 * the same round trip.
 */
using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Tests.Foundation;

/// <summary>The text form saves hold: what earlier builds wrote reads as the same numbers and is written again unchanged.</summary>
public class LargeNumberSaveTextTests
{
    /// <summary>
    /// The rows sit on both sides of the switch between plain and E form: 65536 stays plain, 1E-06
    /// keeps a two-digit exponent while 2E-7 has one digit. Mantissas are compared without a
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData("8562673.10645112", 8.56267310645112, 6L)]
    [InlineData("7200.00037550861", 7.20000037550861, 3L)]
    [InlineData("0.976011321238733", 9.76011321238733, -1L)]
    [InlineData("1.10000002384186", 1.10000002384186, 0L)]
    [InlineData("65536", 6.5536, 4L)]
    [InlineData("-1500", -1.5, 3L)]
    [InlineData("1E-06", 1.0, -6L)]
    [InlineData("2E-7", 2.0, -7L)]
    [InlineData("1E+39", 1.0, 39L)]
    [InlineData("1.23456789012346E+17", 1.23456789012346, 17L)]
    [InlineData("9.22337203685478E+18", 9.22337203685478, 18L)]
    [InlineData("9.99999999999999E+307", 9.99999999999999, 307L)]
    [InlineData("1E+309", 1.0, 309L)]
    [InlineData("-3.5E-400", -3.5, -400L)]
    [InlineData("4.94065645841247E-324", 4.94065645841247, -324L)]
    [InlineData("1.23456E+54321", 1.23456, 54321L)]
    public void Saved_texts_read_as_the_same_numbers_and_are_written_back_unchanged(string text, double mantissa, long exponent)
    {
        LargeNumber parsed = LargeNumber.Parse(text);
        Assert.Equal(mantissa, parsed.Mantissa);
        Assert.Equal(exponent, parsed.Exponent);
        Assert.Equal(text, parsed.ToString());
    }

    [Theory]
    [InlineData(1234.5678, 54L)]
    [InlineData(-2.5, 0L)]
    [InlineData(7.0, -9L)]
    public void Interpolated_numbers_use_the_same_text_forms(double mantissa, long exponent)
    {
        var n = new LargeNumber(mantissa, exponent);
        Assert.Equal(n.ToString(), $"{n}");
        Assert.Equal(n.ToString("F2"), $"{n:F2}");
        Assert.Equal(n.ToString("E3"), $"{n:E3}");
    }

    [Fact]
    public void Every_number_in_the_late_game_save_is_written_back_byte_for_byte()
    {
        string encoded = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LateGame.save")).Trim();
        SaveFormat save = SaveCodec.Read(encoded);
        int numbers = 0;
        foreach (var (key, text) in save.data)
        {
            // Values that do not parse as numbers are passed over; only those that parse must
            // round-trip.
            if (!LargeNumber.TryParse(text, out LargeNumber number)) continue;
            numbers++;
            Assert.True(text == number.ToString(), $"{key}={text} is written back as {number}");
        }
        // Without this the test would pass even if no value had parsed and nothing had been
        // compared.
        Assert.NotEqual(0, numbers);
    }
}
