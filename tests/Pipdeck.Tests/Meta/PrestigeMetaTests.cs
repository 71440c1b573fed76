/*
 * Runs Main.Prestige itself, where the other challenge tests imitate the run change with NextRun.
 * The tests first bring the wheel or a challenge into a pending state, then prestige and look at
 * what was cancelled, started or paid.
 */
using Pipdeck.Foundation;
using Pipdeck.Meta;

namespace Pipdeck.Tests.Meta;

/// <summary>What a real prestige does to the wheel and the challenges.</summary>
[Collection(GameCollection.Name)]
public class PrestigeMetaTests : MetaGameTest
{
    [Fact]
    public void A_prestige_cancels_the_pending_spin_and_its_spent_spins_stay_spent()
    {
        Main.spins.Set(5);
        Assert.True(Main.wheel.PayAndSpin(1));
        // Set after the spin began, so it replaces the reward drawn by the wheel. If the spin
        // still paid, the shards would come to 5 instead of 4.
        Main.wheel.nextReward = Main.wheel.wheelRewards.Single(r => r.name == "wheelShards");

        Main.Prestige();
        // Six seconds pass, longer than a spin lasts, so a spin that was not cancelled would have
        // finished.
        game.Frames(6, 1);

        Assert.False(Main.wheel.spinning);
        Assert.Equal(4, Main.wheelShards.value.ToDouble()); // the four spins left, converted; nothing from the wheel
        Assert.DoesNotContain("wheelReward", game.Platform.Presentation.Sounds);
    }

    [Fact]
    public void A_prestige_starts_the_selected_challenge_and_the_next_one_ends_it()
    {
        Handler.SetSelectedChallenge(Handler.Get("uncombo"));

        Main.Prestige();
        Assert.Equal("uncombo", Handler.activeChallenge!.name);
        Assert.Equal(0, Main.comboMulti.ModValue().ToDouble());

        Main.Prestige();
        Assert.Null(Handler.activeChallenge);
        Assert.Equal(1, Main.comboMulti.ModValue().ToDouble());
    }

    [Fact]
    public void A_daily_run_ended_by_a_prestige_pays_for_the_cards_drawn_before_the_reset()
    {
        Main.highestCardsDrawn.Set(100);
        Handler.SetSelectedChallenge(Handler.GetDailyChallenge(ChallengeHandler.Today()));
        Main.Prestige();
        // Twenty cards stay below the best of 100 on purpose: the pay counts this run's cards, not
        // a new record.
        ReachCardsDrawn(20);
        LargeNumber gems = Main.gems.value;

        Main.Prestige();

        Assert.Equal(8, (Main.gems.value - gems).ToDouble()); // floor(50 × 20 / 120)
        Assert.Equal(20, Main.totalDailyLevels.v.ToDouble());
        Assert.Contains(PopupTexts, t => t.StartsWith("You received 8 Gems from this Daily Challenge!"));
    }
}
