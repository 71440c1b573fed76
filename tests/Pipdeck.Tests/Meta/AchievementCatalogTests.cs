/*
 * Checks the achievements that a running game sets up for itself: their order, the locks, cards
 * and combo multipliers their levels grant, and what happens to those rewards after a restart.
 * Each test drives the headless game in the field game by direct observations, raised events,
 * money changes followed by frames, or a faked finished roll. It then reads the outcome through
 * the static lookups of Achievement and Lock. Restart swaps in a new game on the same platform, so
 * saved progress and the popups recorded so far carry over.
 */
using Pipdeck.Core;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

[Collection(GameCollection.Name)]
public class AchievementCatalogTests
{
    HeadlessGame game = TestGame.Start();
    Main Main => game.Main;

    /// <summary>
    /// Looks the achievement up at each call, so an assertion after Restart reads the one
    /// registered then and not an object kept from the earlier game.
    /// </summary>
    static Achievement A(string name) => Achievement.Get(name)!;

    /// <summary>A finished roll whose first row shows five sixes and whose other rows show nothing.</summary>
    void FinishRollOfFive()
    {
        // Handing a ready-made result to AnimationFinished skips RollAll and its frames, so the
        // faces are fixed and the call counts as one completed roll.
        var rows = new List<RollData> { new(new List<int> { 6, 6, 6, 6, 6 }, Main.mainDiceGroup.dice, Main.economy) };
        Main.gameLoop.AnimationFinished(new RollDataCollection(rows));
    }

    [Fact]
    public void The_catalog_holds_the_28_achievements_in_order()
    {
        // The comparison covers length and order as well as names, so adding, removing or moving
        // an achievement fails here.
        Assert.Equal(new[]
        {
            "totalMoney", "rollPoints", "streakMulti", "completions", "levels", "ascension", "unlockedCards", "drawCards",
            "completions100cards", "completeInOneMinute", "speedRun", "speederRun", "speedOfLight", "timeControl",
            "availableCardDraws", "availableSpins", "availableGildings", "noDiceRows", "challenger", "draw2First", "fourKs",
            "pairCombos", "twopairCombos", "tripletCombos", "fullhouseCombos", "straightCombos", "fourCombos", "fiveCombos",
        }, Achievement.achievements.Select(a => a.name));
    }

    [Theory]
    [InlineData("totalMoney", 1, "autoRoll")]
    [InlineData("completions", 1, "gold")]
    [InlineData("levels", 1, "diceBuyAmount")]
    [InlineData("levels", 2, "bonusTab")]
    [InlineData("levels", 3, "diceBuyNext")]
    [InlineData("ascension", 1, "cards")]
    [InlineData("ascension", 2, "prestige")]
    [InlineData("unlockedCards", 1, "nextDeck")]
    [InlineData("drawCards", 1, "completionProgress")]
    [InlineData("completeInOneMinute", 1, "s_autoUpgrade")]
    [InlineData("speedRun", 1, "challenges")]
    [InlineData("availableCardDraws", 1, "s_autoDraw")]
    [InlineData("availableCardDraws", 2, "s_multiDraw")]
    [InlineData("availableSpins", 1, "wheel")]
    [InlineData("availableSpins", 2, "multiSpin")]
    [InlineData("availableGildings", 1, "s_gildConfirmation")]
    [InlineData("challenger", 1, "dailyChallenge")]
    [InlineData("challenger", 2, "presets")]
    [InlineData("fourKs", 1, "ratePopupEnabled")]
    public void Each_feature_lock_opens_at_its_achievement_level_and_not_before(string name, long level, string lockName)
    {
        Achievement achievement = A(name);
        Lock feature = Lock.Get(lockName);
        // CalcGoal counts from zero: level n is reached at CalcGoal(n - 1). For level 3 this step
        // observes CalcGoal(1), which gives level 2, and the later step observes CalcGoal(2).
        // Level 1 skips it, as a new achievement is already at level 0.
        if (level > 1) achievement.Set(achievement.CalcGoal(level - 2), true);
        Assert.Equal(level - 1, achievement.level);
        Assert.False(feature.unlocked);

        achievement.Set(achievement.CalcGoal(level - 1), true);

        Assert.Equal(level, achievement.level);
        Assert.True(feature.unlocked);
    }

    [Fact]
    public void A_fresh_game_holds_the_13_standard_cards_and_the_14th_unlocks_the_next_deck()
    {
        Achievement unlockedCards = A("unlockedCards");
        Assert.Equal(new LargeNumber(13), unlockedCards.value);
        Assert.Equal(new LargeNumber(14), unlockedCards.goal);
        Assert.False(Lock.Get("nextDeck").unlocked);

        // Unlocking a card's lock is enough to raise the count from 13 to 14, which meets the
        // first goal.
        Lock.Unlock("c_11");

        Assert.Equal(1, unlockedCards.level);
        Assert.True(Lock.Get("nextDeck").unlocked);
    }

    /// <summary>
    /// The goals double, 1, 2, 4, so the third roll stays at level 2. Level 3 then gives 1.01 ×
    /// 1.01 × 1.01 = 1.030301.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void Five_of_a_kind_levels_come_at_one_two_and_four_each_raising_the_combo_multiplier(int fives, long level)
    {
        for (int i = 0; i < fives; i++) FinishRollOfFive();

        Assert.Equal(level, A("fiveCombos").level);
        Assert.Equal(Math.Pow(1.01, level), Main.comboMulti.GetMultiplier("fiveCombosAch")!.value.ToDouble(), 12);
        // Five equal dice also contain a pair, yet the roll counts only for its own combo and not
        // for the pairs.
        Assert.Equal(0, A("pairCombos").level);
    }

