/*
 * Covers the challenge of the day, from its creation out of a date to the gems paid when its run
 * ends. GetDailyChallenge derives the effects from the date alone and keeps one challenge per
 * date. Starting the run stores the best card count so far as previousHighestLevel, the draws then
 * raise highestCurrent, and the next run start pays gems from the two. The last test calls
 * PickEffects directly with a scripted random source.
 */
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Tests.Meta;

[Collection(GameCollection.Name)]
public class DailyChallengeTests : MetaGameTest
{
    /// <summary>
    /// Turns the effects into text, so that challenges from different games or dates can be
    /// compared by content rather than by reference.
    /// </summary>
    static string Effects(Challenge c) => string.Join(",", c.challengeEffects.Select(e => e.value.name + "x" + e.multi));

    /// <summary>
    /// Reads the date on each call, so after a suspended day it gives the next challenge.
    /// </summary>
    Challenge TodaysDaily() => Handler.GetDailyChallenge(ChallengeHandler.Today());

    [Fact]
    public void The_same_date_gives_the_same_challenge_and_leaves_the_other_random_draws_undisturbed()
    {
        // The twin starts from the same state as the game's random source. If building the
        // challenge used up a draw there, the next value and the state would no longer match the
        // twin's.
        var twin = new SeededRandom(0) { State = GamePlatform.Random.State };

        Challenge first = Handler.GetDailyChallenge("20260314");
        float next = GamePlatform.Random.Value;

        Assert.Equal(twin.Value, next);
        Assert.Equal(twin.State, GamePlatform.Random.State);
        Assert.True(first.isDaily);
        Assert.Equal("20260314", first.name);
        // Built once per date: every challenge follows the card draws, so asking again must not add one.
        Assert.Same(first, Handler.GetDailyChallenge(new DateTime(2026, 3, 14, 23, 59, 0)));

        string effects = Effects(first);
        Challenge elsewhere = Support.TestGame.Start(seed: 99).Main.challengeHandler.GetDailyChallenge("20260314");
        Assert.Equal(effects, Effects(elsewhere)); // another install, the same date: the same challenge
    }

    [Fact]
    public void A_daily_challenge_holds_two_or_three_effects_on_different_values_and_dates_differ()
    {
        // The list is built once and then checked several times. As the effects depend only on the
        // date, these 40 days give the same result on each run of the test.
        var days = Enumerable.Range(0, 40).Select(d => Handler.GetDailyChallenge(new DateTime(2026, 1, 1).AddDays(d))).ToList();

        Assert.All(days, c =>
        {
            Assert.InRange(c.challengeEffects.Count, 2, 3);
            Assert.Equal(c.challengeEffects.Count, c.challengeEffects.Select(e => e.value).Distinct().Count());
        });
        // Forty dates may share some combinations, so the test asks for more than ten different
        // ones, not forty.
        Assert.True(days.Select(Effects).Distinct().Count() > 10);
        Assert.Contains(days, c => c.challengeEffects.Count == 2);
        Assert.Contains(days, c => c.challengeEffects.Count == 3);
    }

