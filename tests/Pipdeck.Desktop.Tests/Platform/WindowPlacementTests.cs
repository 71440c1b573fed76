using Microsoft.Xna.Framework;
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Desktop.Tests.Platform;

public class WindowPlacementTests
{
    [Theory]
    [InlineData(1920, 1080, 1536, 864)]   // 80 % of a 16:9 display
    [InlineData(1280, 720, 1024, 576)]
    [InlineData(3440, 1440, 2048, 1152)]  // an ultra-wide display: no wider than 16:9
    [InlineData(1280, 1024, 1024, 768)]   // a 5:4 display: no narrower than 4:3
    [InlineData(1080, 1920, 864, 1536)]   // a portrait display: the same turned
    [InlineData(640, 480, 512, 384)]
    [InlineData(500, 400, 480, 360)]      // never smaller than the least window, and never larger than the display
    public void A_first_window_takes_a_large_share_of_the_display_at_a_sensible_shape(int displayWidth, int displayHeight, int width, int height)
    {
        Point size = WindowPlacement.FirstSize(displayWidth, displayHeight);

        Assert.Equal(new Point(width, height), size);
        Assert.True(size.X <= displayWidth && size.Y <= displayHeight);
    }

    [Theory]
    [InlineData("1100,700,40,30,false", 1100, 700, 40, 30, false)]
    [InlineData("960,640,-1900,0,true", 960, 640, -1900, 0, true)]
    public void A_placement_reads_back_as_it_was_written(string text, int width, int height, int x, int y, bool maximised)
    {
        var placement = new WindowPlacement(width, height, x, y, maximised);
        Assert.Equal(text, placement.ToString());
        Assert.Equal(placement, WindowPlacement.Parse(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1100,700,40,30")]
    [InlineData("1100,700,40,30,maybe")]
    [InlineData("wide,700,40,30,false")]
    [InlineData("20,20,40,30,false")]
    public void A_damaged_placement_is_not_used(string text)
    {
        Assert.Null(WindowPlacement.Parse(text));
    }

    [Fact]
    public void A_window_stays_on_its_display_and_one_whose_display_is_gone_opens_in_the_middle_of_the_first()
    {
        Rectangle[] displays = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

        Assert.Equal(new WindowPlacement(1200, 800, 2000, 100, false), new WindowPlacement(1200, 800, 2000, 100, false).OnDisplays(displays));
        // Larger than its display: shrunk to it.
        Assert.Equal(new WindowPlacement(1280, 1024, 1930, 0, true), new WindowPlacement(1500, 1100, 1930, 0, true).OnDisplays(displays));
        // Its display was unplugged: centred on the first.
        Assert.Equal(new WindowPlacement(1200, 800, 360, 140, false), new WindowPlacement(1200, 800, 4000, 100, false).OnDisplays(displays));
    }
}
