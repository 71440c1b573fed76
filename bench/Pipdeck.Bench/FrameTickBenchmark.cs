using BenchmarkDotNet.Attributes;
using Pipdeck.Core;

namespace Pipdeck.Bench;

/// <summary>
/// One frame of a running game at 60 frames a second, without a roll in progress: timers, the
/// periodic ticks, play time, the game loop's automations and the save cadence.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameTickBenchmark
{
    [Params(BenchGames.New, BenchGames.Late)]
    public string State = BenchGames.New;

    HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = BenchGames.Start(State);
        // Rolls are measured on their own; here the loop only waits.
        Lock.Get("autoRoll").Dolock();
        game.Frames(600, 1f / 60);
        BenchGames.RequireNoErrors(game.Platform);
        if (game.Main.gameLoop.isRolling) game.Main.gameLoop.CancelRoll();
    }

    /// <summary>An average frame, the save every ten seconds included.</summary>
    [Benchmark]
    public void Frame() => game.Frame(1f / 60);

    /// <summary>A frame between two saves: the steady state, which should allocate nothing.</summary>
    [Benchmark]
    public void FrameBetweenSaves()
    {
        game.Main.saveCounter = 0;
        game.Frame(1f / 60);
    }
}
