using Pipdeck.Foundation;
using Pipdeck.Persistence;

namespace Pipdeck.Model;

/// <summary>
/// A named progress bar with a level: added progress buys as many levels at once as it pays for
/// under the growth rule, keeping the remainder.
/// </summary>
public class Levelable
{
    public static readonly List<Levelable> levelables = new();

    public string name;
    public LargeNumber baseCost;
    public LargeNumber costIncrease;
    public LargeNumber progress;

    /// <summary>Cost of the current level; its multipliers change the cost.</summary>
    public Value cost;
    public long level;

    /// <summary>Level at which the bar shows as full; leveling goes on past it.</summary>
    public long maxLevel;
    public IncreaseMethod increaseMethod;
    public string marker;

    /// <summary>Levels gained at once.</summary>
    public event Action<long>? OnLevelUp;

    /// <summary>The progress just added (not the total).</summary>
    public event Action<LargeNumber>? OnChange;

    string LevelKey => levelKey ??= "l_" + name + "_l";
    string ProgressKey => progressKey ??= "l_" + name + "_p";
    string? levelKey, progressKey;

    public Levelable(string name, LargeNumber baseCost, LargeNumber costIncrease, long maxLevel, IncreaseMethod increaseMethod,
        string marker = "")
    {
        this.name = name;
        this.baseCost = baseCost;
        cost = new Value("l_" + name + "_c", baseCost, marker, true);
        this.costIncrease = costIncrease;
        this.maxLevel = maxLevel;
        level = SavedItem.Long(LevelKey, 0);
        progress = SavedItem.Number(ProgressKey, LargeNumber.Zero);
        this.increaseMethod = increaseMethod;
        this.marker = marker;
        CalcCost(level);
        levelables.Add(this);
        // A cheaper cost (a new multiplier) may let the stored progress pay for a level at once.
        cost.OnChange += _ => AddProgress(0, true);
        AddProgress(0, true);
    }

    public void AddProgress(LargeNumber addProgress, bool force = false)
    {
        if (addProgress == 0 && !force) return;
        progress += addProgress;
        if (progress >= cost.ModValue()) LevelUp();
        Store.SetItem(ProgressKey, progress);
        OnChange?.Invoke(addProgress);
    }

    void LevelUp()
    {
        LargeNumber b = cost.GetMod(baseCost);
        long n = LevelCount.ToLong(increaseMethod.GetMaxLevel(b, costIncrease, progress, level));
        if (n <= 0) return;
        progress += increaseMethod.CostTo(b, costIncrease, level, 0) - increaseMethod.CostTo(b, costIncrease, level + n, 0);
        level += n;
        Store.SetItem(LevelKey, level.ToString());
        // Raising the cost re-enters AddProgress(0, true), which levels further if the remainder still pays.
        CalcCost(level);
        OnLevelUp?.Invoke(n);
    }

    public void CalcCost() => CalcCost(level);

    public void CalcCost(long level) => cost.Set(increaseMethod.ValuePerLevel(baseCost, costIncrease, level));

    /// <summary>Back to level 0 with no progress; raises <see cref="OnChange"/> with the cleared progress negated.</summary>
    public void Reset()
    {
        level = 0;
        LargeNumber cleared = progress;
        progress = LargeNumber.Zero;
        cost.Set(baseCost);
        OnChange?.Invoke(-cleared);
        Store.SetItem(LevelKey, "0");
        Store.SetItem(ProgressKey, LargeNumber.Zero.ToString());
    }

    /// <summary>Fill ratio of the bar; 1 from <see cref="maxLevel"/> on.</summary>
    public double GetProgressDiv() => level >= maxLevel ? 1.0 : (progress / cost.ModValue()).ToDouble();

    public string GetProgressDivString() => level >= maxLevel
        ? "MAX"
        : Format.Number(progress, 2, 2, false) + " / " + Format.Number(cost.ModValue(), 2, 10, true);

    public static Levelable? Get(string name) => levelables.Find(l => l.name == name);

    public static List<Levelable> GetByMarker(string marker) => levelables.FindAll(l => l.marker == marker);

    public static void ResetByMarker(string marker)
    {
        foreach (Levelable l in GetByMarker(marker)) l.Reset();
    }
}
