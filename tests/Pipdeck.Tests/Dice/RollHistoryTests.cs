/*
 * Feeds finished rolls with chosen totals into the loop of a headless game and checks the history
 * list, its highest entry and the stored median. Record replaces the latest roll and calls
 * UpdateRollHistory, which appends it and brings the median up to date. The tests then read what
 * the update left behind, or call CalcMedian themselves. A stored median is not lowered by later
 * rolls, so tests that need a freshly computed one set it to 0 first.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Dice;

using Pipdeck.Dice;

[Collection(GameCollection.Name)]
public class RollHistoryTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;
    GameLoop Loop => Main.gameLoop;

    /// <summary>Records a finished roll with that total.</summary>
    void Record(double sum)
    {
        // The row list is empty, so the total is assigned here and does not come from any dice.
        Loop.latestRollDatas = new RollDataCollection(new List<RollData>()) { sum = sum };
        Loop.UpdateRollHistory();
    }

    /// <summary>
    /// Two entries give the upper one, 20, without averaging; three give the mean of all, (10 + 20
    /// + 90) / 3 = 40.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 10 }, 10)]
    [InlineData(new double[] { 10, 20 }, 20)]
    [InlineData(new double[] { 90, 10, 20 }, 40)]
    // Sorted 10, 20, 30, 1000: the middle three around index 2.
    [InlineData(new double[] { 1000, 30, 20, 10 }, 350)]
    public void The_median_is_the_middle_entry_or_the_mean_of_the_middle_three(double[] sums, double median)
    {
        foreach (double sum in sums) Record(sum);
        // Recording has already stored a median: after 90 alone it is 90, which would hide the
        // expected 40.
        Main.lastRollsMedian.Set(0);

        Loop.CalcMedian();

        Assert.Equal(new LargeNumber(median), Main.lastRollsMedian.ModValue());
        Assert.Equal(new LargeNumber(sums.Max()), Loop.highestInHistory);
    }

    [Fact]
    public void The_history_keeps_ten_rolls_and_the_median_the_newest_nine()
    {
        Record(100);
        for (int k = 1; k <= 9; k++) Record(k);
        Assert.Equal(10, Loop.rolLHistory.Count);
        Main.lastRollsMedian.Set(0);

        Loop.CalcMedian();

        // The newest nine are 1 … 9: (4 + 5 + 6) / 3, without the oldest 100.
        Assert.Equal(new LargeNumber(5), Main.lastRollsMedian.ModValue());

        // The eleventh entry pushes out the oldest, so index 0 moves on to 1 and the highest drops
        // from 100 to 10.
        Record(10);
        Assert.Equal(10, Loop.rolLHistory.Count);
        Assert.Equal(new LargeNumber(1), Loop.rolLHistory[0].sum);
        Assert.Equal(new LargeNumber(10), Loop.highestInHistory);
    }

    [Fact]
    public void A_lower_median_never_lowers_the_stored_one()
    {
        for (int k = 0; k < 3; k++) Record(90);
        Assert.Equal(new LargeNumber(90), Main.lastRollsMedian.ModValue());

        // Nine ones fill the whole window of the median, so one computed afresh would be 1.
        for (int k = 0; k < 9; k++) Record(1);

        Assert.Equal(new LargeNumber(90), Main.lastRollsMedian.ModValue());
    }

    [Fact]
    public void Each_entry_announces_the_change_and_then_itself()
    {
        var events = new List<string>();
        Loop.OnRollHistoryChanged += () => events.Add("changed");
        Loop.OnRollHistoryAdd += entry => events.Add("add " + entry.sum);

        Record(7);

        Assert.Equal(new[] { "changed", "add 7" }, events);
    }

    [Fact]
    public void An_empty_history_leaves_the_median_alone()
    {
        Main.lastRollsMedian.Set(3);

        Loop.CalcMedian();

        Assert.Equal(new LargeNumber(3), Main.lastRollsMedian.ModValue());
    }
}
