/*
 * Runs the real game headless and checks the texts, states and positions the meta screens take
 * from it. The constructor starts a new game on a fixed clock for each test case; tests then set
 * fields of the game's objects directly, ask a text or state class for its result, and compare.
 * Expected values often come from the game's own methods, so these tests check the choice and
 * wording, not those formulas. The game lives in static state, which is why the class belongs to
 * the shared game collection and resets it first.
 */
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Meta;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui.Meta;

/// <summary>What the achievement, challenge, wheel and bonus screens show and do, worked out without a window.</summary>
[Collection(GameCollection.Name)]
public sealed class MetaViewTests
{
    /// <summary>
    /// Kept besides main because tests move its clock, run frames and read the links and popups its
    /// platform recorded.
    /// </summary>
    readonly HeadlessGame game;
    readonly Main main;

    /// <summary>
    /// The resets come before the start, since static state left by an earlier test would otherwise
    /// carry over into this game. The text table is set after the start and holds just the texts
    /// these tests compare; the % in them marks where the value goes.
    /// </summary>
    public MetaViewTests()
    {
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        game = HeadlessGame.Start(new HeadlessPlatform(3, new DateTime(2026, 3, 10, 12, 0, 0)));
        main = game.Main;
        Txt.SetTable(new Dictionary<string, string>
        {
            ["level"] = "Level",
            ["dailyReward"] = "Collect (% available)",
            ["dailyAvailable"] = "Next daily: %",
            ["adAvailable"] = "Next ad: %",
            ["adReward"] = "Watch an ad (% left)",
            ["achievements.levels.name"] = "Level Up",
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void An_achievement_at_its_maximum_level_shows_a_full_bar_no_reward_and_an_opaque_checkmark(long levelsBelowMax)
    {
        Achievement a = Achievement.Get("levels")!;
        a.level = a.maxLevel - levelsBelowMax;
        // Goal and previous goal are stored fields, so they are worked out again after the level
        // is set by hand; otherwise they would belong to the old level.
        a.goal = a.CalcGoal();
        a.previousGoal = a.CalcGoal(a.level - 1);
        // Halfway between the two goals, so a bar that followed the progress could not be full. At
        // the maximum level the bar must be full all the same.
        a.value = a.previousGoal + (a.goal - a.previousGoal) / 2;

        var (text, fill) = AchievementTexts.Progress(a);
        string reward = AchievementTexts.Reward(a);
        if (levelsBelowMax == 0)
        {
            Assert.Equal(1, fill);
            Assert.Equal(Format.Number(a.value), text);
            Assert.Equal("", reward);
            Assert.Equal(1, AchievementTexts.CheckmarkAlpha(a));
            // At the maximum there is no next level to describe, so the current one is described;
            // below it the text is that of level + 1.
            Assert.Equal(a.GetDesc(a.level), AchievementTexts.Desc(a));
        }
        else
        {
            Assert.Equal(Format.Number(a.value) + " / " + Format.Number(a.goal), text);
            Assert.Equal((float)a.GetProgress().ToDouble(), fill);
            Assert.InRange(fill, 0f, 0.99f);
            Assert.EndsWith(AchievementTexts.GemReward, reward);
            Assert.Equal(AchievementTexts.CheckmarkOpen, AchievementTexts.CheckmarkAlpha(a));
            Assert.Equal(a.GetDesc(a.level + 1), AchievementTexts.Desc(a));
        }
        Assert.Equal("Level " + a.level + "/" + a.maxLevel, AchievementTexts.Level(a));
    }

    [Fact]
    public void The_reward_of_the_next_level_lists_its_unlock_before_the_gem()
    {
        Achievement a = Achievement.Get("levels")!;
        a.level = 1;
        // The achievement stands at level 1, so the reward on show is that of level 2. This level
        // is known to unlock something, which the next assertion makes sure of.
        string unlock = a.GetRewardText(2);
        Assert.NotEqual("", unlock);
        Assert.Equal(unlock + "; " + AchievementTexts.GemReward, AchievementTexts.Reward(a));
    }

    [Theory]
    [InlineData(new float[] { 2.9f, 0.2f }, 1)]
    [InlineData(new float[] { 1, 1, 0.99f }, -1)]
    [InlineData(new float[] { 1, 1, 1, 1 }, 2)]
    public void The_banner_closes_by_itself_after_three_seconds(float[] frames, int closingFrame)
    {
        // Update returns true only in the frame that closes the banner. Frames of 2.9 and 0.2 pass
        // three seconds at index 1, 2.99 seconds leave it open, and exactly 3 closes it at index
        // 2, with the fourth frame returning false.
        var banner = new AchievementBanner();
        banner.Show();
        var closedAt = new List<int>();
        for (int n = 0; n < frames.Length; n++)
            if (banner.Update(frames[n])) closedAt.Add(n);
        Assert.Equal(closingFrame < 0 ? [] : [closingFrame], closedAt);
        Assert.Equal(closingFrame >= 0, !banner.active);
    }

    [Fact]
    public void A_tap_closes_the_banner_at_once_and_a_second_level_up_restarts_its_three_seconds()
    {
        var banner = new AchievementBanner();
        Assert.False(banner.Tap());
        banner.Show();
        Assert.False(banner.Update(2));
        // Two seconds have passed and two more follow. Without a restart these four seconds would
        // close the banner in the next Update.
        banner.Show();
        Assert.False(banner.Update(2));
        Assert.True(banner.Tap());
        Assert.False(banner.active);
        // A closed banner no longer counts, so even five seconds report no second closing.
        Assert.False(banner.Update(5));
    }

    [Theory]
    [InlineData(true, 2, false, true, "Collect (3 available)", true)]
    [InlineData(true, 0, false, true, "Collect (1 available)", true)]
    [InlineData(true, 4, false, false, "Collect (1 available)", true)]
    [InlineData(false, 3, true, true, "Watch an ad (3 left)", true)]
    [InlineData(false, 3, false, true, "Next daily: ", false)]
    [InlineData(false, 3, false, false, "Next daily: ", false)]
    [InlineData(false, 0, true, true, "Next daily: ", false)]
    [InlineData(false, 0, false, false, "Next daily: ", false)]
    public void The_daily_button_counts_the_due_daily_reward_with_the_ads_and_is_off_once_none_are_left(
        bool dailyDue, int ads, bool adReady, bool adsEnabled, string textStart, bool interactable)
    {
        AdRewardHandler h = main.adRewardHandler;
        DateTime now = game.Platform.Clock.Now;
        // Two days back makes the daily reward due, one hour back does not. With the reward due
        // and two ads in hand the button says 3; with ads switched off it says 1, however many ads
        // are stored.
        h.lastReward = dailyDue ? now.AddDays(-2) : now.AddHours(-1);
        h.lastAdIncrease = now.AddMinutes(-10);
        h.availableAds = ads;

        var (text, canPress) = BonusTexts.DailyButton(h, adReady, adsEnabled);

        Assert.StartsWith(textStart, text);
        Assert.Equal(interactable, canPress);
        if (!dailyDue && ads == 0 && adsEnabled)
            Assert.EndsWith("\nNext ad: " + Format.Date(h.NextAdRewardTime() + 3600), text);
        // With ads switched off the button never speaks of them.
        if (!adsEnabled) Assert.DoesNotContain(" ad", text);
    }

    [Fact]
    public void A_claim_dated_at_the_end_of_the_calendar_shows_the_longest_wait_instead_of_ending_the_window()
    {
        AdRewardHandler h = main.adRewardHandler;
        // Adding a waiting time to the largest DateTime would throw, so the texts have to be built
        // without going past it.
        h.lastReward = DateTime.MaxValue;
        h.lastAdIncrease = DateTime.MaxValue;
        h.availableAds = 0;

        var (text, canPress) = BonusTexts.DailyButton(h, adAvailable: true, adsEnabled: true);

        Assert.StartsWith("Next daily: ", text);
        Assert.False(canPress);
        // The status explains only ads that are off or still loading. Here they are on and ready,
        // so it stays empty even with no ad rewards left.
        Assert.Equal("", BonusTexts.AdStatus(h, adsEnabled: true, adAvailable: true));
    }

    [Theory]
    [InlineData(false, false, BonusTexts.AdsOff)]
    [InlineData(true, false, BonusTexts.AdLoading)]
    [InlineData(true, true, "")]
    public void Under_the_button_the_player_learns_why_no_ad_reward_can_be_taken(bool enabled, bool ready, string expected)
    {
        AdRewardHandler h = main.adRewardHandler;
        // A reward claimed just now is not due, which leaves the ads as the one thing the button
        // could offer.
        h.lastReward = game.Platform.Clock.Now;
        h.availableAds = 2;
        Assert.Equal(expected, BonusTexts.AdStatus(h, enabled, ready));
    }

    [Fact]
    public void The_link_reward_pays_once_per_save_and_its_button_never_shows_again()
    {
        LargeNumber gems = main.gems.value;
        Assert.False(LinkRewardButton.Clicked("testLink"));
        Assert.True(LinkRewardButton.Pay(main, "testLink", "https://example.org/a", 50));
        // The second call must refuse and leave no trace: gems rise by 50 once, and one link and
        // one popup are recorded.
        Assert.False(LinkRewardButton.Pay(main, "testLink", "https://example.org/a", 50));

        Assert.Equal(gems + 50, main.gems.value);
        Assert.Equal(["https://example.org/a"], game.Platform.Host.OpenedLinks);
        Assert.Equal([LinkRewardButton.ThankYou], game.Platform.Presentation.Popups.Select(p => p.Text));
        Assert.Equal("true", Store.GetItem("testLink_clicked", "false"));

        // A restart on the same save keeps it hidden.
        Store.Export();
        // Starting on the same platform loads what Export has just written. The gems are read from
        // the new game's Main, as the old one would show 50 more even if nothing had been saved.
        HeadlessGame again = HeadlessGame.Start(game.Platform);
        Assert.True(LinkRewardButton.Clicked("testLink"));
        Assert.Equal(gems + 50, again.Main.gems.value);
    }

    [Theory]
    [InlineData(1, 0.01, 2)]
    [InlineData(2, 0.01, 2)]
    [InlineData(500, 0.01, 5)]
    [InlineData(3, 1, 3)]
    public void The_multi_spin_puts_in_at_least_two_spins_so_one_spin_cannot_afford_it(double spins, double multiSpins, double stake)
    {
        main.spins.Set(spins);
        // The stake is the given share of the spins, but at least 2: 500 x 0.01 = 5, while 2 x
        // 0.01 = 0.02 is raised to 2. With one spin the stake is still 2 and cannot be paid.
        LargeNumber value = Wheel.MultiSpinCost(main.spins.value, multiSpins);
        Assert.Equal(stake, value.ToDouble());

        var state = new Pipdeck.Desktop.Ui.Framework.Widgets.BuyableState { currency = main.spins, cost = value };
        // The button state is worked out in Update, so it has to run before the state is read. The
        // button and PayAndSpin must agree on what is affordable, and a refused payment leaves the
        // spins untouched.
        state.Update();
        Assert.Equal(spins >= stake, state.buttonInteractable);
        Assert.Equal(spins >= stake, main.wheel.PayAndSpin(value));
        Assert.Equal(spins >= stake ? spins - stake : spins, main.spins.value.ToDouble());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_reel_holds_three_copies_of_the_unlocked_rewards_with_the_middle_one_as_goal(int unlocked)
    {
        List<WheelReward> rewards = main.wheel.wheelRewards.Take(unlocked).ToList();
        // The reel leaves out locked rewards, so the lock has to be open before Fill for all five
        // to get slots.
        if (unlocked == 5) Pipdeck.Model.Lock.Get("s_autoDraw").Unlock();
        var reel = new WheelReel();
        reel.Fill(rewards);

        Assert.Equal(3 * unlocked, reel.slots.Count);
        // Only the slots of the middle copy are marked as main, one per reward.
        Assert.Equal(unlocked, reel.slots.Count(s => s.main));
        Assert.All(reel.slots, s => Assert.Equal(WheelReel.SlotHeight(s.reward), s.height));
        Assert.Equal(reel.slots.Sum(s => s.height), reel.height, 3);

        // Every reward comes to rest with its main slot's centre in the middle of the window, and the wrap keeps it there.
        const float window = 150;
        foreach (WheelReward r in rewards)
        {
            WheelReel.Slot slot = reel.MainSlot(r)!.Value;
            // The goal is the offset that puts the slot's centre at half the window, 75 of 150:
            // offset + slot top + half the slot's height.
            double goal = reel.GoalOffset(r, window, 0);
            double shown = reel.Wrap(goal);
            // Wrapping keeps the offset between minus two thirds and minus one third of the reel,
            // so there is a copy to show on either side.
            Assert.InRange(shown, -2 * reel.height / 3 - 0.001, -reel.height / 3 + 0.001);
            // One third of the reel is one full copy, so a shift by whole copies shows the same
            // picture and the wheel does not appear to jump.
            Assert.Equal(0, Modulo(shown - goal, reel.height / 3), 3);
            Assert.Equal(window / 2, goal + slot.top + slot.height / 2, 3);
            // With zero as the second argument the running offset is the goal itself, so the reel
            // stops exactly on its slot.
            Assert.Equal(goal, WheelReel.RunningOffset(goal, 0, 10));
        }
    }

    [Fact]
    public void The_reel_knows_when_a_weight_bought_or_a_reward_unlocked_since_it_was_laid_out_asks_for_a_new_layout()
    {
        List<WheelReward> rewards = main.wheel.wheelRewards;
        var reel = new WheelReel();
        reel.Fill(rewards);
        Assert.True(reel.Matches(rewards));

        WheelReward money = rewards.First(r => r.name == "money");
        // A higher value gives the reward more weight and so a taller slot, which the layout made
        // before no longer matches. Filling again takes in the new weight.
        money.upgrade.value.Set(money.upgrade.value.v + 40);
        Assert.False(reel.Matches(rewards));
        reel.Fill(rewards);
        Assert.True(reel.Matches(rewards));

        // An unlocked reward adds slots, so the layout is out of date although no weight was
        // bought.
        Pipdeck.Model.Lock.Get("s_autoDraw").Unlock();
        Assert.False(reel.Matches(rewards));
    }

    // A window from 100 to 200 and a text 20 tall: centred on a slot inside the window, centred on
    // the shown part of a slot that leaves the window, left out when too little of the slot shows.
    [Theory]
    [InlineData(120f, 180f, 140f)]
    [InlineData(150f, 330f, 165f)]
    [InlineData(-60f, 120f, 100f)]
    [InlineData(40f, 360f, 140f)]
    [InlineData(185f, 260f, null)]
    [InlineData(210f, 260f, null)]
    public void A_slot_names_itself_wherever_the_window_shows_enough_of_it(float top, float bottom, float? expected) =>
        Assert.Equal(expected, ReelView.LabelTop(top, bottom, 100, 200, 20));

    [Fact]
    public void A_reward_heavier_than_five_hundred_gets_a_slot_of_five_hundred()
    {
        WheelReward money = main.wheel.wheelRewards.First(r => r.name == "money");
        money.upgrade.value.Set(900);
        // Makes sure the weight really is above the limit; otherwise the height below would not
        // show that it is capped.
        Assert.True(money.GetWeight() > 500);
        Assert.Equal(WheelReel.MaxWeight * WheelReel.SlotScale, WheelReel.SlotHeight(money));
    }

    [Fact]
    public void The_daily_challenge_shown_moves_on_with_the_calendar_while_the_game_runs()
    {
        var shown = new List<string>();
        // The callback notes each challenge it is given. After the first Update the list holds one
        // name, so creating the object and updating it do not report the same day twice.
        var today = new TodaysDailyChallenge(main, c => shown.Add(c.name));
        game.Frames(3, 0.4f);
        today.Update();
        Assert.Equal(["20260310"], shown);

        // Five seconds past midnight, so the calendar day has changed although less than a full
        // day has gone by.
        game.Platform.Clock.Now = new DateTime(2026, 3, 11, 0, 0, 5);
        game.Frames(3, 0.4f);
        today.Update();

        Assert.Equal(["20260310", "20260311"], shown);
    }

    [Fact]
    public void A_running_daily_challenge_shows_the_gems_earned_so_far_and_the_next_gem()
    {
        ChallengeHandler h = main.challengeHandler;
        Challenge daily = h.GetDailyChallenge(ChallengeHandler.Today());
        ChallengeTexts idle = ChallengeTexts.For(daily, main);
        Assert.Equal("Daily Challenge of 10 March 2026", idle.Title);
        Assert.Equal(ChallengeTexts.DailyOnce, idle.Reward);
        Assert.StartsWith("Total Cards reached with dailies: 0 (Multi x1)", idle.HighestLevel);

        h.SetActiveChallenge(daily);
        // Set once the challenge is active. The texts are built from the state at the moment of
        // the call, so For is called again after this.
        main.cardsDrawnCurrentRun.Set(12);
        ChallengeTexts running = ChallengeTexts.For(daily, main);
        LargeNumber drawn = 12;
        Assert.Equal("Next Gem at card " + h.NextCeiledReward(drawn), running.Reward);
        Assert.Equal("You will get " + h.GetDailyChallengeReward(drawn) + " Gems if you end the challenge now.", running.HighestLevel);
    }

    [Fact]
    public void A_fixed_challenge_shows_its_unlock_condition_and_drops_its_reward_once_beaten()
    {
        Challenge c = main.challengeHandler.challenges[1];
        ChallengeTexts open = ChallengeTexts.For(c, main);
        Assert.Equal("Complete your deck " + Format.Number(c.unlockLevel, 0) + " times in one run to unlock", open.LockText);
        Assert.Equal(c.GetRewardDesc(), open.Reward);
        Assert.Equal("Highest Cards drawn: 0 (Multi x1)", open.HighestLevel);

        // Reaching the end level is what counts as beaten, and the reward text then goes empty.
        c.highestLevel = c.endLevel;
        ChallengeTexts beaten = ChallengeTexts.For(c, main);
        Assert.Equal("", beaten.Reward);
        // The multiplier is the level to the power 0.99, divided by 100, plus 1. At level 0 that
        // gives 1, the x1 shown before the challenge was played.
        Assert.Equal("Highest Cards drawn: " + Format.Number(c.endLevel) + " (Multi x" + Format.Number(Math.Pow(c.endLevel, 0.99) / 100 + 1) + ")",
            beaten.HighestLevel);
    }

    /// <summary>
    /// The fraction is dropped from 3.2 seconds, not rounded up to 4, and only the number 1 takes
    /// the singular.
    /// </summary>
    [Theory]
    [InlineData(7f, "Ad plays in 7 seconds.")]
    [InlineData(3.2f, "Ad plays in 3 seconds.")]
    [InlineData(1f, "Ad plays in 1 second.")]
    [InlineData(0f, "Ad plays in 0 seconds.")]
    public void The_countdown_popup_counts_whole_seconds(float left, string expected) =>
        Assert.Equal(expected, IntAdPopup.CountdownText(left));

    /// <summary>
    /// Signed distance from x to the nearest multiple of m. Unlike %, it stays near zero on both
    /// sides of a multiple: for x = 9.9 and m = 10 it gives -0.1 instead of 9.9, so a tiny rounding
    /// error cannot fail the check.
    /// </summary>
    static double Modulo(double x, double m) => x - m * Math.Round(x / m);
}
