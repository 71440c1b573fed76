/*
 * Checks the prompt that asks players to rate the game, from its countdown to the follow-up
 * questions. RatePopupRoutine is the once-a-second step; it counts only while the enabling lock is
 * open, and the tests mostly call it directly instead of playing five minutes of frames. Popups
 * are answered through the recorder, where Open holds those still waiting and Popups holds all
 * that were shown.
 */
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class RatePromptTests
{
    readonly HeadlessGame game = TestGame.Start();

    RecordingPresentation Screens => game.Platform.Presentation;

    static void EnablePrompt() => Lock.Unlock("ratePopupEnabled");

    RecordedPopup AskAfterFiveMinutes()
    {
        EnablePrompt();
        // The first 300 calls only count; the 301st shows the question.
        for (int i = 0; i < 301; i++) game.Main.RatePopupRoutine();
        return Assert.Single(Screens.Open);
    }

    [Fact]
    public void The_prompt_waits_for_its_lock_and_then_counts_three_hundred_seconds()
    {
        // While the lock is closed, a call neither counts nor writes the counter to the save.
        game.Main.RatePopupRoutine();
        Assert.Equal(0, game.Main.rateCounter);
        Assert.False(Store.save.data.ContainsKey("rateCounter"));

        EnablePrompt();
        for (int i = 0; i < 300; i++) game.Main.RatePopupRoutine();
        Assert.Empty(Screens.Popups);
        Assert.Equal("300", Store.save.data["rateCounter"]);

        game.Main.RatePopupRoutine();
        RecordedPopup question = Assert.Single(Screens.Popups);
        Assert.Equal("Do you like this game?", question.Text);
        Assert.True(question.Choice);
        Assert.Equal("0", Store.save.data["rateCounter"]);
    }

    /// <summary>
    /// Twenty frames make 5 s, yet only four seconds have fired: the accumulator must exceed 1,
    /// which happens on frames 5, 9, 13 and 17.
    /// </summary>
    [Fact]
    public void The_counter_runs_from_the_per_second_tick()
    {
        EnablePrompt();
        game.Frames(20, 0.25f);
        Assert.Equal(4, game.Main.rateCounter);
    }

    [Theory]
    [InlineData(true, true, "")]
    [InlineData(true, false, "Please don't forget to rate it later. I helps me a lot.")]
    [InlineData(false, false, "Please post your suggestions to my discord or email me. I try to resolve all problems.")]
    public void Every_answer_disables_the_prompt_and_only_yes_yes_opens_the_store_page(bool likes, bool rateNow, string closingMessage)
    {
        AskAfterFiveMinutes().Answer(likes);
        if (likes)
        {
            RecordedPopup second = Assert.Single(Screens.Open);
            Assert.Equal("Cool! Do you want to rate it now?", second.Text);
            second.Answer(rateNow);
        }

        Assert.Equal(likes && rateNow ? new[] { Main.storePageLink } : Array.Empty<string>(), game.Platform.Host.OpenedLinks);
        if (closingMessage != "") Assert.Equal(closingMessage, Assert.Single(Screens.Open).Text);
        else Assert.Empty(Screens.Open);
        Assert.Equal("True", Store.save.data["lock_ratePopupDisabled"]);

        int shown = Screens.Popups.Count;
        // More calls than the 300 of a full countdown, so a prompt that was still active would
        // have appeared again.
        for (int i = 0; i < 400; i++) game.Main.RatePopupRoutine();
        Assert.Equal(shown, Screens.Popups.Count);
    }
}
