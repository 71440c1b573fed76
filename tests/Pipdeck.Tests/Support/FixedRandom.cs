using Pipdeck.Platform;

namespace Pipdeck.Tests.Support;

/// <summary>A random source that hands out a fixed sequence of uniform draws, for exact choice tests.</summary>
public sealed class FixedRandom : IRandomSource
{
    readonly Queue<float> values;

    public FixedRandom(params float[] values) => this.values = new Queue<float>(values);

    public float Value => values.Dequeue();

    public int Range(int minInclusive, int maxExclusive) =>
        Math.Min(maxExclusive - 1, minInclusive + (int)(Value * (maxExclusive - minInclusive)));

    public float Range(float minInclusive, float maxInclusive) => minInclusive + Value * (maxInclusive - minInclusive);

    public void InitState(int seed) { }

    public string State { get => ""; set { } }
}
