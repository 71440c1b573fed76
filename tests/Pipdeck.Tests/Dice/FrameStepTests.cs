using Pipdeck.Dice;
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Dice;

public class FrameStepTests
{
    /// <summary>A kept step is the product worked out anew, to the bit, whatever changed since the last frame.</summary>
    [Fact]
    public void A_kept_step_is_the_product_worked_out_anew()
    {
        var step = new FrameStep();
        (float Frame, LargeNumber Rate, int Count)[] frames =
        {
            (1f / 60, 0.2, 1), (1f / 60, 0.2, 1), (1f / 30, 0.2, 1), (1f / 30, new LargeNumber(3.3, 250), 1),
            (1f / 30, new LargeNumber(3.3, 250), 25), (1f / 30, new LargeNumber(3.3, 250), 25), (0.0166f, 1.0000001, 25), (0, 5, 1),
        };
        foreach (var (frame, rate, count) in frames)
        {
            LargeNumber expected = count == 1 ? frame * rate : frame * rate * count;
            Assert.True(Bits.Identical(expected, step.Of(frame, rate, count)), $"{frame} × {rate} × {count}");
        }
    }
}
