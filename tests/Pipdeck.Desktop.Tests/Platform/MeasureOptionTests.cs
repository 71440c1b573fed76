/*
 * Passes argument lists to GameOptions.Parse and checks the options or the error text that come
 * back. FrameStats is tested apart from it, with whole numbers as frame times so that each rank
 * can be worked out by hand. The tests share no state and open no window.
 */
namespace Pipdeck.Desktop.Tests.Platform;

/// <summary>The window size, frame measurement and state report options, and the frame statistics.</summary>
public sealed class MeasureOptionTests
{
    /// <summary>
    /// The lookup answers null for every variable, so only the arguments decide the result.
    /// </summary>
    static (GameOptions? Options, string? Error) Parse(params string[] args) => GameOptions.Parse(args, _ => null);

    [Fact]
    public void Without_options_the_window_opens_at_960_by_640_and_measures_nothing()
    {
        GameOptions options = Parse().Options!;
        Assert.Equal((960, 640), (options.Width, options.Height));
        Assert.Null(options.MeasureFrames);
        Assert.Null(options.ReportStatePath);
    }

    [Fact]
    public void Size_measurement_and_report_are_read_together()
    {
        GameOptions options = Parse("--window", "720x1280", "--measure-frames", "3000", "--report-state", "/tmp/s.txt").Options!;
        Assert.Equal((720, 1280), (options.Width, options.Height));
        Assert.Equal(3000, options.MeasureFrames);
        Assert.Equal("/tmp/s.txt", options.ReportStatePath);
    }

    /// <summary>
    /// The value 100x100 has the right form and is still refused, so the size itself is checked
    /// too.
    /// </summary>
    [Theory]
    [InlineData("--window", "1280", "1280x720")]
    [InlineData("--window", "100x100", "1280x720")]
    [InlineData("--window", "axb", "1280x720")]
    [InlineData("--measure-frames", "0", "positive whole number")]
    [InlineData("--measure-frames", "-5", "positive whole number")]
    public void Bad_values_are_refused_with_the_expected_form(string option, string value, string hint) =>
        Assert.Contains(hint, Parse(option, value).Error);

    [Fact]
    public void The_median_and_the_99th_percentile_use_the_nearest_rank()
    {
        var stats = new FrameStats(200);
        // Without any frames there is no rank to take, and the answer is NaN instead of a
        // misleading 0.
        Assert.True(double.IsNaN(stats.Percentile(0.5)));
        // 300 values meet room for 200, and the first 200 are kept. The median is then rank 0.5 ×
        // 200 = 100 and the 99th percentile rank 0.99 × 200 = 198; had the last 200 been kept, the
        // median would be 200.
        for (int i = 1; i <= 300; i++) stats.Add(i);
        Assert.True(stats.Full);
        Assert.Equal(200, stats.Count);
        Assert.Equal(100, stats.Percentile(0.5));
        Assert.Equal(198, stats.Percentile(0.99));
        Assert.Equal("Frames: 200 frames, median 100.00 ms, 99th percentile 198.00 ms", stats.Summary("Frames"));
    }
}
