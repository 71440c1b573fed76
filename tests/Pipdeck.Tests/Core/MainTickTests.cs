/*
 * Drives the game frame by frame and checks what each tick does: spotting time away from the
 * clock, running the second, minute and save accumulators, raising events and surviving an
 * exception. Frame moves the clock and ticks Main, while Suspend moves the clock alone, so the two
 * together imitate a suspended application. Results are read from Main's counters, the recorded
 * storage writes and the headless host. Most frame lengths are binary fractions such as 0.25,
 * which add up without rounding and let the tests compare counters exactly.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class MainTickTests
{
    readonly HeadlessGame game = TestGame.Start();

    MemoryStorage Storage => game.Platform.Storage;

    int SaveWrites => Storage.WriteCounts.GetValueOrDefault(Store.MainFile);

    /// <summary>
    /// The rows sit on both sides of each limit: 0.4 s is an ordinary slow frame, 0.6 s is time
    /// away, and one second either side of 365 days decides the upper end. A clock set back by an
    /// hour gives a negative gap and is not time away.
    /// </summary>
    [Theory]
    [InlineData(0.4, false)]
    [InlineData(0.6, true)]
    [InlineData(7200, true)]
    [InlineData(-3600, false)]
    [InlineData(365 * 24 * 3600 - 1, true)]
    [InlineData(365 * 24 * 3600 + 1, false)]
    public void A_gap_since_the_last_frame_is_time_away_only_between_half_a_second_and_a_year(double gapSeconds, bool away)
    {
        // An ordinary frame first brings lastTime up to the clock, so the gap is measured from a
        // known point and earlier writes stay out of the count.
        game.Frame(0.02f);
        int writesBefore = SaveWrites;

        // The clock moves by the gap while the frame itself stays short, as after a suspension.
        game.Suspend(TimeSpan.FromSeconds(gapSeconds - 0.02));
        // This frame adds the 0.02 s that was taken off the suspension, so for the 0.6 row the
        // clock has moved 0.58 + 0.02 = 0.6 s since the last frame.
        game.Frame(0.02f);

        // Time away saves and mutes like a focus loss; otherwise the volumes are re-applied.
        Assert.Equal(away ? 1 : 0, SaveWrites - writesBefore);
        Assert.Equal(away ? -80 : 0, game.Platform.Host.MixerVolumes[Main.MusicVolume]);
        Assert.Equal(away ? -80 : 0, game.Platform.Host.MixerVolumes[Main.SoundVolume]);
    }

    /// <summary>
    /// Ordinary ticks re-apply the volumes, so muting once would not last. Three frames are run to
    /// show that the tick respects the lost focus.
    /// </summary>
    [Fact]
    public void A_window_without_the_focus_stays_muted_while_it_ticks_until_the_focus_returns()
    {
        game.Main.OnWindowFocus(false);
        game.Frames(3, 0.02f);
        Assert.Equal(-80, game.Platform.Host.MixerVolumes[Main.MusicVolume]);
        Assert.Equal(-80, game.Platform.Host.MixerVolumes[Main.SoundVolume]);

        game.Main.OnWindowFocus(true);
        game.Frame(0.02f);
        Assert.Equal(0, game.Platform.Host.MixerVolumes[Main.MusicVolume]);
    }

    /// <summary>
    /// No suspension is needed here: the frame's own length moves the clock past the half-second
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, true)]
    public void A_long_frame_counts_as_time_away(float frameSeconds, bool away)
    {
        game.Frame(0.02f);
        int writesBefore = SaveWrites;
        game.Frame(frameSeconds);
        Assert.Equal(away ? 1 : 0, SaveWrites - writesBefore);
    }

    [Fact]
    public void Last_time_stores_the_previous_frames_time_and_follows_the_clock()
    {
        DateTime created = game.Main.lastTime;
        game.Frame(0.25f);
        // The saved value is one frame behind: it still holds the time from before this frame,
        // while lastTime has already moved on to the clock.
        Assert.Equal(Store.DateTimeToString(created), Store.save.data["lastTime"]);
        Assert.Equal(game.Platform.Clock.Now, game.Main.lastTime);
    }

    /// <summary>
    /// A frame takes at most one second off the accumulator and leaves the rest for later frames:
    /// 2.5 - 1 = 1.5, then 1.5 + 0.25 - 1 = 0.75. A short second frame therefore fires again.
    /// </summary>
    [Fact]
    public void A_frame_of_two_and_a_half_seconds_fires_OnSecond_once_and_keeps_the_rest()
    {
        int seconds = 0;
        game.Main.OnSecond += () => seconds++;
        game.Frame(2.5f);
        Assert.Equal(1, seconds);
        Assert.Equal(1.5f, game.Main.updateCounter);
        game.Frame(0.25f);
        Assert.Equal(2, seconds);
        Assert.Equal(0.75f, game.Main.updateCounter);
    }

    [Fact]
    public void OnSecond_follows_play_time_at_uneven_frame_lengths()
    {
        int seconds = 0;
        game.Main.OnSecond += () => seconds++;
        // The four lengths add up to 1.25 s, and ten rounds of them give 12.5 s. Each is below one
        // second, so no backlog builds up.
        float[] pattern = { 0.125f, 0.5f, 0.25f, 0.375f };
        for (int i = 0; i < 40; i++) game.Frame(pattern[i % pattern.Length]);
        // 12.5 s of play: the accumulator fires when it passes 1, so 12 times.
        Assert.Equal(12, seconds);
    }

    /// <summary>
    /// The limit has to be exceeded, not just reached: 240 frames of 0.25 s make exactly 60 and
    /// fire nothing, and the next makes 60.25, which fires and leaves 0.25.
    /// </summary>
    [Fact]
    public void OnMinute_fires_when_the_minute_accumulator_passes_sixty()
    {
        int minutes = 0;
        game.Main.OnMinute += () => minutes++;
        game.Frames(240, 0.25f);
        Assert.Equal(0, minutes);
        game.Frame(0.25f);
        Assert.Equal(1, minutes);
        Assert.Equal(0.25f, game.Main.minuteCounter);
    }

    /// <summary>
    /// Unlike the minute, the save comes as soon as the limit is reached: the 40th frame makes 40 *
    /// 0.25 = 10 s. The second round shows that the count starts again from zero.
    /// </summary>
    [Fact]
    public void The_game_saves_on_the_first_frame_at_which_ten_seconds_have_accumulated()
    {
        game.Frames(39, 0.25f);
        Assert.Equal(0, SaveWrites);
        game.Frame(0.25f);
        Assert.Equal(1, SaveWrites);
        Assert.Equal(0, game.Main.saveCounter);
        // The file is a fixed prefix followed by Base64 text, so the prefix has to be cut off
        // before decoding.
        Assert.Contains("seed=", Util.DecodeFrom64(Storage.Files[Store.MainFile][Store.Prefix.Length..]));
        game.Frames(39, 0.25f);
        Assert.Equal(1, SaveWrites);
        game.Frame(0.25f);
        Assert.Equal(2, SaveWrites);
    }

    [Fact]
    public void Every_frame_advances_the_delayed_actions_writes_the_time_scale_and_raises_OnUpdate()
    {
        int updates = 0, fired = 0;
        game.Main.OnUpdate += () => updates++;
        // The delay is exactly two frames long, so the action runs on the frame that reaches its
        // time, not on the one after.
        Util.Timer(() => fired++, 0.5f);
        game.Main.timeScale = 2;
        game.Frame(0.25f);
        Assert.Equal(0, fired);
        game.Frame(0.25f);
        Assert.Equal(1, fired);
        Assert.Equal(2, updates);
        Assert.Equal(2, game.Platform.Host.TimeScale);
    }

    [Fact]
    public void An_exception_inside_the_tick_is_logged_and_reported_skips_the_rest_of_that_frame_and_the_next_frame_runs()
    {
        var failure = new InvalidOperationException("handler failed");
        int updates = 0;
        game.Main.OnUpdate += () =>
        {
            // Throws on the second frame only, so there is a good frame before the failure and
            // another after it.
            if (++updates == 2) throw failure;
        };
        game.Frame(0.25f);
        // Emptied so that the single report expected below can only come from the failing frame.
        game.Platform.CrashReporter.Exceptions.Clear();
        float saveCounterBefore = game.Main.saveCounter;
        DateTime lastTimeBefore = game.Main.lastTime;

        game.Frame(0.25f);
        Assert.Same(failure, Assert.Single(game.Platform.CrashReporter.Exceptions));
        Assert.Contains("InvalidOperationException: handler failed", game.Platform.CrashReporter.Lines);
        Assert.Equal(0, game.Main.lastError);
        // The save counter and lastTime are updated after OnUpdate is raised, so the exception
        // leaves both at their earlier values. The failed frame's 0.25 s is never added to the
        // save counter, as the next frame shows.
        Assert.Equal(saveCounterBefore, game.Main.saveCounter);
        Assert.Equal(lastTimeBefore, game.Main.lastTime);

        game.Frame(0.25f);
        Assert.Equal(3, updates);
        Assert.Equal(saveCounterBefore + 0.25f, game.Main.saveCounter);
        Assert.Equal(game.Platform.Clock.Now, game.Main.lastTime);
        // lastError goes to 0 when a tick fails and then grows by the frame length.
        Assert.Equal(0.25f, game.Main.lastError);
    }
}
