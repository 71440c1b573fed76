using System.Globalization;
using Xunit.Abstractions;

namespace Pipdeck.Desktop.Tests.Ui;

/// <summary>The late game in the real window: the bonus tab's daily reward taken with a click, then an ad reward with ads off and on.</summary>
[Collection(WindowCollection.Name)]
public sealed class BonusWindowTests(ITestOutputHelper output) : GameFolderTest
{
    protected override TimeSpan ScreenPatience => TimeSpan.FromSeconds(30);

    /// <summary>Starts the late game with <paramref name="environment"/>, closes its time-away summary and opens the bonus tab (the ninth).</summary>
    (GameProcess Game, WindowDriver Window, int Streak) StartOnBonusTab(Dictionary<string, string?> environment)
    {
        PlantSave(File.ReadAllText(LateSave.Path()));
        int streak = int.Parse(ReadSave(SaveFile).data["streak"], CultureInfo.InvariantCulture);
        var game = new GameProcess(root, environment, "--window", "1280x720", "--report-state", StatePath);
        WindowDriver window = WindowDriver.Find();
        WaitFor(s => s.ContainsKey("daily.text"), "its first state");
        window.Press("Escape");
        window.Press("9");
        return (game, window, streak);
    }

    /// <summary>Quits with SIGTERM (which saves) and returns the save written.</summary>
    Dictionary<string, string> QuitAndReadSave(GameProcess game)
    {
        Quit(game, output);
        return ReadSave(SaveFile).data;
    }

    [DisplayFact]
    public void A_click_takes_the_due_daily_reward_and_then_the_button_says_when_the_next_comes_and_that_ads_are_off()
    {
        var (game, window, streak) = StartOnBonusTab(new());
        using (game)
        {
            var due = WaitFor(s => s["daily.text"].StartsWith("Collect your free reward", StringComparison.Ordinal), "the due daily reward");
            // With ads off the daily reward is the one reward there is to take.
            Assert.Equal("Collect your free reward (1 available)", due["daily.text"]);
            Assert.Equal("True", due["daily.enabled"]);
            Assert.Equal("Ad rewards are switched off on this computer.", due["daily.adStatus"]);

            window.Click(StateReport.Point(due["daily.button"]));
            var taken = WaitFor(s => s["daily.text"].StartsWith("Next daily reward: ", StringComparison.Ordinal), "the next daily reward's time");
            Assert.Equal("False", taken["daily.enabled"]);
            Assert.Equal("Ad rewards are switched off on this computer.", taken["daily.adStatus"]);

            Assert.Equal((streak + 1).ToString(CultureInfo.InvariantCulture), QuitAndReadSave(game)["streak"]);
        }
    }

    [DisplayFact]
    public void With_ads_on_the_button_offers_an_ad_whose_question_answers_itself_and_whose_sponsor_panel_pays_one_ad_reward_which_plays_back()
    {
        var (game, window, _) = StartOnBonusTab(new() { ["PIPDECK_ADS_ENABLED"] = "true" });
        using (game)
        {
            var due = WaitFor(s => s["daily.text"].StartsWith("Collect your free reward (5 available)", StringComparison.Ordinal), "the due daily reward");
            window.Click(StateReport.Point(due["daily.button"]));
            // The reward's message is closed; the next reward is an ad, ready once the sponsor panel has loaded.
            window.Press("Escape");
            var offer = WaitFor(s => s["daily.text"] == "Watch an ad for a reward (4 left)" && s["daily.enabled"] == "True", "the ad offer");
            Assert.Equal("", offer["daily.adStatus"]);

            // No answer to the question: it says yes by itself after 7 seconds, then the panel runs 15 seconds.
            window.Click(StateReport.Point(offer["daily.button"]));
            Report.WaitFor(s => s["daily.text"] == "Watch an ad for a reward (3 left)", "one ad reward paid", TimeSpan.FromSeconds(45));

            Assert.Equal("3", QuitAndReadSave(game)["availableAds"]);
        }

        // The session's recording holds the sponsor panel's reports: played back, it pays the same reward.
        string recording = Assert.Single(SessionReplay.Recordings(DataFolder));
        string replayed = Path.Combine(root, "replayed.txt");
        var (exit, played) = SessionReplay.Replay(output, replayed, SessionReplay.StartOf(recording), recording);
        Assert.Equal(0, exit);
        Assert.Contains("on course: every save matched the window's", played);
        Assert.Equal(SessionReplay.Entries(File.ReadAllText(SaveFile)), SessionReplay.Entries(File.ReadAllText(replayed)));
    }
}
