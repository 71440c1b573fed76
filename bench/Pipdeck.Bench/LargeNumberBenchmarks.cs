using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Pipdeck.Foundation;

namespace Pipdeck.Bench;

/// <summary>
/// The arithmetic every value and price goes through, in three magnitude classes, each operation
/// beside the same operation on doubles (the baseline of its category, in the Ratio column).
/// Every benchmark runs over <see cref="MagnitudeOperands.Count"/> operand pairs and stores its
/// results, so the figures are the time of one operation in a loop, as the game runs them.
/// The doubles are always the pairs of the class inside the double range: a double operation
/// costs the same at every magnitude.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LargeNumberBenchmarks
{
    const int N = MagnitudeOperands.Count;

    [Params(MagnitudeOperands.Small, MagnitudeOperands.High, MagnitudeOperands.Huge)]
    public string Magnitude = MagnitudeOperands.Small;

    LargeNumber[] a = null!, b = null!, results = null!;
    double[] da = null!, db = null!, powers = null!, doubleResults = null!;
    bool[] flags = null!;

    [GlobalSetup]
    public void Setup()
    {
        (a, b) = MagnitudeOperands.Pairs(Magnitude);
        (LargeNumber[] sa, LargeNumber[] sb) = MagnitudeOperands.Pairs(MagnitudeOperands.Small);
        da = Array.ConvertAll(sa, x => x.ToDouble());
        db = Array.ConvertAll(sb, x => x.ToDouble());
        powers = MagnitudeOperands.Powers();
        results = new LargeNumber[N];
        doubleResults = new double[N];
        flags = new bool[N];
    }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("Add")]
    public void AddDouble() { for (int i = 0; i < N; i++) doubleResults[i] = da[i] + db[i]; }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Add")]
    public void Add() { for (int i = 0; i < N; i++) results[i] = a[i] + b[i]; }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("Subtract")]
    public void SubtractDouble() { for (int i = 0; i < N; i++) doubleResults[i] = da[i] - db[i]; }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Subtract")]
    public void Subtract() { for (int i = 0; i < N; i++) results[i] = a[i] - b[i]; }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("Multiply")]
    public void MultiplyDouble() { for (int i = 0; i < N; i++) doubleResults[i] = da[i] * db[i]; }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Multiply")]
    public void Multiply() { for (int i = 0; i < N; i++) results[i] = a[i] * b[i]; }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("Divide")]
    public void DivideDouble() { for (int i = 0; i < N; i++) doubleResults[i] = da[i] / db[i]; }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Divide")]
    public void Divide() { for (int i = 0; i < N; i++) results[i] = a[i] / b[i]; }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("Compare")]
    public void CompareDouble() { for (int i = 0; i < N; i++) flags[i] = da[i] > db[i]; }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Compare")]
    public void Compare() { for (int i = 0; i < N; i++) flags[i] = a[i] > b[i]; }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("Log10")]
    public void Log10Double() { for (int i = 0; i < N; i++) doubleResults[i] = Math.Log10(da[i]); }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Log10")]
    public void Log10() { for (int i = 0; i < N; i++) doubleResults[i] = LargeNumber.Log10(a[i]); }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("Pow")]
    public void PowDouble() { for (int i = 0; i < N; i++) doubleResults[i] = Math.Pow(da[i], powers[i]); }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Pow")]
    public void Pow() { for (int i = 0; i < N; i++) results[i] = LargeNumber.Pow(a[i], powers[i]); }
}
