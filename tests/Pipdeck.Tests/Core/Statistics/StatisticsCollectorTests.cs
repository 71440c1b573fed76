/*
 * Attaches a statistics collector to a running headless game and checks its figures against the
 * game's own values. Rolls, draws, completions and prestiges are played through Main, whose events
 * the collector counts, while money is sampled as frames pass. A prestige closes the current run
 * into a RunRecord and starts the next one from zero. Play time and paid absence are read through
 * the collector itself.
 */
using Pipdeck.Core;
using Pipdeck.Core.Statistics;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core.Statistics;

/// <summary>The statistics counted from a headless game's events, and the figures read from its own values.</summary>
[Collection(GameCollection.Name)]
public class StatisticsCollectorTests
{
    /// <summary>
    /// Well below the half second at which a frame would count as time away.
    /// </summary>
    const float FrameSeconds = 0.05f;

    readonly HeadlessGame game = TestGame.Start();
    readonly StatisticsCollector collector;

    Main Main => game.Main;
    GameStatistics Figures => collector.figures;

    /// <summary>
    /// The game field is set before this constructor runs, so the collector is attached before a
    /// test makes its first roll and misses none.
    /// </summary>
    public StatisticsCollectorTests() => collector = new StatisticsCollector(Main, new GameStatistics(Main.individualSeed, game.Platform.Clock.Now));

    /// <summary>
    /// Starts one paid roll and plays frames until the dice come to rest. The limit of 1000 frames,
    /// 50 s of play, turns a roll that never ends into a failed assertion instead of a hang.
    /// </summary>
    void Roll()
    {
        Main.gameLoop.RollAll();
        for (int i = 0; i < 1000 && Main.gameLoop.isRolling; i++) game.Frame(FrameSeconds);
        Assert.False(Main.gameLoop.isRolling);
    }

    [Fact]
    public void Each_paid_roll_counts_once_and_each_row_with_dice_under_its_combination_as_the_achievements_count_them()
    {
        // Five dice in the first row and two in the second; the other rows have none.
        foreach (string die in new[] { "main0", "main1", "main2", "main3", "main4", "2g0", "2g1" })
            Upgrade.Get("dice_" + die)!.Reset(false, 10);

        for (int i = 0; i < 60; i++) Roll();

        Assert.Equal(60, Figures.rolls);
        // Two rows hold dice, so 60 rolls give 60 * 2 = 120 rows; rows without dice are not
        // counted.
        Assert.Equal(120, Figures.RowsRolled);
        // The combination achievements count every row of their combination from the start of the game.
        foreach (DiceRules.Combo combo in GameStatistics.Combos.Where(c => c != DiceRules.Combo.NOTHING))
        {
            // Achievements are found by the combination's name followed by Combos; Single throws
            // if one is missing or doubled.
            var achievement = Achievement.achievements.Single(a => a.name == DiceRules.GetComboData(combo).name + "Combos");
            Assert.Equal(achievement.value.ToDouble(), Figures.rows[(int)combo]);
        }
        // Makes sure pairs did occur, so the share below is not merely zero compared with zero.
        Assert.True(Figures.rows[(int)DiceRules.Combo.PAIR] > 0);
        Assert.Equal(Figures.rows[(int)DiceRules.Combo.PAIR] / 120.0, Figures.Share(DiceRules.Combo.PAIR));
    }

