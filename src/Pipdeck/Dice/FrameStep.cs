using Pipdeck.Foundation;

namespace Pipdeck.Dice;

/// <summary>
/// A per-frame increment of an accumulator: frame length × rate (× a count). At a steady frame
/// length and rate it is the same number every frame, so it is kept and worked out again only when
/// an input changed; the result is the same product, bit for bit, as working it out every frame.
/// </summary>
struct FrameStep
{
    int frameBits, count;
    LargeNumber rate, step;
    bool known;

    public LargeNumber Of(float frame, LargeNumber rate, int count = 1)
    {
        int bits = BitConverter.SingleToInt32Bits(frame);
        if (!known || bits != frameBits || count != this.count || !Bits.Identical(rate, this.rate))
        {
            // The same operations, in the same order, as the accumulators always used.
            step = count == 1 ? frame * rate : frame * rate * count;
            (frameBits, this.count, this.rate, known) = (bits, count, rate, true);
        }
        return step;
    }
}
