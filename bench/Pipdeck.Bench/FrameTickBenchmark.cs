using BenchmarkDotNet.Attributes;
using Pipdeck.Core;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Bench;

/// <summary>
/// One frame of a running game at 60 frames a second, without a roll in progress: timers, the
/// periodic ticks, play time, the game loop's automations and the save cadence.
/// </summary>
[MemoryDiagnoser]
public class FrameTickBenchmark
{
    HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = HeadlessGame.Start(new HeadlessPlatform());
        game.Frames(600, 1f / 60);
    }

    [Benchmark]
    public void Frame() => game.Frame(1f / 60);
}
