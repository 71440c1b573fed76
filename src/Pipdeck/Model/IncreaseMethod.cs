using Pipdeck.Foundation;

namespace Pipdeck.Model;

/// <summary>
/// A growth rule: the value at a level, the summed cost of a range of levels and the number of
/// levels a budget pays for. The two registered rules use closed forms and never loop per level.
/// </summary>
public class IncreaseMethod
{
    public enum Method
    {
        Add = 0,
        Multiply = 1,
    }

    public Method type;
    public Func<LargeNumber, LargeNumber, long, LargeNumber> ValuePerLevel;

    /// <summary>(base, increase, toLevel, fromLevel): the sum of <see cref="ValuePerLevel"/> over fromLevel … toLevel − 1.</summary>
    public Func<LargeNumber, LargeNumber, long, long, LargeNumber> CostTo;

    /// <summary>(base, increase, money, fromLevel): how many levels from fromLevel the money pays for, rounded down.</summary>
    public Func<LargeNumber, LargeNumber, LargeNumber, long, LargeNumber> GetMaxLevel;

    public static readonly List<IncreaseMethod> methods = new();

    /// <summary>Registers a rule whose cost and affordable count are summed level by level.</summary>
    public IncreaseMethod(Method type, Func<LargeNumber, LargeNumber, long, LargeNumber> ValuePerLevel)
    {
        this.type = type;
        this.ValuePerLevel = ValuePerLevel;
        CostTo = GenericCostTo;
        GetMaxLevel = GenericGetMaxLevel;
        methods.Add(this);
    }

    /// <summary>Registers the additive and the multiplicative rule with their closed forms.</summary>
    public static void Init()
    {
        new IncreaseMethod(Method.Add, ValueAdd) { CostTo = CostToAdd, GetMaxLevel = GetMaxLevelAdd };
        new IncreaseMethod(Method.Multiply, ValueMultiply) { CostTo = CostToMultiply, GetMaxLevel = GetMaxLevelMultiply };
    }

    public static IncreaseMethod Get(Method method) => methods.Find(m => m.type == method)!;

    static LargeNumber ValueAdd(LargeNumber b, LargeNumber i, long level) => b + i * level;

    static LargeNumber ValueMultiply(LargeNumber b, LargeNumber i, long level) => b * LargeNumber.Pow(i, (double)level);

    /// <summary>The arithmetic series b + i·k for k = fromLevel … toLevel − 1.</summary>
    public static LargeNumber CostToAdd(LargeNumber baseValue, LargeNumber increase, long toLevel, long fromLevel)
    {
        LargeNumber t = toLevel;
        LargeNumber sum = t / 2 * (baseValue * 2 + (t - 1) * increase);
        return fromLevel != 0 ? sum - CostToAdd(baseValue, increase, fromLevel, 0) : sum;
    }

    /// <summary>The positive root n of (i/2)·n² + s·n = money with s = b + f·i − i/2, rounded down.</summary>
    public static LargeNumber GetMaxLevelAdd(LargeNumber baseValue, LargeNumber increase, LargeNumber money, long fromLevel)
    {
        LargeNumber estimate;
        if (increase == 0)
        {
            estimate = LargeNumber.Floor(money / baseValue);
        }
        else
        {
            LargeNumber s = baseValue + (fromLevel * increase - increase / 2);
            LargeNumber root = LargeNumber.Sqrt(s * s + increase * 2 * money);
            // For s > 0 the same root as 2m / (√… + s): no cancellation when s² dwarfs 2·i·m.
            LargeNumber n = s > 0 ? money * 2 / (root + s) : (root - s) / increase;
            estimate = LargeNumber.Floor(n);
        }
        return ExactCount(estimate, money, n => CostToAdd(baseValue, increase, fromLevel + n, fromLevel));
    }

    /// <summary>The geometric series b·i^k for k = fromLevel … toLevel − 1.</summary>
    static LargeNumber CostToMultiply(LargeNumber b, LargeNumber i, long t, long f)
    {
        if (i == 1) return b * (t - f);
        return b * ((1 - LargeNumber.Pow(i, (double)t)) - (1 - LargeNumber.Pow(i, (double)f))) / (1 - i);
    }

    static LargeNumber GetMaxLevelMultiply(LargeNumber b, LargeNumber i, LargeNumber m, long f)
    {
        if (b == 0) throw new ArgumentException("base cannot be 0");
        if (i <= 0) throw new ArgumentException("increase must be more than 0");
        LargeNumber estimate;
        if (i == 1)
        {
            estimate = LargeNumber.Floor(m / b);
        }
        else
        {
            LargeNumber z = LargeNumber.Pow(i, (double)f) - m * (1 - i) / b;
            double q = LargeNumber.Log(z) / LargeNumber.Log(i);
            estimate = LargeNumber.Floor(new LargeNumber(q) - f);
        }
        return ExactCount(estimate, m, n => CostToMultiply(b, i, f + n, f));
    }

    /// <summary>Counts at which a ±1 step is still meaningful in double precision.</summary>
    const double ExactCountLimit = 1e15;

    /// <summary>
    /// Corrects the rounded-down root by at most a step each way so that the count is the largest
    /// one whose closed-form cost fits the money: the logarithm and square root can land a hair
    /// below a whole number when the money equals a cost exactly.
    /// </summary>
    static LargeNumber ExactCount(LargeNumber estimate, LargeNumber money, Func<long, LargeNumber> costOf)
    {
        if (!estimate.IsFinite || estimate < 0 || estimate > ExactCountLimit) return estimate;
        long n = estimate.ToLong();
        if (n > 0 && costOf(n) > money) return n - 1;
        if (costOf(n + 1) <= money) return n + 1;
        return n;
    }

    LargeNumber GenericCostTo(LargeNumber b, LargeNumber i, long toLevel, long fromLevel)
    {
        LargeNumber sum = LargeNumber.Zero;
        for (long k = fromLevel; k < toLevel; k++) sum += ValuePerLevel(b, i, k);
        return sum;
    }

    LargeNumber GenericGetMaxLevel(LargeNumber b, LargeNumber i, LargeNumber money, long fromLevel)
    {
        long level = fromLevel;
        while (level < long.MaxValue)
        {
            LargeNumber left = money - ValuePerLevel(b, i, level);
            if (left < 0) break;
            money = left;
            level++;
        }
        return level - fromLevel;
    }
}
