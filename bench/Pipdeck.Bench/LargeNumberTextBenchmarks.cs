/*
 * Times turning numbers into text and back. Setup runs outside the timing and prepares numbers and
 * texts, so the parse methods read ready strings in the form the writing methods produce. Each
 * benchmark walks its whole array once per invocation.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Pipdeck.Foundation;

namespace Pipdeck.Bench;

/// <summary>
/// The save's text form of numbers in the three magnitude classes, written and parsed, beside a
/// double's 15-digit text written and parsed (the baseline of each category).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LargeNumberTextBenchmarks
{
    /// <summary>
    /// Array lengths, loop bounds and OperationsPerInvoke must agree: the reported time is an
    /// invocation's time divided by this.
    /// </summary>
    const int N = MagnitudeOperands.Count;

    [Params(MagnitudeOperands.Small, MagnitudeOperands.High, MagnitudeOperands.Huge)]
    public string Magnitude = MagnitudeOperands.Small;

    LargeNumber[] numbers = null!, results = null!;
    string[] texts = null!, doubleTexts = null!;
    double[] doubles = null!, doubleResults = null!;

    [GlobalSetup]
    public void Setup()
    {
        numbers = MagnitudeOperands.Pairs(Magnitude).A;
        texts = Array.ConvertAll(numbers, x => x.ToString());
        // Small whatever the Magnitude, because exponents from 1000 up overflow a double (about
        // 1.8e308 at most); the baseline's input thus stays the same.
        doubles = Array.ConvertAll(MagnitudeOperands.Pairs(MagnitudeOperands.Small).A, x => x.ToDouble());
        doubleTexts = Array.ConvertAll(doubles, x => x.ToString("G15", CultureInfo.InvariantCulture));
        results = new LargeNumber[N];
        doubleResults = new double[N];
    }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("ToText")]
    public int ToTextDouble()
    {
        int length = 0;
        for (int i = 0; i < N; i++) length += doubles[i].ToString("G15", CultureInfo.InvariantCulture).Length;
        return length;
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("ToText")]
    public int ToText()
    {
        // Returning the summed lengths uses each string, so the work cannot be dropped as dead
        // code.
        int length = 0;
        for (int i = 0; i < N; i++) length += numbers[i].ToString().Length;
        return length;
    }

    [Benchmark(OperationsPerInvoke = N, Baseline = true), BenchmarkCategory("Parse")]
    public void ParseDouble()
    {
        // The culture must match the one Setup wrote with, or the decimal point could be misread.
        for (int i = 0; i < N; i++) doubleResults[i] = double.Parse(doubleTexts[i], NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Parse")]
    public void Parse()
    {
        for (int i = 0; i < N; i++) results[i] = LargeNumber.Parse(texts[i]);
    }
}
