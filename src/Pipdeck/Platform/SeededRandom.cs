/*
 * Four words hold the whole state: InitState fills them from a seed, Next steps them, and Value
 * and both Range overloads draw through Next. Saving State and setting it back therefore repeats
 * the same draws. Adding or dropping a draw shifts the results that follow for a given seed.
 */
using System.Globalization;

namespace Pipdeck.Platform;

/// <summary>xoshiro128** generator: fast, seedable, and its four-word state saves as text.</summary>
public sealed class SeededRandom : IRandomSource
{
    uint s0, s1, s2, s3;

    public SeededRandom(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        // SplitMix32 spreads the seed over the state so nearby seeds give unrelated sequences.
        uint x = unchecked((uint)seed);
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    static uint SplitMix(ref uint x)
    {
        unchecked
        {
            uint z = x += 0x9E3779B9;
            z = (z ^ (z >> 16)) * 0x85EBCA6B;
            z = (z ^ (z >> 13)) * 0xC2B2AE35;
            return z ^ (z >> 16);
        }
    }

    uint Next()
    {
        unchecked
        {
            uint result = RotateLeft(s1 * 5, 7) * 9;
            // Taken before s1 changes; s1 and s0 then mix in the already updated s2 and s3, so
            // reordering these steps changes the sequence.
            uint t = s1 << 9;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = RotateLeft(s3, 11);
            return result;
        }
    }

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    public int Range(int minInclusive, int maxExclusive)
    {
        // An empty or reversed range takes no draw, so the state stays put.
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        // Scales the 32-bit draw to 0..span-1: for Range(1, 7), a draw of 2^31 gives (2^31 * 6) >>
        // 32 = 3, so 4.
        return (int)(minInclusive + (long)((Next() * span) >> 32));
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>24 random bits over 2^24 − 1, so both 0 and 1 can come up.</summary>
    public float Value => (Next() >> 8) / 16777215f;

    public string State
    {
        get => string.Join(":", s0, s1, s2, s3);
        set
        {
            string[] words = value.Split(':');
            // Checked before any word is assigned, so a wrong count leaves the state unchanged.
            if (words.Length != 4) throw new FormatException("Random state needs four words: " + value);
            s0 = uint.Parse(words[0], CultureInfo.InvariantCulture);
            s1 = uint.Parse(words[1], CultureInfo.InvariantCulture);
            s2 = uint.Parse(words[2], CultureInfo.InvariantCulture);
            s3 = uint.Parse(words[3], CultureInfo.InvariantCulture);
        }
    }
}
