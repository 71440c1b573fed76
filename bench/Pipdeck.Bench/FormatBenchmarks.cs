using BenchmarkDotNet.Attributes;
using Pipdeck.Foundation;

namespace Pipdeck.Bench;

/// <summary>The standard display of a number, as every label shows it, for each of its forms and in each notation.</summary>
[MemoryDiagnoser]
public class FormatBenchmarks
{
    /// <summary>Whole, fractional, tiny (decimals added until a digit shows), suffixed, scientific, far beyond the double range.</summary>
    public static IEnumerable<LargeNumber> Numbers() =>
    [
        1234, 1234.5, 0.004, new LargeNumber(1.23456, 13), new LargeNumber(3.14159, 42), new LargeNumber(1.23456, 54321),
    ];

    [ParamsSource(nameof(Numbers))]
    public LargeNumber N;

    /// <summary>The notation the player chose for the window's labels.</summary>
    [ParamsAllValues]
    public Notation Notation;

    readonly char[] buffer = new char[Format.MaxNumberLength];

    [Benchmark(Baseline = true)]
    public string Number() => Format.Number(N, notation: Notation);

    /// <summary>The same text into a label's own buffer.</summary>
    [Benchmark]
    public int NumberIntoBuffer() => Format.TryNumber(N, buffer, out int written, notation: Notation) ? written : -1;
}
