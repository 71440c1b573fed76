/*
 * Checks how Fonts turns a font size and a window scale into whole pixels. PixelSize does the
 * rounding, SetScale applies a scale to the family, and AtCurrentScale finds the new counterpart
 * of a font fetched earlier. Each test has its own Fonts, disposed afterwards.
 */
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Tests.Ui;

public sealed class FontScaleTests : IDisposable
{
    readonly Fonts fonts = new(Path.Combine(AppContext.BaseDirectory, "Assets"));

    public void Dispose() => fonts.Dispose();

    [Theory]
    [InlineData(15, 1.0f, 15)]
    [InlineData(15, 0.85f, 13)]   // 12.75 pixels: drawn at 13
    [InlineData(20, 1.6f, 32)]
    [InlineData(12, 0.75f, 10)]   // 9 pixels would lose thin strokes: small fonts stay at 10 at least
    [InlineData(8, 0.5f, 8)]      // a font below that keeps its own size
    public void A_font_is_drawn_at_a_whole_number_of_pixels(int size, float scale, int pixels)
    {
        Assert.Equal(pixels, Fonts.PixelSize(size, scale));
    }

    [Theory]
    [InlineData(0.85f)]
    [InlineData(1.3f)]
    [InlineData(0.75f)]
    public void At_any_scale_a_font_size_times_the_scale_is_a_whole_number_of_pixels(float scale)
    {
        fonts.SetScale(scale);
        foreach (FontItem item in new[] { fonts.Title, fonts.Body, fonts.Small, new FontItem(fonts, 12) })
        {
            // FontSize is in units before scaling: size 12 at 0.75 is drawn at 10 pixels, so it is
            // about 13.33.
            float pixels = item.Get().FontSize * scale;
            Assert.Equal(Fonts.PixelSize(item.size, scale), pixels, 3);
        }
    }

    [Fact]
    public void After_a_rescale_a_font_of_the_family_maps_to_its_size_at_the_new_scale_and_other_fonts_do_not()
    {
        // Both are fetched before the rescale, as a widget would still hold them afterwards.
        FontStashSharp.SpriteFontBase body = fonts.Body.Get(), small = fonts.Small.Get();
        using var other = new FontStashSharp.FontSystem();
        other.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans.ttf")));

        Assert.True(fonts.SetScale(1.3f));

        Assert.Same(fonts.Body.Get(), fonts.AtCurrentScale(body));
        Assert.Same(fonts.Small.Get(), fonts.AtCurrentScale(small));
        // Body has size 20, and 20 * 1.3 = 26 pixels.
        Assert.Equal(26, fonts.AtCurrentScale(body)!.FontSize * 1.3f, 3);
        Assert.Null(fonts.AtCurrentScale(other.GetFont(17)));
        // Setting the scale already in force reports no change.
        Assert.False(fonts.SetScale(1.3f));
    }
}