    [Fact]
    public void A_first_deck_completed_in_250_seconds_grants_two_speed_run_levels_and_their_rewards()
    {
        // Run time and completion count must be in place before the event is raised, because they
        // are read while it runs. 250 seconds beats the 300-second goal of level 2.
        Main.currentRunTime.Set(250);
        Main.deckCompletions.Set(1);

        MainEvents.Raise(Main, "OnCompletion");

        Assert.Equal(2, A("speedRun").level);
        Assert.True(Lock.Get("challenges").unlocked);
        Assert.True(Lock.Get("c_R").unlocked);
        // The card name is matched together with the blank lines around it, since a bare R could
        // match other words in the text.
        Assert.Contains(game.Platform.Presentation.Popups, p => p.Text.Contains("You unlocked a new Card!") && p.Text.Contains("\n\nR\n\n"));
        // Only the first completion of a run counts for this one; the later ones wait for their own.
        Assert.Equal(0, A("speederRun").level);
        Assert.Equal(LargeNumber.PositiveInfinity, A("speederRun").value);
    }

    [Fact]
    public void Spending_money_does_not_count_towards_the_total_earned()
    {
        Achievement totalMoney = A("totalMoney");
        // A frame follows each change so that +500, -300 and +100 are seen one by one. Only the
        // gains add up, 500 + 100 = 600, while the balance ends at 300.
        Main.money.Add(500);
        game.Frame(0.01f);
        Main.money.Add(-300);
        game.Frame(0.01f);
        Main.money.Add(100);
        game.Frame(0.01f);

        Assert.Equal(new LargeNumber(600), totalMoney.value);
    }

    [Fact]
    public void The_money_held_at_a_start_is_counted_again_as_its_first_change()
    {
        Main.money.Add(700);
        game.Frame(0.01f);
        Assert.Equal(new LargeNumber(700), A("totalMoney").value);

        // The new game loads a balance of 700, and going from nothing to 700 is observed as a
        // gain. The total becomes 700 + 700 = 1400, which passes the first goal of 1000.
        Restart();
        game.Frame(0.01f);

        Assert.Equal(new LargeNumber(1400), A("totalMoney").value);
        Assert.Equal(1, A("totalMoney").level);
    }

    /// <summary>
    /// The popups belong to the platform, which outlives a restart, so this count runs on across
    /// all starts of a test.
    /// </summary>
    int CardPopups() => game.Platform.Presentation.Popups.Count(p => p.Text.StartsWith("You unlocked a new Card!"));

    void Restart()
    {
        // Quitting comes first because it stores the progress that the next start reads from the
        // same platform. Main follows the field game and so points to the new game afterwards.
        Main.OnApplicationQuit();
        game = HeadlessGame.Start(game.Platform);
    }

    [Fact]
    public void Earned_rewards_are_applied_again_at_start_and_only_a_lost_card_is_announced_again()
    {
        // Goals 1000, 1000², …: the eleventh is 1000^11.
        Main.money.Add(new LargeNumber(2, 33));
        // 2·10^33 lies past the eleventh goal, 10^33, and short of the twelfth, 10^36, so a single
        // frame grants eleven levels. The eleventh brings card 11 and its popup.
        game.Frame(0.01f);
        Assert.Equal(11, A("totalMoney").level);
        Assert.Equal(1, CardPopups());
        FinishRollOfFive();
        // These three lines take the rewards away while the achievement levels stay, so the
        // restart has something to restore.
        Lock.Dolock("autoRoll");
        Lock.Dolock("c_11");
        Main.comboMulti.ResetMultiplier("fiveCombosAch");

        Restart();

        Assert.True(Lock.Get("autoRoll").unlocked);
        Assert.True(Lock.Get("c_11").unlocked);
        Assert.Equal(new LargeNumber(1.01), Main.comboMulti.GetMultiplier("fiveCombosAch")!.value);
        // One popup dates from the first unlock and one from restoring the lost card. Restoring
        // autoRoll adds no card popup.
        Assert.Equal(2, CardPopups());

        Restart();

        Assert.Equal(2, CardPopups());
    }

    [Fact]
    public void The_streak_factor_in_single_precision_reaches_its_first_goal_at_the_fifth_claim_and_the_second_at_the_19th()
    {
        // One daily claim a day: the fourth claim's factor 1.39999998 stays just below the goal 1.4.
        var handler = Main.adRewardHandler;
        Achievement achievement = A("streakMulti");
        var levelAtClaim = new List<long>();

        for (int claim = 1; claim <= 19; claim++)
        {
            handler.GetReward();
            levelAtClaim.Add(achievement.level);
            // A day must pass between claims, or the next claim would take an ad reward and leave
            // the streak as it was.
            game.Suspend(TimeSpan.FromDays(1));
        }

        Assert.Equal(new long[] { 0, 0, 0, 0, 1 }, levelAtClaim.Take(5));
        // Index 17 is the 18th claim, whose factor is still just under the second goal of 2.8. The
        // 19th claim gives 2.9.
        Assert.Equal(1, levelAtClaim[17]);
        Assert.Equal(2, levelAtClaim[18]);
    }
}
