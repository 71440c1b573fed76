using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

/// <summary>A clock that is moved by hand pays time away only for time that really passed, once.</summary>
[Collection(GameCollection.Name)]
public class ClockJumpTests
{
    const float FrameSeconds = 0.02f;

    HeadlessGame game = TestGame.Start();
    Main Main => game.Main;

    public ClockJumpTests() => Settle();

    /// <summary>One frame with a median roll to pay with, and no summary popup left over.</summary>
    void Settle()
    {
        Main.lastRollsMedian.Set(10);
        game.Frame(FrameSeconds);
        game.Platform.Presentation.Popups.Clear();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 5)]
    [InlineData(30 * 24, 3)]
    public void Setting_the_clock_back_and_forward_again_pays_nothing(double hours, int repeats)
    {
        LargeNumber money = Main.money.value;
        LargeNumber passive = Main.passivePlaytime.v;

        for (int i = 0; i < repeats; i++)
        {
            game.Suspend(TimeSpan.FromHours(-hours));
            game.Frames(10, FrameSeconds);
            game.Suspend(TimeSpan.FromHours(hours));
            game.Frames(10, FrameSeconds);
        }

        Assert.Equal(money, Main.money.value);
        Assert.Empty(game.Platform.Presentation.Popups);
        // Only the frames themselves were played.
        Assert.Equal(passive.ToDouble() + repeats * 20 * FrameSeconds, Main.passivePlaytime.v.ToDouble(), 3);
    }

    [Fact]
    public void A_clock_set_back_over_a_restart_and_forward_again_pays_nothing()
    {
        game.Suspend(TimeSpan.FromHours(-2));
        game.Frames(5, FrameSeconds);
        Main.OnApplicationQuit();
        game = HeadlessGame.Start(game.Platform);
        Settle();
        LargeNumber money = Main.money.value;

        game.Suspend(TimeSpan.FromHours(2));
        game.Frames(5, FrameSeconds);

        Assert.Equal(money, Main.money.value);
        Assert.Empty(game.Platform.Presentation.Popups);
    }

    [Fact]
    public void Time_away_after_the_clock_was_set_back_is_measured_from_the_latest_time_seen()
    {
        game.Suspend(TimeSpan.FromHours(-1));
        game.Frame(FrameSeconds);

        // Three hours away, two of them after the time the game had already seen.
        game.Suspend(TimeSpan.FromHours(3));
        game.Frame(FrameSeconds);

        // Two hours at the base rate of a roll per six seconds, at the median of 10.
        Assert.Equal(1200 * 10, Main.money.value.ToDouble(), 0);
    }

    [Fact]
    public void Passive_play_time_gains_no_more_than_the_offline_cap_while_the_run_time_gains_the_whole_absence()
    {
        LargeNumber passive = Main.passivePlaytime.v, run = Main.currentRunTime.v;
        double away = TimeSpan.FromDays(364).TotalSeconds;

        game.Suspend(TimeSpan.FromSeconds(away - FrameSeconds));
        game.Frame(FrameSeconds);

        Assert.Equal(6 * 3600, Main.OfflineCapSeconds());
        Assert.Equal(passive.ToDouble() + 6 * 3600 + FrameSeconds, Main.passivePlaytime.v.ToDouble(), 0);
        Assert.Equal(run.ToDouble() + away + FrameSeconds, Main.currentRunTime.v.ToDouble(), 0);
    }
}