    [Fact]
    public void Cards_drawn_deck_completions_and_a_prestige_are_counted_and_the_prestige_ends_the_run_with_its_record()
    {
        Upgrade.Get("dice_main0")!.Reset(false, 150);
        Upgrade.Get("dice_3g2")!.Reset(false, 50);
        Main.cardDraws.Set(3);
        for (int i = 0; i < 3; i++) Main.DrawCard(Main.choosePile.cards[0], false);
        Main.CompletedDeck();
        Main.CompletedDeck();
        Main.money.Set(1e20);
        // At 0.05 s each, 30 frames last 1.5 s, enough for a once-a-second sample to see the 1e20
        // before the money drops.
        game.Frames(30, FrameSeconds);
        Main.money.Set(5e19);
        // Set after the frames, which advance the run time themselves, so that the record holds
        // exactly 900.
        Main.currentRunTime.Set(900);
        // Read before the prestige, which resets the levels it is worked out from: 150 + 50 = 200.
        LargeNumber gain = Main.CalcPrestige();

        Main.Prestige();

        Assert.Equal(3, Figures.cardsDrawn);
        Assert.Equal(2, Figures.completions);
        Assert.Equal(1, Figures.prestiges);
        RunRecord run = Assert.Single(Figures.runs);
        Assert.Equal(900, run.Seconds);
        // The best money is the most held at once, not what was left at the end.
        Assert.Equal(new LargeNumber(1e20), run.BestMoney);
        Assert.Equal(new LargeNumber(200), gain);
        Assert.Equal(gain, run.PrestigeGained);
        Assert.Equal(2, run.Completions);
        // No frame has passed since the prestige, so the clock still shows the moment the run
        // ended.
        Assert.Equal(game.Platform.Clock.Now, run.Ended);
        // The next run starts at nothing, with its curve at its first point.
        Assert.Equal(LargeNumber.Zero, Figures.runBestMoney);
        Assert.Equal(new[] { (0.0, LargeNumber.Zero) }, Figures.runMoney.points);
    }

    [Fact]
    public void The_money_of_the_run_is_noted_once_a_second_at_its_run_time()
    {
        Main.money.Set(10);
        game.Frames(40, FrameSeconds);
        Main.money.Set(1e6);
        game.Frames(40, FrameSeconds);

        // The first point is the money held when the counting began, at the run time then.
        var points = Figures.runMoney.points;
        Assert.Equal((0.0, LargeNumber.Zero), points[0]);
        Assert.Contains(points, p => p.Money == 10);
        Assert.Equal(new LargeNumber(1e6), points[^1].Money);
        // The two blocks last 2 s each. Steps of 0.05 are not exact in binary, so the last second
        // may or may not have fired at the end: three or four samples plus the first point.
        Assert.InRange(points.Count, 4, 5);
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.True(pair.Second.Seconds - pair.First.Seconds >= MoneyCurve.FirstStep - 1e-6));
        Assert.Equal(new LargeNumber(1e6), Figures.runBestMoney);
    }

    /// <summary>
    /// The cap lies at six hours: 2 hours away are paid in full, while 10 are paid as 6, or 21600
    /// s.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(10, 6)]
    public void The_time_away_paid_is_what_the_offline_cap_paid_of_each_absence_and_the_play_time_only_the_frames(double hoursAway, double hoursPaid)
    {
        game.Frames(100, FrameSeconds);
        game.Suspend(TimeSpan.FromHours(hoursAway));
        // A frame of length zero lets the game notice the clock jump without adding play time, so
        // play stays at 2 * 100 * 0.05 = 10 s.
        game.Frame(0);
        game.Frames(100, FrameSeconds);

        Assert.Equal(10, collector.PlaySeconds.ToDouble(), 3);
        // Compared to whole seconds, which leaves room for fractions of a second around the
        // absence.
        Assert.Equal(hoursPaid * 3600, collector.TimeAwayPaidSeconds.ToDouble(), 0);
    }

    [Fact]
    public void The_expected_shares_are_the_combination_table_s_and_rows_without_one_take_what_they_leave()
    {
        Assert.Equal(0.3, GameStatistics.ExpectedShare(DiceRules.Combo.PAIR), 6);
        Assert.Equal(0.00077, GameStatistics.ExpectedShare(DiceRules.Combo.FIVE), 6);
        // The shares must cover all outcomes, so NOTHING takes the rest: the others add up to
        // 0.74177, which leaves 0.25823.
        Assert.Equal(1, GameStatistics.Combos.Sum(GameStatistics.ExpectedShare), 9);
        Assert.Equal(0.25823, GameStatistics.ExpectedShare(DiceRules.Combo.NOTHING), 5);
    }
}
