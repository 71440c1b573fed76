/*
 * Checks the contrast arithmetic against known ratios and a half-transparent blend, then applies
 * it to the text and background pairs that the palette lists.
 */
using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Tests.Ui;

public class ContrastTests
{
    [Theory]
    [InlineData(0, 0, 0, 255, 255, 255, 21.0)]
    [InlineData(255, 255, 255, 255, 255, 255, 1.0)]
    [InlineData(118, 118, 118, 255, 255, 255, 4.54)] // the lightest grey that passes on white
    [InlineData(236, 178, 64, 92, 132, 204, 1.96)]   // the old yellow price on the old blue fill
    public void The_ratio_follows_the_accessibility_guidelines(int r1, int g1, int b1, int r2, int g2, int b2, double ratio)
    {
        Assert.Equal(ratio, Contrast.Ratio(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);
    }

    [Fact]
    public void Half_opacity_blends_halfway()
    {
        // Half of 255 is 127.5, so the expected 128 also pins the rounding upwards.
        Assert.Equal(new Color(128, 128, 128), Contrast.Over(Color.White, 0.5f, Color.Black));
    }

    [Fact]
    public void Every_text_colour_the_screens_draw_reaches_its_contrast_on_its_background()
    {
        var pairs = Palette.TextPairs().ToList();
        // Without this, a list that lost its disabled pairs would still pass the check below.
        Assert.Contains(pairs, p => p.Disabled);
        var failing = pairs.Where(p => p.Ratio() < p.Required).Select(p => p + " = " + p.Ratio().ToString("F2")).ToList();
        Assert.True(failing.Count == 0, "Too little contrast:\n" + string.Join("\n", failing));
    }
}
