using BenchmarkDotNet.Attributes;
using Pipdeck.Foundation;

namespace Pipdeck.Bench;

/// <summary>The arithmetic every value and price goes through, and the text forms of the save and the screen.</summary>
[MemoryDiagnoser]
public class LargeNumberBenchmarks
{
    readonly LargeNumber a = new(3.14159, 42);
    readonly LargeNumber b = new(2.71828, 40);
    readonly LargeNumber small = 1234.5;
    readonly string text = new LargeNumber(3.14159, 42).ToString();

    [Benchmark] public LargeNumber Add() => a + b;
    [Benchmark] public LargeNumber Multiply() => a * b;
    [Benchmark] public LargeNumber Divide() => a / b;
    [Benchmark] public bool Compare() => a > b;
    [Benchmark] public LargeNumber Pow() => LargeNumber.Pow(a, 1.5);
    [Benchmark] public string ToText() => a.ToString();
    [Benchmark] public LargeNumber Parse() => LargeNumber.Parse(text);
    [Benchmark] public string FormatNumberSuffixed() => Format.Number(a);
    [Benchmark] public string FormatNumberSmall() => Format.Number(small);
}
