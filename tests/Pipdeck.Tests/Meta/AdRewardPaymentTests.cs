/*
 * Checks which ad reward a random draw picks and how much the rewards pay. The tests set state on
 * the handler and on Main directly, then either query ChooseReward and MoneyReward or run a whole
 * claim through GetReward. A claim draws from the platform's random source, so a test that claims
 * first installs a FixedRandom whose value lands on the wanted reward.
 */
using Pipdeck.Foundation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

/// <summary>The reward choice, the three amounts with their floors, and what a claim pays and shows.</summary>
[Collection(GameCollection.Name)]
public class AdRewardPaymentTests : AdRewardGameTest
{
    [Theory]
    // Weights 15, 50, 10: gems below 0.2, money below 0.8667, card progression above; a draw of 1 takes the last.
    [InlineData(0f, "gems")]
    [InlineData(0.199f, "gems")]
    [InlineData(0.201f, "money")]
    [InlineData(0.866f, "money")]
    [InlineData(0.867f, "cardProgression")]
    [InlineData(1f, "cardProgression")]
    public void The_draw_walks_the_normalised_chances_in_order(float r, string id) =>
        Assert.Equal(id, Handler.ChooseReward(r).id);

    [Fact]
    public void Chances_are_normalised_over_all_rewards()
    {
        Assert.Equal(new[] { 0.2f, 50f / 75f, 10f / 75f }, Handler.adRewards.Select(r => r.GetNormalizedChance()));
        Assert.Equal(3, Handler.GetUnlockedRewards().Count);
    }

    [Fact]
    public void At_streak_factor_1_3_the_gems_reward_pays_13_gems_and_says_so()
    {
        Txt.SetTable(new Dictionary<string, string> { ["youReceived"] = "You received", ["currency.gems"] = "Gems" });
        Handler.streakMulti.Set(1.3);
        // A draw of 0 lies below 0.2, so the claim picks gems.
        game.Platform.UseRandom(new FixedRandom(0f));
        Handler.availableAds = 1;
        Handler.lastReward = Now;
        LargeNumber before = Main.gems.value;

        Handler.GetReward();

        Assert.Equal(before + 13, Main.gems.value);
        Assert.Equal("You received 13 Gems", game.Platform.Presentation.Popups[^1].Text);
        Assert.Equal(0, Handler.availableAds);
    }

    [Fact]
    public void The_money_reward_pays_at_least_60_median_rolls_when_offline_earnings_are_small()
    {
        Main.lastRollsMedian.Set(100);
        Main.autoRollSpeed.Set(0.001);
        Handler.streakMulti.Set(1.5);

        // Guards the setup: half an hour of offline earnings must stay under 60 × 100 = 6000, or
        // the floor would not decide the result. The streak factor applies on top of the floor:
        // 6000 × 1.5 = 9000.
        Assert.True(Main.OfflineMoney(1800) < 6000);
        Assert.Equal(new LargeNumber(9000), Handler.MoneyReward());
    }

    [Fact]
    public void The_money_reward_pays_half_an_hour_of_offline_earnings_when_they_are_larger()
    {
        // One roll every 6 seconds: 300 rolls in half an hour.
        Main.lastRollsMedian.Set(100);

        Assert.Equal(new LargeNumber(30000), Handler.MoneyReward());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    [InlineData(200)]
    public void The_card_progression_reward_completes_at_least_one_level(long level)
    {
        var bar = Main.cardProgression;
        bar.level = level;
        bar.progress = 0;
        // The level was assigned directly, so the cost must be recalculated to match it. The 0.99
        // draw below lies above 0.8667 and so picks card progression.
        bar.CalcCost();
        game.Platform.UseRandom(new FixedRandom(0.99f));
        Handler.lastReward = Now;
        Handler.availableAds = 1;

        Handler.GetReward();

        Assert.True(bar.level > level);
    }
}
