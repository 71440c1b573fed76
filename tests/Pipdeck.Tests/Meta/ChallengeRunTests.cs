/*
 * Follows a challenge from selection through its run to its reward. Selecting only marks a
 * challenge; NextRun resets the card count and calls StartRun, which makes the selected challenge
 * active and applies its handicap to values on Main. Cards drawn while it is active raise its best
 * level, which feeds Main.challengeMulti and, at the end level, opens a lock. The next run or
 * EndChallenge lifts the handicap again.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Tests.Meta;

[Collection(GameCollection.Name)]
public class ChallengeRunTests : MetaGameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_selected_challenge_runs_from_the_next_run_on_and_the_repeat_setting_keeps_it_selected(bool repeat)
    {
        SetRepeat(repeat);
        Handler.SetSelectedChallenge(Handler.Get("uncombo"));
        // Selection alone must not touch the multiplier; the handicap waits for the next run.
        Assert.Equal(1, Main.comboMulti.ModValue().ToDouble());

        NextRun();

        Assert.Same(Handler.Get("uncombo"), Handler.activeChallenge);
        Assert.Equal(0, Main.comboMulti.ModValue().ToDouble());
        Assert.Equal(repeat ? "uncombo" : null, Handler.selectedChallenge?.name);

        // The second run shows the effect of the setting: without repeat nothing is selected any
        // more, so the multiplier returns to 1; with repeat the challenge starts again and it
        // stays 0.
        NextRun();

        Assert.Equal(repeat ? "uncombo" : null, Handler.activeChallenge?.name);
        Assert.Equal(repeat ? 0 : 1, Main.comboMulti.ModValue().ToDouble());
    }

    [Fact]
    public void The_click_challenge_stops_automatic_rolls_and_rerolls_and_restores_both_when_aborted()
    {
        // An extra multiplier and a nonzero reroll chance make the restored values differ from
        // plain defaults, so ending the challenge has to bring back exactly what was there.
        Main.autoRollSpeed.SetMultiplier("test", 3, Multiplier.Type.Multiply);
        Main.rerollChance.Set(0.25);
        LargeNumber speed = Main.autoRollSpeed.ModValue(), reroll = Main.rerollChance.ModValue();
        Handler.SetSelectedChallenge(Handler.Get("click"));

        NextRun();
        Assert.Equal(0, Main.autoRollSpeed.ModValue().ToDouble());
        Assert.Equal(0, Main.rerollChance.ModValue().ToDouble());

        Handler.EndChallenge();
        Assert.Null(Handler.activeChallenge);
        Assert.Equal(speed, Main.autoRollSpeed.ModValue());
        Assert.Equal(reroll, Main.rerollChance.ModValue());
    }

    [Fact]
    public void Fixed_challenges_unlock_with_the_deck_completions_of_the_run()
    {
        Assert.False(Handler.Get("unwheeled")!.loc.unlocked);
        Main.deckCompletions.Set(2);

        // The locks are read only after a real draw, since the draw follows the change to the
        // completions.
        DrawCards(1);

        Assert.Equal(new[] { true, true, false, false, false, false }, Handler.challenges.Select(c => c.loc.unlocked));
    }

    [Fact]
    public void Reaching_the_end_level_unlocks_the_reward_once_and_the_best_level_raises_the_challenge_multiplier()
    {
        Handler.SetSelectedChallenge(Handler.Get("uneffected"));
        NextRun();

        ReachCardsDrawn(24);
        Assert.False(Lock.Get("cardProgressionMultiPrestige").unlocked);
        Assert.Empty(PopupTexts);

        // The count goes from 24 to 27, passing the end level on the way. Three draws must still
        // give one popup.
        DrawCards(3);
        Assert.True(Lock.Get("cardProgressionMultiPrestige").unlocked);
        Assert.Single(PopupTexts, t => t.StartsWith("You did the challenge and unlocked the reward!"));
        Assert.Equal(27, Handler.Get("uneffected")!.highestLevel);
        // With 27 cards this is about 26.12 / 100 + 1 = 1.261.
        double mod = Math.Pow(27, 0.99) / 100 + 1;
        Assert.Equal(mod, Main.challengeMulti.GetMultiplier("uneffected")!.value.ToDouble(), 12);
        Assert.Equal("27", Pipdeck.Persistence.Store.GetItem("ch_uneffected_l", ""));

        // The best level never drops: a weaker second run leaves it alone.
        SetRepeat(true);
        Handler.SetSelectedChallenge(Handler.Get("uneffected"));
        NextRun();
        DrawCards(2);
        Assert.Equal(27, Handler.Get("uneffected")!.highestLevel);
        Assert.Equal(mod, Main.challengeMulti.GetMultiplier("uneffected")!.value.ToDouble(), 12);
    }

    [Fact]
    public void Draws_count_for_the_active_challenge_only()
    {
        Handler.SetSelectedChallenge(Handler.Get("uneffected"));
        // The challenge is selected but no run has started, so even 30 cards, past its end level,
        // leave no record.
        ReachCardsDrawn(30);
        Assert.Equal(0, Handler.Get("uneffected")!.highestLevel);
        Assert.False(Lock.Get("cardProgressionMultiPrestige").unlocked);
    }

    [Fact]
    public void An_empty_reward_lock_unlocks_nothing_and_shows_nothing()
    {
        // The count is compared to show that an empty or null name does not register a new lock
        // either.
        int locks = Lock.locks.Count;
        Handler.ChallengeUnlock("");
        Handler.ChallengeUnlock(null);
        Assert.Equal(locks, Lock.locks.Count);
        Assert.Empty(PopupTexts);
    }
}
