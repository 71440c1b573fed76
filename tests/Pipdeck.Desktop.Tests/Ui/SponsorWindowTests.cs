using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>The rewarded-ad stand-in in the real window: its close button and Escape end the showing before the reward.</summary>
[Collection(WindowCollection.Name)]
public sealed class SponsorWindowTests(ITestOutputHelper output) : GameFolderTest
{
    [DisplayTheory]
    [InlineData("click")]
    [InlineData("Escape")]
    public void Closing_the_sponsor_panel_early_forfeits_the_reward(string action)
    {
        using var game = new GameProcess(root, "--demo", "sponsor");
        WindowDriver window = WindowDriver.Find();
        // The close button sits in the middle of the 960x640 window, under the countdown.
        if (action == "click") window.Click(480, 382);
        else window.Press(action);

        string log = Quit(game, output);
        Assert.Contains("Demo sponsor closed", log);
        Assert.DoesNotContain("Demo sponsor reward earned", log);
    }
}
