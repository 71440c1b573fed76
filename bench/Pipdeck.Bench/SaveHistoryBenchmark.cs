using BenchmarkDotNet.Attributes;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Bench;

/// <summary>
/// The history of saves at the save, with the late-game save and files in memory (so the figures are
/// the history's own work, without the disk): a save between two kept minutes, and a save that is
/// kept, with the pruning of a history at its full size.
/// </summary>
[MemoryDiagnoser]
public class SaveHistoryBenchmark
{
    readonly HeadlessPlatform platform = new();
    SaveHistory history = null!;

    [GlobalSetup]
    public void FillHistory()
    {
        platform.Clock.TimeZone = TimeZoneInfo.Utc;
        history = new SaveHistory(platform.Storage, platform.Clock);
        // A week and a day of saves a minute apart: the history at its full size.
        for (int minute = 0; minute < 8 * 24 * 60; minute++)
        {
            platform.Clock.Advance(60);
            history.Keep(BenchGames.LateGameSave);
        }
    }

    /// <summary>Every save but one a minute: ten seconds after the last one kept.</summary>
    [Benchmark]
    public void SaveBetweenMinutes()
    {
        platform.Clock.Advance(10);
        history.Keep(BenchGames.LateGameSave);
        platform.Clock.Advance(-10);
    }

    /// <summary>A minute on: the save is kept and the history pruned.</summary>
    [Benchmark]
    public void SaveKept()
    {
        platform.Clock.Advance(60);
        history.Keep(BenchGames.LateGameSave);
    }
}
