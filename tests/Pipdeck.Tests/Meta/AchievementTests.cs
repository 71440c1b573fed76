/*
 * Pins down the rules of a single achievement with small made-up goals: how an observation moves
 * value and level, when rewards and events run, and what is saved. Goals builds the options, and
 * each test then creates its own achievement inside the running game. The constructor reads the
 * saved level and value stored under the achievement's name, so creating a second one with the
 * same name plays the part of a restart. In the same way, a damaged entry has to be written before
 * the achievement is created.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

/// <summary>Levels, goals, rewards and saving of one achievement, inside a running game (so level-ups pay gems).</summary>
[Collection(GameCollection.Name)]
public class AchievementTests
{
    readonly HeadlessGame game = TestGame.Start();
    /// <summary>
    /// Initializers run in order, so the game has already started when this list is requested.
    /// </summary>
    readonly List<string> errors = Logged.Errors();

    /// <summary>
    /// With Multiply, base 10 and increase 10 give the goals 10, 100, 1000; with Add, 1 and 1 give
    /// 1, 2, 3. A factor of 0.5 makes falling goals such as 600, 300, 150 for the less comparison.
    /// </summary>
    static AchievementOptions Goals(LargeNumber baseGoal, LargeNumber increase, IncreaseMethod.Method rule = IncreaseMethod.Method.Multiply,
        Achievement.compareMethods compare = Achievement.compareMethods.greater, long maxLevel = 10) =>
        new()
        {
            baseGoal = baseGoal,
            goalIncrease = increase,
            goalIncreaseMethod = IncreaseMethod.Get(rule),
            compareMethod = compare,
            maxLevel = maxLevel,
        };

    /// <summary>A reward that counts how often it ran.</summary>
    sealed class CountingReward
    {
        public int runs;
        public readonly AchievementReward reward;

        /// <summary>
        /// Each instance counts only its own reward's runs, which lets a test tell the runs before
        /// a restart from those after it. A level of -1 stands for every level.
        /// </summary>
        public CountingReward(long level) => reward = new AchievementReward { id = "count", level = level, OnUnlocked = (_, _) => runs++ };
    }

    [Fact]
    public void One_observation_past_three_goals_grants_three_levels_each_with_its_events_and_a_gem()
    {
        var achievement = new Achievement("test", Goals(10, 10));
        var unlocked = new List<long>();
        var levelledTo = new List<long>();
        Achievement.OnAnyUnlocked += a => unlocked.Add(a.level);
        achievement.OnLevelup += a => levelledTo.Add(a.level);
        LargeNumber gems = game.Main.gems.value;

        // The argument true records 5000 as the value itself instead of adding it. It passes 10,
        // 100 and 1000 but not 10000, so three levels follow from one call.
        achievement.Set(5000, true);

        // OnAnyUnlocked runs before the level is raised and sees 0, 1, 2, while OnLevelup runs
        // after it and sees 1, 2, 3. A handler must allow for that difference.
        Assert.Equal(new long[] { 0, 1, 2 }, unlocked);
        Assert.Equal(new long[] { 1, 2, 3 }, levelledTo);
        Assert.Equal(gems + 3, game.Main.gems.value);
        Assert.Equal(3, achievement.level);
        Assert.Equal(new LargeNumber(1000), achievement.previousGoal);
        Assert.Equal(new LargeNumber(10000), achievement.goal);
        Assert.Equal(3, game.Platform.Presentation.Sounds.Count(s => s == "achievement"));
        Assert.True(game.Platform.Presentation.VisibleBadges.ContainsKey("achievement"));
    }

    [Fact]
    public void A_reward_of_level_three_runs_at_three_again_at_four_and_again_at_every_start_from_three()
    {
        var counter = new CountingReward(3);
        var achievement = new Achievement("test", Goals(1, 1, IncreaseMethod.Method.Add), new List<AchievementReward> { counter.reward });

        // Without true, Set adds to the value: 2, then 3, then 4. As the goals are 1, 2, 3, 4, the
        // level equals the value at each step.
        achievement.Set(2);
        Assert.Equal(0, counter.runs);
        achievement.Set(1);
        Assert.Equal(1, counter.runs);
        achievement.Set(1);
        Assert.Equal(2, counter.runs);

        var restarted = new CountingReward(3);
        // The constructor loads level 4 and runs the reward of level 3 once, not once for each
        // level from 3 on.
        _ = new Achievement("test", Goals(1, 1, IncreaseMethod.Method.Add), new List<AchievementReward> { restarted.reward });
        Assert.Equal(1, restarted.runs);
    }

    [Fact]
    public void A_reward_of_every_level_runs_at_each_level_gained_and_never_at_level_zero()
    {
        var counter = new CountingReward(-1);
        var achievement = new Achievement("test", Goals(10, 10), new List<AchievementReward> { counter.reward });
        Assert.Equal(0, counter.runs);

        // 5 is below the first goal of 10, so no level is gained and the reward stays quiet. The
        // 5000 that follows gains three levels at once and runs it three times.
        achievement.Set(5);
        Assert.Equal(0, counter.runs);
        achievement.Set(5000, true);
        Assert.Equal(3, counter.runs);
    }

    [Fact]
    public void A_lower_is_better_achievement_starts_at_infinity_and_keeps_its_lowest_observation()
    {
        var achievement = new Achievement("test", Goals(600, 0.5, compare: Achievement.compareMethods.less));
        // Starting at infinity makes the first finite observation an improvement; a start at zero
        // could never be beaten by a time.
        Assert.Equal(LargeNumber.PositiveInfinity, achievement.value);

        // The goals are 600, 300, 150. 200 is below the first two only, hence level 2 with 150
        // next.
        achievement.Set(200, true);
        Assert.Equal(2, achievement.level);
        Assert.Equal(new LargeNumber(150), achievement.goal);

        // 500 is worse than the 200 already held, so neither value nor level changes.
        achievement.Set(500, true);
        Assert.Equal(new LargeNumber(200), achievement.value);
        Assert.Equal(2, achievement.level);
    }

    /// <summary>
    /// Reaching 6 passes the goal of 5 without meeting it, and nothing is gained, unlike with the
    /// greater comparison.
    /// </summary>
    [Theory]
    [InlineData(4.999, 0)]
    [InlineData(6, 0)]
    [InlineData(5, 1)]
    public void An_even_achievement_reaches_its_goal_only_on_equality(double observed, long level)
    {
        var achievement = new Achievement("test", Goals(5, 5, IncreaseMethod.Method.Add, Achievement.compareMethods.even));

        achievement.Set(observed, true);

        Assert.Equal(level, achievement.level);
    }

    [Fact]
    public void At_its_maximum_level_an_achievement_still_records_but_gains_nothing()
    {
        var achievement = new Achievement("test", Goals(10, 10, maxLevel: 2));
        int gained = 0;
        Achievement.OnAnyUnlocked += _ => gained++;

        // A million would pass the goals up to 10^6, but levelling stops at 2. The value is
        // recorded in full all the same.
        achievement.Set(1e6, true);

        Assert.Equal(2, achievement.level);
        Assert.Equal(2, gained);
        Assert.Equal(new LargeNumber(1e6), achievement.value);
        // There is no next goal at the maximum, so goal stays at the last one reached, 100, and
        // equals previousGoal.
        Assert.Equal(achievement.previousGoal, achievement.goal);
        Assert.Equal(new LargeNumber(100), achievement.goal);
    }

    [Fact]
    public void A_nan_observation_is_ignored_and_keeps_the_progress()
    {
        var achievement = new Achievement("test", Goals(10, 10));
        achievement.Set(7);

        // Adding NaN to the value would turn 7 into NaN, and no later comparison with a goal could
        // succeed.
        achievement.Set(LargeNumber.NaN);

        Assert.Equal(new LargeNumber(7), achievement.value);
    }

    [Fact]
    public void Level_and_value_are_saved_and_restored_and_a_best_time_never_set_loads_as_infinity_without_error()
    {
        var best = new Achievement("best", Goals(600, 0.5, compare: Achievement.compareMethods.less));
        var most = new Achievement("most", Goals(10, 10));
        // 250 passes 10 and 100, so level 2 is stored under the key made of a_, the name and _l.
        most.Set(250, true);
        Assert.Equal("2", Store.save.data["a_most_l"]);

        var bestAgain = new Achievement("best", Goals(600, 0.5, compare: Achievement.compareMethods.less));
        var mostAgain = new Achievement("most", Goals(10, 10));

        Assert.Equal(best.value, bestAgain.value);
        Assert.Equal(LargeNumber.PositiveInfinity, bestAgain.value);
        Assert.Equal(2, mostAgain.level);
        Assert.Equal(new LargeNumber(250), mostAgain.value);
        Assert.Equal(new LargeNumber(100), mostAgain.previousGoal);
        // Infinity is a valid saved value here and must not be reported as damaged.
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("a_test_l", "three")]
    [InlineData("a_test_l", "-100000")]     // below level 0: it would pay every level up to 0 again
    [InlineData("a_test_l", "-2147483649")] // and this many would never finish
    [InlineData("a_test_v", "lots")]
    public void A_damaged_saved_entry_falls_back_to_its_default_with_a_logged_error(string key, string damaged)
    {
        Store.SetItem(key, damaged);

        var achievement = new Achievement("test", Goals(10, 10));

        Assert.Equal(0, achievement.level);
        Assert.Equal(LargeNumber.Zero, achievement.value);
        Assert.Contains(errors, e => e.Contains(key));
    }

    [Theory]
    // Level 1 of goals 10, 100: a tenth of the way from 10 to 100 is 19.
    [InlineData(19, 0.1)]
    // Below the level's own goal the fallback compares the value with the next goal: 5 / 100.
    [InlineData(5, 0.05)]
    public void Progress_is_the_filled_fraction_of_the_current_level(double value, double progress)
    {
        var achievement = new Achievement("test", Goals(10, 10));
        achievement.Set(10, true);

        // Writing the value directly leaves the level at 1, which is how 5 can end up below the
        // goal already reached.
        achievement.value = value;

        Assert.Equal(progress, achievement.GetProgress().ToDouble(), 12);
    }

    [Fact]
    public void Progress_of_a_lower_is_better_achievement_grows_as_the_value_falls()
    {
        var achievement = new Achievement("test", Goals(600, 0.5, compare: Achievement.compareMethods.less));
        achievement.Set(800, true);
        Assert.Equal(0, achievement.level);
        // No goal has been reached yet, so progress is the goal over the value: 600 / 800 = 0.75.
        Assert.Equal(0.75, achievement.GetProgress().ToDouble(), 12);
    }
}
