/*
 * Gives FontFile.Problem the shipped font, for which it must return null, and four damaged inputs,
 * for each of which the message must name the damage.
 */
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>A damaged font file is refused with a message before the rasteriser reads outside it.</summary>
public class FontFileTests
{
    static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans.ttf"));

    [Fact]
    public void The_shipped_font_passes() => Assert.Null(FontFile.Problem(Shipped));

    [Theory]
    [InlineData("empty", "too short")]
    [InlineData("text", "does not start like")]
    [InlineData("cut in the directory", "table directory is cut")]
    [InlineData("cut in the tables", "beyond the end")]
    public void Damaged_fonts_are_refused(string damage, string problem)
    {
        // Each cut gets past the earlier checks: 40 bytes start correctly but end inside the table
        // directory, while half the file keeps the directory and loses tables it points to.
        byte[] font = damage switch
        {
            "empty" => [],
            "text" => "not a font at all"u8.ToArray(),
            "cut in the directory" => Shipped[..40],
            _ => Shipped[..(Shipped.Length / 2)],
        };
        Assert.Contains(problem, FontFile.Problem(font));
    }
}
