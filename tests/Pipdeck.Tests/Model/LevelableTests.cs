/*
 * Checks Levelable, a bar that turns progress into levels at a cost of 10 plus 5 per level
 * reached. Bar builds one and writes its OnChange and OnLevelUp into a single events list, so that
 * the tests can compare order as well as content. Level and progress are kept in Saved, and the
 * restoring test fills those entries before it calls Bar.
 */
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;
using static Pipdeck.Model.Multiplier.Type;

namespace Pipdeck.Tests.Model;

[Collection(GameCollection.Name)]
public class LevelableTests : ModelGame
{
    readonly List<string> events = new();

    /// <summary>
    /// The handlers are attached after construction, so events holds nothing raised while the bar
    /// loads.
    /// </summary>
    Levelable Bar(long maxLevel = long.MaxValue)
    {
        var bar = new Levelable("cardProgression", 10, 5, maxLevel, IncreaseMethod.Get(IncreaseMethod.Method.Add), "prestige");
        bar.OnChange += p => events.Add("change " + p);
        bar.OnLevelUp += n => events.Add("levelUp " + n);
        return bar;
    }

    [Fact]
    public void Progress_paying_for_two_levels_rises_by_two_at_once_and_keeps_the_rest()
    {
        Levelable bar = Bar();
        // Two levels cost 10 + 15 = 25, which leaves 10 towards the next cost of 20. The last
        // event reports the full 35 added, not the rest.
        bar.AddProgress(35);

        Assert.Equal(2, bar.level);
        Assert.Equal(new LargeNumber(10), bar.progress);
        Assert.Equal(new LargeNumber(20), bar.cost.ModValue());
        Assert.Equal(new[] { "change 0", "levelUp 2", "change 35" }, events);
        Assert.Equal(("2", "10"), (Saved["l_cardProgression_l"], Saved["l_cardProgression_p"]));
    }

    [Fact]
    public void Zero_progress_without_force_does_nothing()
    {
        Levelable bar = Bar();
        // Emptied after construction, so that any entry found later must come from AddProgress.
        Saved.Clear();
        bar.AddProgress(0);
        Assert.Empty(events);
        Assert.Empty(Saved);
    }

    [Fact]
    public void A_cheaper_cost_levels_the_bar_at_once_when_the_stored_progress_covers_it()
    {
        Levelable bar = Bar();
        bar.AddProgress(8);
        Assert.Equal(0, bar.level);

        // The cost drops from 10 to 5, the stored 8 pays it and keeps 3, and the next cost is 15 /
        // 2 = 7.5.
        bar.cost.SetMultiplier("card", 0.5, Multiply);

        Assert.Equal(1, bar.level);
        Assert.Equal(new LargeNumber(3), bar.progress);
        Assert.Equal(new LargeNumber(7.5), bar.cost.ModValue());
    }

    [Fact]
    public void At_the_display_maximum_the_bar_is_full_but_still_levels()
    {
        Levelable bar = Bar(maxLevel: 1);
        Assert.Equal("0 / 10", bar.GetProgressDivString());
        bar.AddProgress(5);
        Assert.Equal(0.5, bar.GetProgressDiv());

        bar.AddProgress(5);
        Assert.Equal((1.0, "MAX"), (bar.GetProgressDiv(), bar.GetProgressDivString()));
        // Level 1 costs 15 to leave, and paying it takes the bar to 2, past the maximum of 1.
        bar.AddProgress(15);
        Assert.Equal(2, bar.level);
    }

    [Fact]
    public void Restores_its_state_and_a_reset_by_marker_clears_it()
    {
        Saved["l_cardProgression_l"] = "3";
        Saved["l_cardProgression_p"] = "4";
        Levelable bar = Bar();
        Assert.Equal((3L, new LargeNumber(4), new LargeNumber(25)), (bar.level, bar.progress, bar.cost.ModValue()));
        Assert.Same(bar, Levelable.Get("cardProgression"));

        // The reset reports the lost progress of 4 as a negative change and raises no level-up for
        // the three lost levels.
        Levelable.ResetByMarker("prestige");

        Assert.Equal((0L, new LargeNumber(0), new LargeNumber(10)), (bar.level, bar.progress, bar.cost.ModValue()));
        Assert.Equal("change -4", events[^1]);
        Assert.DoesNotContain(events, e => e.StartsWith("levelUp"));
        Assert.Equal(("0", "0"), (Saved["l_cardProgression_l"], Saved["l_cardProgression_p"]));
    }
}
