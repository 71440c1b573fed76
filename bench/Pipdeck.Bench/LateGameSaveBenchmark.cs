using BenchmarkDotNet.Attributes;
using Pipdeck.Core;
using Pipdeck.Persistence;

namespace Pipdeck.Bench;

/// <summary>Writing the late-game save, and starting the game from it (loading, building the whole model, first activation).</summary>
[MemoryDiagnoser]
public class LateGameSaveBenchmark
{
    [GlobalSetup(Target = nameof(Export))]
    public void StartLateGame() => BenchGames.Start(BenchGames.Late);

    [Benchmark]
    public int Export() => Store.Export(backup: true).Length;

    [Benchmark]
    public Main StartFromSave() => BenchGames.Start(BenchGames.Late).Main;
}
