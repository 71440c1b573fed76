using BenchmarkDotNet.Attributes;
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Bench;

/// <summary>
/// The pay-out for time away must not grow with the absence: one minute, six hours, and ten years
/// (the cap of an offline time upgraded to 87,600 hours), with combination, minute and draw cards
/// in the hand so every replay runs.
/// </summary>
[MemoryDiagnoser]
public class TimeAwayBenchmark
{
    const long TenYearCapLevel = 87_600 - 6;

    [Params(60, 6 * 60 * 60, 10L * 365 * 24 * 60 * 60)]
    public long SecondsAway;

    Main main = null!;
    RecordingPresentation presentation = null!;

    [GlobalSetup]
    public void Setup()
    {
        var game = HeadlessGame.Start(BenchGames.Platform());
        main = game.Main;
        presentation = game.Platform.Presentation;
        main.offlineTime.Reset(false, TenYearCapLevel);
        main.lastRollsMedian.Set(1e6);
        foreach (string name in new[] { "19", "20", "360", "F", "PI", "K", "Q" }) CardType.Get(name)!.SetAmount(4);
        main.HandleTimeAway(SecondsAway);
        BenchGames.RequireNoErrors(game.Platform);
    }

    [Benchmark]
    public void HandleTimeAway()
    {
        main.HandleTimeAway(SecondsAway);
        // The recorder keeps every summary; the screens would show and drop it.
        presentation.Popups.Clear();
    }
}
