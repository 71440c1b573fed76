/*
 * Checks the life of a roll in the game loop, from its start by hand, by the automatic charge or
 * by a reroll, through the animation, to the payout at its end. The constructor logs the clock
 * time of each start and end, and the tests advance frames of 0.05 s and compare those times, the
 * money and the history. A roll can also stop unpaid, by cancelling or by a prestige.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Dice;

using Pipdeck.Dice;

[Collection(GameCollection.Name)]
public class GameLoopRollTests
{
    const float FrameSeconds = 0.05f;

    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;
    GameLoop Loop => Main.gameLoop;

    /// <summary>Clock seconds since the start at which rolls started and finished.</summary>
    readonly List<double> rollStarts = new(), rollEnds = new();

    public GameLoopRollTests()
    {
        DateTime start = game.Platform.Clock.Now;
        Main.mainDiceGroup.OnRoll += _ => rollStarts.Add((game.Platform.Clock.Now - start).TotalSeconds);
        Loop.OnAnimationFinished += _ => rollEnds.Add((game.Platform.Clock.Now - start).TotalSeconds);
    }

    /// <summary>Frames until the running roll has been paid.</summary>
    void FinishRoll()
    {
        // The bound of 1000 frames, 50 s, turns a roll that never ends into a failed assertion
        // instead of an endless loop.
        for (int i = 0; i < 1000 && Loop.isRolling; i++) game.Frame(FrameSeconds);
        Assert.False(Loop.isRolling);
    }

    [Fact]
    public void Automatic_rolls_come_every_five_seconds_plus_the_one_second_animation()
    {
        Lock.Unlock("autoRoll");

        game.Frames((int)(20 / FrameSeconds), FrameSeconds);

        // The next charge starts when the animation ends: 5 s, then 6 + 5 = 11 and 12 + 5 = 17.
        // The tolerance of two frames covers the rounding to whole frames.
        Assert.Equal(new[] { 5.0, 11, 17 }, rollStarts, (a, b) => Math.Abs(a - b) <= 2 * FrameSeconds);
        Assert.Equal(new[] { 6.0, 12, 18 }, rollEnds, (a, b) => Math.Abs(a - b) <= 2 * FrameSeconds);
    }

    [Fact]
    public void Without_automatic_rolling_nothing_rolls_by_itself()
    {
        game.Frames(200, FrameSeconds);

        Assert.Empty(rollStarts);
        Assert.Equal(LargeNumber.Zero, Loop.currentAutoRoll);
    }

    [Fact]
    public void A_roll_is_paid_when_its_animation_ends()
    {
        Main.timeSinceLastRoll.Set(30);
        Main.diceAnimationSpeed.Set(2);
        Loop.RollAll();
        // The result is known as soon as the roll starts; the payout alone waits for the
        // animation.
        LargeNumber sum = Loop.latestRollDatas.sum;
        Assert.True(sum > 0);
        Assert.Equal(new LargeNumber(2), Loop.animSpeed);
        Assert.Equal("dice", game.Platform.Presentation.Sounds.Last());

        // At speed 2 the animation takes 0.5 s, so nine frames, 0.45 s, fall just short of it.
        game.Frames(9, FrameSeconds);
        Assert.True(Loop.isRolling);
        Assert.Equal(LargeNumber.Zero, Main.money.value);

        FinishRoll();
        Assert.Equal(sum, Main.money.value);
        Assert.Equal(LargeNumber.Zero, Loop.currentAnimation);
        Assert.Single(Loop.rolLHistory);
        Assert.True(Main.timeSinceLastRoll.v < 1);
        Assert.InRange(rollEnds.Single(), 0.5, 0.5 + 2 * FrameSeconds);
    }

    [Fact]
    public void A_tap_while_the_dice_roll_does_nothing()
    {
        Loop.RollAll();
        RollDataCollection running = Loop.latestRollDatas;
        game.Frame(FrameSeconds);

        Loop.RollAll();

        Assert.Same(running, Loop.latestRollDatas);
        Assert.Single(rollStarts);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_reroll_starts_the_next_roll_on_the_next_frame(double chance, bool rollsAgain)
    {
        Lock.Unlock("autoRoll");
        Main.rerollChance.Set(chance);
        Loop.RollAll();
        FinishRoll();

        // One frame is far below the five-second charge, so a second start here comes from the
        // reroll.
        game.Frame(FrameSeconds);

        Assert.Equal(rollsAgain, Loop.isRolling);
        Assert.Equal(rollsAgain ? 2 : 1, rollStarts.Count);
    }

    [Fact]
    public void A_paused_loop_stands_still()
    {
        int ticks = 0;
        Loop.OnTick += () => ticks++;
        Lock.Unlock("autoRoll");
        Loop.RollAll();
        Loop.paused = true;

        // Five seconds, which would outlast the animation if the loop ran.
        game.Frames(100, FrameSeconds);

        Assert.Equal(0, ticks);
        Assert.True(Loop.isRolling);
        Assert.Equal(LargeNumber.Zero, Loop.currentAnimation);
    }

    [Fact]
    public void A_prestige_stops_the_roll_and_empties_the_history_but_keeps_the_best_total()
    {
        Loop.RollAll();
        FinishRoll();
        LargeNumber best = Loop.highestInHistory;
        // This roll is left running, so the prestige has both a history to empty and a roll to
        // stop.
        Loop.RollAll();
        int changes = 0;
        Loop.OnRollHistoryChanged += () => changes++;

        MainEvents.Raise(Main, nameof(Main.OnPrestige));

        Assert.False(Loop.isRolling);
        Assert.Empty(Loop.rolLHistory);
        Assert.Equal(1, changes);
        Assert.Equal(best, Loop.highestInHistory);
        // Two seconds would finish the stopped roll if it still ran; the one logged end is that of
        // the first roll.
        game.Frames(40, FrameSeconds);
        Assert.Single(rollEnds);
    }

    [Fact]
    public void Cancelling_a_roll_pays_nothing()
    {
        Loop.RollAll();
        Loop.CancelRoll();

        // Twice the length of the one-second animation, so a roll still alive would have been
        // paid.
        game.Frames(40, FrameSeconds);

        Assert.Empty(rollEnds);
        Assert.Equal(LargeNumber.Zero, Main.money.value);
    }
}
