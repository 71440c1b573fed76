using BenchmarkDotNet.Attributes;
using Pipdeck.Core;
using Pipdeck.Dice;

namespace Pipdeck.Bench;

/// <summary>
/// Rolling with all 25 dice owned: one row alone, and the game loop's whole roll (all five rows
/// rolled, scored, paid and recorded in the history).
/// </summary>
[MemoryDiagnoser]
public class RollBenchmark
{
    Main main = null!;
    GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var game = HeadlessGame.Start(BenchGames.Platform());
        main = game.Main;
        foreach (var die in main.diceUpgrades.upgrades) die.Reset(false, 50);
        loop = main.gameLoop;
        if (RollAndPay() <= 0) throw new InvalidOperationException("A roll of 25 owned dice scored nothing");
        BenchGames.RequireNoErrors(game.Platform);
    }

    [Benchmark(Baseline = true)]
    public int RollOneRow() => main.mainDiceGroup.RollAll().points.Count;

    /// <summary>What the loop does per roll: start it, then pay and record it when the animation ends.</summary>
    [Benchmark]
    public double RollAndPay()
    {
        loop.RollAll();
        loop.AnimationFinished(loop.latestRollDatas);
        loop.isRolling = false;
        return loop.latestRollDatas.sum.ToDouble();
    }
}