    /// <summary>
    /// The first text is a digit short, the second has month 13 and day 40, and the third has no
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("2026031")]
    [InlineData("20261340")]
    [InlineData("abc")]
    public void A_text_that_is_no_date_is_refused_with_a_clear_error(string date)
    {
        var error = Assert.Throws<FormatException>(() => Handler.GetDailyChallenge(date));
        Assert.Contains(date, error.Message);
    }

    /// <summary>
    /// The gems are floor(50 × cards / (cards + previous)). For 100 against 100 that is 25, and the
    /// 26th gem needs 108.33 cards, hence 109. The reward stays below 50, so at 49 there is no next
    /// gem and the answer is 0. With both numbers 0 the reward is 0 too.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 25, 109)]
    [InlineData(100, 300, 37, 317)]
    [InlineData(100, 0, 0, 3)]
    [InlineData(1, 1_000_000, 49, 0)]
    [InlineData(0, 0, 0, 0)]
    public void The_daily_reward_grows_with_the_cards_against_the_previous_best(double previous, double cards, double gems, double nextGemAt)
    {
        Handler.previousHighestLevel = previous;
        Assert.Equal(gems, Handler.GetDailyChallengeReward(cards).ToDouble());
        Assert.Equal(nextGemAt, Handler.NextCeiledReward(cards).ToDouble());
    }

    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(100, 100, "25")]
    [InlineData(100, 200, "33")]
    public void Ending_a_daily_run_pays_its_gems_with_a_popup_even_for_no_cards(int previousBest, int cards, string gems)
    {
        // Must be set before the run starts, because the start copies it as the previous best.
        Main.highestCardsDrawn.Set(previousBest);
        Handler.SetSelectedChallenge(TodaysDaily());
        NextRun();
        Assert.True(Handler.activeChallenge!.isDaily);
        Assert.Equal(previousBest, Handler.previousHighestLevel.ToDouble());
        // The helper makes one real draw even for a count of 0, so the case without cards has to
        // skip it.
        if (cards > 0) ReachCardsDrawn(cards);
        LargeNumber gemsBefore = Main.gems.value;

        // The run change resets the card count before StartRun pays, so the payment rests on the
        // tracked best. With 200 cards against 100 it is floor(50 × 200 / 300) = 33.
        NextRun();

        Assert.Equal(double.Parse(gems), (Main.gems.value - gemsBefore).ToDouble());
        Assert.Equal(cards, Main.totalDailyLevels.v.ToDouble());
        Assert.Equal(0, Handler.highestCurrent.ToDouble());
        Assert.Contains("You received " + gems + " Gems from this Daily Challenge!\nCheck back tomorrow for the next challenge.", PopupTexts);
        Assert.Null(Handler.activeChallenge);
    }

    [Fact]
    public void Todays_daily_is_refused_once_started_and_offered_again_the_next_day()
    {
        SetRepeat(true);
        Handler.SetSelectedChallenge(TodaysDaily());
        Assert.NotNull(Handler.selectedChallenge);
        NextRun();
        Assert.Null(Handler.selectedChallenge); // deselected whatever the repeat setting

        // The daily has been started, so this second attempt is answered with a popup and leaves
        // the selection empty.
        Handler.SetSelectedChallenge(TodaysDaily());

        Assert.Null(Handler.selectedChallenge);
        Assert.Equal("You already attempted the daily challenge of today. Try the next challenge tomorrow.", PopupTexts.Last());

        game.Suspend(TimeSpan.FromDays(1));
        Handler.SetSelectedChallenge(TodaysDaily());
        Assert.Equal(ChallengeHandler.Today(), Handler.selectedChallenge!.name);
    }

    [Fact]
    public void Only_the_active_daily_tracks_the_best_cards_of_the_run_and_locks_nothing()
    {
        Main.highestCardsDrawn.Set(10);
        Handler.SetSelectedChallenge(TodaysDaily());
        NextRun();
        ReachCardsDrawn(40);

        Assert.Equal(40, Handler.highestCurrent.ToDouble());
        // A daily run keeps its best in highestCurrent only; it gets no level record and no
        // lasting multiplier.
        Assert.Equal(0, Handler.activeChallenge!.highestLevel);
        Assert.Null(Main.challengeMulti.GetMultiplier(Handler.activeChallenge.name));
        Assert.Empty(PopupTexts);
    }

    [Fact]
    public void Only_after_101_rejected_picks_are_two_effects_on_one_value_taken()
    {
        // a and b share one Value object, which makes them clash, while c acts on another value.
        var shared = new Value("sharedTest", 1);
        var a = new ChallengeEffect(Handler.valueMulti) { value = shared, multi = 0 };
        var b = new ChallengeEffect(Handler.valueMulti) { value = shared, multi = 0.1 };
        var c = new ChallengeEffect(Handler.valueMulti) { value = Main.comboMulti, multi = 0 };
        var pool = new[] { a, b, c };

        // First effect a; then 100 rejected picks of b and an acceptable c on the 101st attempt.
        Install(new ScriptedRandom(new[] { 0 }.Concat(Enumerable.Repeat(1, 100)).Append(2)));
        Assert.Equal(new[] { a, c }, ChallengeHandler.PickEffects(pool, 2));

        // 101 rejected picks of b in a row: the last one is taken anyway.
        Install(new ScriptedRandom(new[] { 0 }.Concat(Enumerable.Repeat(1, 101)).Append(2)));
        Assert.Equal(new[] { a, b }, ChallengeHandler.PickEffects(pool, 2));
    }

    /// <summary>
    /// Copies the current services with only the random source replaced.
    /// </summary>
    void Install(IRandomSource random) => GamePlatform.Set(game.Platform.Services with { Random = random });

    /// <summary>Hands out the given integers in order; everything else is unused by the pick.</summary>
    sealed class ScriptedRandom(IEnumerable<int> picks) : IRandomSource
    {
        readonly Queue<int> queue = new(picks);
        /// <summary>
        /// Ignores the bounds and throws once the script is empty, so a pick that asks for too many
        /// numbers fails the test.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => queue.Dequeue();
        public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException();
        public float Value => throw new NotSupportedException();
        public void InitState(int seed) => throw new NotSupportedException();
        public string State { get => ""; set { } }
    }
}
