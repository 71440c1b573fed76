/*
 * Parses a command line for known demo names and an unknown one, expecting either matching options
 * or an error that lists the accepted names.
 */
namespace Pipdeck.Desktop.Tests.Ui;

public class DemoOptionTests
{
    [Theory]
    [InlineData("popup", null)]
    [InlineData("modal", null)]
    [InlineData("sponsor", null)]
    [InlineData("banner", null)]
    [InlineData("nothing", "Unknown demo \"nothing\"; one of: popup, choice, value, modal, sponsor, banner, adpopup, adbutton")]
    public void The_demo_option_takes_only_the_demos_that_exist(string demo, string? error)
    {
        var (options, message) = GameOptions.Parse(["--demo", demo, "--quit-after-frames", "3"], _ => null);
        Assert.Equal(error, message);
        // The parsed options are compared only when no error is expected.
        if (error is null) Assert.Equal(new GameOptions(3, null, demo), options);
    }
}
