/*
 * Checks what creating Main sets up from an empty, a kept or a damaged save, and how logged errors
 * reach the crash reporter. Creation runs inside HeadlessGame.Start, so a save is placed in the
 * platform's storage before that call. Restarting on the same platform keeps its files and its
 * random source.
 */
using Pipdeck.Core;
using Pipdeck.Persistence;

using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class MainCreationTests
{
    [Fact]
    public void Seeds_are_drawn_once_and_kept_across_restarts()
    {
        // A fixed seed makes the draws repeatable, so the two seeds differing below does not hang
        // on chance.
        var platform = TestGame.Platform(seed: 7);
        HeadlessGame first = HeadlessGame.Start(platform);
        int seed = first.Main.individualSeed, ttSeed = first.Main.ttSeed;
        Assert.NotEqual(seed, ttSeed);
        Assert.InRange(seed, 0, 999_999_999);
        Assert.Equal(seed.ToString(), platform.CrashReporter.CustomKeys["individualSeed"]);
        // Quitting stores the seeds for the second start to read.
        first.Main.OnApplicationQuit();

        // The restart's random source is further on, so fresh draws would differ.
        HeadlessGame second = HeadlessGame.Start(platform);
        Assert.Equal(seed, second.Main.individualSeed);
        Assert.Equal(ttSeed, second.Main.ttSeed);
        Assert.Equal(seed.ToString(), Store.save.data["seed"]);
        Assert.Equal(ttSeed.ToString(), Store.save.data["ttSeed"]);
    }

    [Fact]
    public void A_damaged_seed_is_replaced_and_logged_and_creation_goes_on()
    {
        var platform = TestGame.Platform();
        // Valid and damaged entries are mixed: only seed and rateCounter may be replaced, while
        // ttSeed and lastTime must survive beside them.
        platform.Storage.Files[Store.MainFile] = SaveCodec.Encode("{seed=abc,ttSeed=42,rateCounter=x,lastTime=2025-06-01T10:00:00.0000000}");

        HeadlessGame game = HeadlessGame.Start(platform);

        Assert.Equal(42, game.Main.ttSeed);
        // The replacement is in the save right after creation, without waiting for a quit.
        Assert.Equal(game.Main.individualSeed.ToString(), Store.save.data["seed"]);
        Assert.Equal(0, game.Main.rateCounter);
        Assert.Equal(new DateTime(2025, 6, 1, 10, 0, 0), game.Main.lastTime);
        Assert.Contains(platform.CrashReporter.Lines, line => line.Contains("\"seed\" is not a whole number"));
        Assert.Contains(platform.CrashReporter.Lines, line => line.Contains("\"rateCounter\" is not a number"));
        Assert.True(game.Main.inited);
    }

    [Fact]
    public void A_new_install_starts_with_now_as_last_time_and_the_sleep_rule_applied()
    {
        var platform = TestGame.Platform();
        HeadlessGame game = HeadlessGame.Start(platform);
        // Main.instance has to point to the game just started, even though earlier tests created
        // others.
        Assert.Same(game.Main, Main.instance);
        Assert.Equal(platform.Clock.Now, game.Main.lastTime);
        Assert.False(platform.Host.KeepScreenOn);
        Assert.True(game.Main.notificationHandler.inited);
    }

    [Fact]
    public void Error_log_messages_reach_the_crash_log_with_their_stack_trace_and_restart_the_error_clock()
    {
        HeadlessGame game = TestGame.Start();
        game.Frames(3, 1);
        // lastError adds up frame time since the last error: three frames of one second.
        Assert.Equal(3, game.Main.lastError);
        List<string> lines = game.Platform.CrashReporter.Lines;
        // Clearing drops whatever the start logged; the variable still refers to the reporter's
        // own list, so new lines appear in it.
        lines.Clear();

        Pipdeck.Platform.Log.Warning("only a warning");
        Pipdeck.Platform.Log.Info("only info");
        // Warnings and infos neither reach the crash log nor restart the error clock.
        Assert.Empty(lines);
        Assert.Equal(3, game.Main.lastError);

        Pipdeck.Platform.Log.Error("it broke");
        Assert.Equal(2, lines.Count);
        Assert.Equal("it broke", lines[0]);
        // The second line is the stack trace, recognised by this method's name as the caller;
        // renaming the test is covered by nameof.
        Assert.Contains(nameof(Error_log_messages_reach_the_crash_log_with_their_stack_trace_and_restart_the_error_clock), lines[1]);
        Assert.Equal(0, game.Main.lastError);
    }
}
