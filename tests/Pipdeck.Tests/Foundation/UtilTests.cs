/*
 * Exercises the Util helpers: frame-driven timers, weighted random choice, Base64 text, reverse
 * iteration and link opening. Timers live in a static list and advance only when UpdateTimers is
 * called with the elapsed seconds, so the tests play the part of the frame loop. Random numbers
 * and opened links go through the installed test platform, which lets a test fix the first and
 * inspect the second.
 */
using Pipdeck.Foundation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Foundation;

[Collection(GameCollection.Name)]
public class UtilTests
{
    /// <summary>
    /// Runs before each test case. Clearing the static list keeps entries left by another test from
    /// firing here or upsetting the count of entries.
    /// </summary>
    public UtilTests()
    {
        TestPlatform.Fresh();
        Util.timers.Clear();
    }

    [Fact]
    public void A_zero_second_timer_runs_in_the_next_update()
    {
        int runs = 0;
        Util.Timer(() => runs++, 0);
        Assert.Equal(0, runs);
        Util.UpdateTimers(0.016f);
        // The second update shows that the timer is spent after one run and does not repeat.
        Util.UpdateTimers(0.016f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_timer_runs_once_its_accumulated_time_reaches_the_delay()
    {
        int runs = 0;
        Util.Timer(() => runs++, 1f);
        // Two halves add up to exactly 1 in float, so this tests reaching the delay, not passing
        // it.
        Util.UpdateTimers(0.5f);
        Assert.Equal(0, runs);
        Util.UpdateTimers(0.5f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_timer_whose_action_throws_is_spent_all_the_same()
    {
        int runs = 0;
        Util.Timer(() => { runs++; throw new InvalidOperationException("broken"); }, 0);
        for (int frame = 0; frame < 3; frame++)
        {
            // The exception may leave UpdateTimers; swallowing it lets later frames run, and those
            // would repeat the action if the entry were still active.
            try { Util.UpdateTimers(0.016f); }
            catch (InvalidOperationException) { }
        }
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_new_timer_reuses_an_inactive_entry()
    {
        TimerEntry first = Util.Timer(() => { }, 0);
        // Even an update of zero seconds fires a zero-second timer, which leaves its entry free
        // for reuse.
        Util.UpdateTimers(0);
        TimerEntry second = Util.Timer(() => { }, 5);
        Assert.Same(first, second);
        // A caller that keeps a TimerEntry after it has fired may therefore be holding someone
        // else's timer.
        Assert.Single(Util.timers);
        Assert.True(second.active);
    }

    [Fact]
    public void A_timer_set_inside_an_action_starts_in_the_next_frame()
    {
        int inner = 0;
        // The inner timer joins the list while UpdateTimers is working through it and must wait
        // for the next call, although its delay is zero.
        Util.Timer(() => Util.Timer(() => inner++, 0), 0);
        Util.UpdateTimers(1);
        Assert.Equal(0, inner);
        Util.UpdateTimers(1);
        Assert.Equal(1, inner);
    }

    [Theory]
    [InlineData(0.0f, "a")]
    [InlineData(0.2f, "a")]
    [InlineData(0.25f, "c")]  // target 1 is not past the cumulative weight 1
    [InlineData(0.5f, "c")]   // target 2 lies past the first and the second (both 1)
    [InlineData(1.0f, "a")]   // nothing is strictly past the total: the first
    public void Weighted_choice_never_picks_a_zero_weight(float r, string expected)
    {
        TestPlatform.Fresh().UseRandom(new FixedRandom(r));
        // The running totals are 1, 1 and 4, and the target is r × 4. At r = 0.2 it is 0.8, below
        // the first total, so "a" wins; "b" adds nothing to the total and so can never be the
        // first one past the target.
        var weights = new Dictionary<string, LargeNumber> { ["a"] = 1, ["b"] = 0, ["c"] = 3 };
        Assert.Equal(expected, Util.GetRandomWeighted(weights.Keys.ToList(), k => weights[k]));
    }

    [Fact]
    public void Weighted_choice_with_all_zero_weights_picks_the_first()
    {
        TestPlatform.Fresh().UseRandom(new FixedRandom(0.7f));
        // The total is 0, so no running total lies past the target and the first item is the
        // fallback.
        Assert.Equal("x", Util.GetRandomWeighted(new[] { "x", "y" }, _ => LargeNumber.Zero));
    }

    [Theory]
    [InlineData("{a=1,b=2}")]
    [InlineData("Grüße, café, ÿ")]
    [InlineData("")]
    public void Base64_round_trips_Latin1_text(string text) => Assert.Equal(text, Util.DecodeFrom64(Util.EncodeTo64(text)));

    [Fact]
    public void Characters_outside_Latin1_become_question_marks()
    {
        // The loss is permanent: the euro sign is replaced on encoding, so decoding cannot bring
        // it back.
        Assert.Equal("a?b", Util.DecodeFrom64(Util.EncodeTo64("a€b")));
        // Pins one byte per character: 7B 61 7D encodes to e2F9.
        Assert.Equal("e2F9", Util.EncodeTo64("{a}"));
    }

    /// <summary>
    /// The exclamation mark is outside the Base64 alphabet.
    /// </summary>
    [Fact]
    public void Decoding_non_Base64_is_a_format_error() =>
        Assert.Throws<FormatException>(() => Util.DecodeFrom64("not base64!"));

    [Fact]
    public void ReverseForEach_walks_last_to_first()
    {
        var seen = new List<int>();
        Util.ReverseForEach(new[] { 1, 2, 3 }, seen.Add);
        Assert.Equal(new[] { 3, 2, 1 }, seen);
    }

    [Fact]
    public void OpenLink_goes_through_the_host()
    {
        var platform = TestPlatform.Fresh();
        Util.OpenLink("https://example.org/pipdeck");
        Assert.Equal(new[] { "https://example.org/pipdeck" }, platform.Host.OpenedLinks);
    }
}
