namespace Pipdeck.Platform;

/// <summary>The one seedable uniform generator all game randomness goes through.</summary>
public interface IRandomSource
{
    /// <summary>Uniform integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>Uniform float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>Uniform float in [0, 1], both ends included.</summary>
    float Value { get; }

    /// <summary>Restarts the sequence from a seed.</summary>
    void InitState(int seed);

    /// <summary>The full generator state as text, to save and restore around a seeded draw.</summary>
    string State { get; set; }
}
