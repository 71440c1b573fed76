using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;
using static Pipdeck.Model.IncreaseMethod.Method;

namespace Pipdeck.Tests.Model;

/// <summary>The closed forms against the level-by-level sums, for random bases, increases, start levels and counts up to 10^6.</summary>
[Collection(GameCollection.Name)]
public class IncreaseMethodPropertyTests : ModelGame
{
    const int Cases = 40;

    static double LogUniform(Random random, double low, double high) => Math.Pow(10, low + random.NextDouble() * (high - low));

    static long Levels(Random random, double maxLog10) => (long)Math.Floor(LogUniform(random, 0, maxLog10));

    static (LargeNumber b, LargeNumber i) Rule(IncreaseMethod.Method method, Random random) => method == Add
        ? (LogUniform(random, -2, 6), random.Next(8) == 0 ? 0 : LogUniform(random, -3, 4))
        : (LogUniform(random, -2, 6), 1 + LogUniform(random, -3, 0.3));

    [Theory]
    [InlineData(Add, 11)]
    [InlineData(Multiply, 12)]
    public void Closed_forms_agree_with_the_per_level_forms(IncreaseMethod.Method method, int seed)
    {
        IncreaseMethod closed = IncreaseMethod.Get(method);
        var generic = new IncreaseMethod(method, closed.ValuePerLevel);
        var random = new Random(seed);
        for (int c = 0; c < Cases; c++)
        {
            (LargeNumber b, LargeNumber i) = Rule(method, random);
            // The first cases take the largest count, once from level 0 and once from level 10^6.
            long from = c == 1 ? 1_000_000 : c == 0 || random.Next(4) == 0 ? 0 : Levels(random, 6);
            long n = c < 2 ? 1_000_000 : Levels(random, 6);
            string context = $"b={b} i={i} from={from} n={n}";

            LargeNumber cost = closed.CostTo(b, i, from + n, from);
            LargeNumber summed = generic.CostTo(b, i, from + n, from);
            double relativeError = LargeNumber.Abs((cost - summed) / summed).ToDouble();
            Assert.True(relativeError < 1e-9, $"{context}: closed {cost}, summed {summed}");

            // Money between the cost of n levels and the cost of n + 1 buys exactly n.
            LargeNumber between = cost + closed.ValuePerLevel(b, i, from + n) * (0.01 + 0.98 * random.NextDouble());
            Assert.True(new LargeNumber(n) == closed.GetMaxLevel(b, i, between, from), context);
            Assert.True(new LargeNumber(n) == generic.GetMaxLevel(b, i, between, from), context);
            // Money of exactly the cost still buys all n.
            Assert.True(new LargeNumber(n) == closed.GetMaxLevel(b, i, cost, from), context + " (exact cost)");
        }
    }
}
