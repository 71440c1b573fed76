/*
 * Checks the handler of the daily reward and the ad rewards: when each becomes available, what a
 * claim takes, how the streak factor grows and what survives a restart. Tests move the game clock
 * through Now and then call Update, run frames or claim, since setting the clock alone refills
 * nothing. GetReward takes the daily reward while it is due and only then an ad reward. The base
 * class fixes the time zone, which the cases around the clock changes rely on.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Tests.Meta;

/// <summary>The daily reward, the ad reward counter and its refill, the streak, the badge and the saved state.</summary>
[Collection(GameCollection.Name)]
public class AdRewardHandlerTests : AdRewardGameTest
{
    [Fact]
    public void A_new_game_offers_the_daily_reward_at_once_and_the_first_second_fills_the_ad_rewards()
    {
        Assert.Equal(1, Handler.RewardsAvailableNum());

        // Two frames of 0.6 seconds pass the first full second, when the ad counter fills to 4.
        // With the daily reward that makes 5.
        game.Frames(2, 0.6f);

        Assert.Equal(4, Handler.availableAds);
        Assert.Equal(5, Handler.RewardsAvailableNum());
    }

    [Fact]
    public void Two_claims_take_the_daily_reward_first_then_one_ad_reward()
    {
        Now = At("2026-05-12T14:00:00");
        Handler.Update();

        Handler.GetReward();
        Assert.Equal((1, 4), (Handler.streak, Handler.availableAds));
        // The stored time is 06:00 of the claim's day, not 14:00. The next reward is therefore due
        // at 06:00 and does not drift with the hour of the claim.
        Assert.Equal(At("2026-05-12T06:00:00"), Handler.lastReward);
        Assert.Equal(At("2026-05-13T06:00:00"), Assert.Single(game.Platform.Notifications.Pending, n => n.Channel == "dailyReward").FireTime);

        // The daily reward is gone for today, so this claim lowers the ad counter from 4 to 3 and
        // leaves the streak at 1.
        Handler.GetReward();
        Assert.Equal((1, 3), (Handler.streak, Handler.availableAds));
        Assert.Equal(3, Handler.RewardsAvailableNum());
    }

    [Fact]
    public void A_claim_with_nothing_left_pays_nothing_and_keeps_the_counter_at_zero()
    {
        Now = At("2026-05-12T14:00:00");
        Handler.GetReward();
        // The first claim used up the daily reward, and emptying the counter leaves nothing to
        // claim. The export taken next must come before the second claim to serve as the
        // comparison.
        Handler.availableAds = 0;
        string save = Store.Export(backup: true);

        Handler.GetReward();

        Assert.Equal((1, 0, 0), (Handler.streak, Handler.availableAds, Handler.RewardsAvailableNum()));
        // Equal exports show that the empty claim changed nothing in the save, beyond the three
        // numbers checked above.
        Assert.Equal(save, Store.Export(backup: true));
    }

    [Theory]
    // A claim late in the day waits until 06:00 the next morning,
    [InlineData("2026-05-12T23:00:00", 7)]
    // a claim before 06:00 counts from 06:00 of the same day, still ahead, and waits 27 hours;
    [InlineData("2026-05-12T03:00:00", 27)]
    // across the spring change the night is an hour shorter, across the autumn change an hour longer.
    [InlineData("2026-03-28T23:00:00", 6)]
    [InlineData("2026-10-24T23:00:00", 8)]
    public void The_daily_reward_comes_back_at_six_in_the_morning(string claimedAt, double hoursToWait)
    {
        Now = At(claimedAt);
        Handler.GetReward();

        // The wait is counted in real seconds: 23:00 to 06:00 is 7 hours on an ordinary night, but
        // 6 and 8 across the two changes.
        Assert.Equal(hoursToWait * 3600, Handler.NextDailyRewardTime());
        // This is the exact moment the reward falls due, and it is not yet available; it takes one
        // second more.
        Now = Handler.lastReward.AddDays(1);
        Assert.False(Handler.DailyRewardAvailable());
        Now = Now.AddSeconds(1);
        Assert.True(Handler.DailyRewardAvailable());
    }

    [Fact]
    public void After_the_spring_change_the_daily_reward_is_due_at_six_summer_time()
    {
        Now = At("2026-03-28T23:00:00");
        Handler.GetReward();

        // Counting 24 hours from 06:00 winter time would end at 07:00 summer time. One second left
        // at 05:59:59 shows that the wall clock decides.
        Now = At("2026-03-29T05:59:59");
        Assert.Equal(1, Handler.NextDailyRewardTime());
        Now = At("2026-03-29T06:00:01");
        Assert.True(Handler.NextDailyRewardTime() < 0);
    }

    [Theory]
    // 01:59 winter time to 03:30 summer time is 31 minutes: no refill yet, though the wall clock moved 91 minutes.
    [InlineData("2026-03-29T01:59:00", "2026-03-29T03:30:00", 2)]
    [InlineData("2026-03-29T01:59:00", "2026-03-29T04:00:00", 4)]
    // An ordinary hour and one second later the counter fills up, however many were used.
    [InlineData("2026-05-12T10:00:00", "2026-05-12T11:00:01", 4)]
    [InlineData("2026-05-12T10:00:00", "2026-05-12T11:00:00", 2)]
    public void Ad_rewards_refill_to_four_more_than_an_hour_after_the_last_refill(string lastRefill, string now, int expected)
    {
        Handler.lastAdIncrease = At(lastRefill);
        Handler.availableAds = 2;
        Now = At(now);

        Handler.Update();

        Assert.Equal(expected, Handler.availableAds);
        // A refill moves the time stamp to now and starts a new hour. Without one the stamp stays,
        // so frequent updates cannot put the refill off.
        Assert.Equal(expected == 4 ? Now : At(lastRefill), Handler.lastAdIncrease);
    }

    [Theory]
    // The factor is computed in single precision: the fourth claim gives 1.39999998, just below 1.4,
    [InlineData(4, 1.4, true)]
    [InlineData(5, 1.4, false)]
    // and the eighteenth 2.79999995, just below 2.8.
    [InlineData(18, 2.8, true)]
    [InlineData(19, 2.8, false)]
    public void The_streak_factor_grows_in_single_precision(int claims, double goal, bool belowGoal)
    {
        Now = At("2026-05-12T12:00:00");
        for (int i = 0; i < claims; i++)
        {
            Handler.GetReward();
            Now = Now.AddDays(1);
        }

        Assert.Equal(claims, Handler.streak);
        // The expected value is computed in float and then widened. For 4 claims that is
        // 1.39999998, which a calculation in double would miss.
        Assert.Equal((double)(claims / 10f + 1), Handler.streakMulti.ModValue().ToDouble());
        Assert.Equal(belowGoal, Handler.streakMulti.ModValue() < goal);
    }

    [Fact]
    public void The_streak_factor_never_shrinks()
    {
        // A streak of 1 would give the factor 1.1, so the higher 3 has to be kept while the streak
        // itself still moves on.
        Handler.streakMulti.Set(3);
        Now = At("2026-05-12T12:00:00");

        Handler.GetReward();

        Assert.Equal(1, Handler.streak);
        Assert.Equal(new LargeNumber(3), Handler.streakMulti.ModValue());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_first_second_shows_the_bonus_badge_only_when_the_bonus_tab_is_unlocked(bool unlocked, bool shown)
    {
        if (unlocked) Lock.Get("bonusTab").Unlock();

        Handler.Update();

        Assert.Equal(shown, game.Platform.Presentation.VisibleBadges.ContainsKey("bonus"));
    }

    [Fact]
    public void The_counters_survive_a_restart()
    {
        Now = At("2026-05-12T14:00:00");
        // Update fills the counter to 4 and stamps 14:00. The two claims then leave a streak of 1
        // and 3 ad rewards, the state expected after the restart.
        Handler.Update();
        Handler.GetReward();
        Handler.GetReward();
        game.Main.OnApplicationQuit();

        var restarted = HeadlessGame.Start(game.Platform);

        var handler = restarted.Main.adRewardHandler;
        Assert.Equal((1, 3), (handler.streak, handler.availableAds));
        Assert.Equal(At("2026-05-12T06:00:00"), handler.lastReward);
        Assert.Equal(At("2026-05-12T14:00:00"), handler.lastAdIncrease);
        // The factor must come back as the float 1.1, about 1.10000002. Twelve decimals are enough
        // to tell it from the double 1.1.
        Assert.Equal((double)1.1f, handler.streakMulti.ModValue().ToDouble(), 12);
    }

    [Theory]
    [InlineData("9", 4, false)]
    [InlineData("-2", 0, false)]
    [InlineData("three", 0, true)]
    public void A_stored_ad_counter_out_of_range_is_cut_and_a_damaged_one_falls_back_to_zero(string stored, int expected, bool logged)
    {
        // The value is written straight into the saved data, past the handler. On loading, 9 is
        // cut to 4 and -2 raised to 0 without a log line, while a text that is no number gives 0
        // and an error.
        Store.save.data["availableAds"] = stored;
        Store.Export();

        var restarted = HeadlessGame.Start(game.Platform);

        Assert.Equal(expected, restarted.Main.adRewardHandler.availableAds);
        Assert.Equal(logged, game.Platform.CrashReporter.Lines.Any(e => e.Contains("\"availableAds\"")));
    }

    [Theory]
    [InlineData("lastReward", "9999-12-31T23:59:59.9999999")]
    [InlineData("lastReward", "2031-06-01T06:00:00")]
    [InlineData("lastAdIncrease", "9999-12-31T23:59:59.9999999")]
    public void A_stored_date_far_in_the_future_is_damaged_and_the_timers_still_count(string key, string stored)
    {
        Store.save.data[key] = stored;
        Store.Export();

        var restarted = HeadlessGame.Start(game.Platform);

        var handler = restarted.Main.adRewardHandler;
        // The fallback lies far in the past, so the daily reward is overdue at once instead of
        // being blocked until the stored date.
        Assert.Equal(DateTime.MinValue, key == "lastReward" ? handler.lastReward : handler.lastAdIncrease);
        Assert.True(handler.NextDailyRewardTime() < 0);
        Assert.Contains(game.Platform.CrashReporter.Lines, e => e.Contains("\"" + key + "\""));
        // The rejected date must also be gone from the save, or each start would meet it again.
        Assert.DoesNotContain(stored, Store.save.ToString());
    }

    [Fact]
    public void A_claim_dated_at_the_end_of_the_calendar_does_not_overflow_its_timers()
    {
        // Setting the fields directly avoids the check made on loading. Adding a day to
        // DateTime.MaxValue throws, so the timers have to cope with the end of the range and still
        // report a positive wait.
        Handler.lastReward = DateTime.MaxValue;
        Handler.lastAdIncrease = DateTime.MaxValue;

        Assert.True(Handler.NextDailyRewardTime() > 0);
        Assert.True(Handler.NextAdRewardTime() > 0);
        // The daily reward is not due, and no update has filled the ad counter yet, so nothing is
        // available.
        Assert.Equal(0, Handler.RewardsAvailableNum());
    }
}
