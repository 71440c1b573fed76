using BenchmarkDotNet.Attributes;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Bench;

/// <summary>
/// One bulk purchase of 1 to 10^9 levels: the price comes from the closed-form sums, so the cost
/// must not grow with the number of levels.
/// </summary>
[MemoryDiagnoser]
public class UpgradeBulkBuyBenchmark
{
    Upgrade upgrade = null!;
    Currency gems = null!;
    LargeNumber budget;

    [Params(1L, 1_000L, 1_000_000L, 1_000_000_000L)]
    public long Levels;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        BenchGames.Platform().Install();
        IncreaseMethod.Init();
        BuyAmount.Init();
        gems = new Currency("gems");
        upgrade = new Upgrade("dice_main0", 10, 1, 1.07, 1);
        budget = upgrade.GetCummulativePrice(0, Levels);
        // Both purchases must buy exactly the requested levels, or the figures measure nothing.
        if (BuyRequested() != Levels || BuyAffordable() != Levels)
            throw new InvalidOperationException("The bulk purchase did not buy " + Levels + " levels");
    }

    /// <summary>Buys the requested number of levels with exactly their price in the currency.</summary>
    [Benchmark(Baseline = true)]
    public long BuyRequested()
    {
        upgrade.Reset();
        gems.Set(budget);
        return upgrade.UpgradeMultiple(Levels);
    }

    /// <summary>Buys as many levels as the same money affords (the "max" choice).</summary>
    [Benchmark]
    public long BuyAffordable()
    {
        upgrade.Reset();
        gems.Set(budget);
        return upgrade.UpgradeMultiple(-1);
    }
}
