using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;

namespace Pipdeck.Meta;

/// <summary>
/// A leveled goal that follows one kind of progress through its trigger. Its value rises one level
/// each time it reaches the goal of the next level; goals grow by a growth rule up to the maximum
/// level. Level and value are saved as "a_" + name + "_l" / "_v" and never reset by prestige.
/// </summary>
public partial class Achievement
{
    public enum compareMethods
    {
        /// <summary>The value must reach at least the goal; the best value counts.</summary>
        greater = 0,

        /// <summary>The value must equal the goal.</summary>
        even = 1,

        /// <summary>The value must fall to at most the goal; the lowest value counts.</summary>
        less = 2,
    }

    public static readonly List<Achievement> achievements = new();

    public string name;
    public string category;
    public IncreaseMethod goalIncreaseMethod;
    public IncreaseMethod rewardIncreaseMethod;
    public LargeNumber goalIncrease, baseGoal;
    public LargeNumber rewardIncrease, baseReward;

    /// <summary>The tracked number.</summary>
    public LargeNumber value;

    /// <summary>Goal of the next level.</summary>
    public LargeNumber goal;

    /// <summary>Goal of the current level (0 at level 0).</summary>
    public LargeNumber previousGoal;

    public long level;
    public long maxLevel;
    public compareMethods compareMethod;
    public Func<LargeNumber, string> formatFunc;

    /// <summary>Raised once for every level any achievement gains, before the level changes.</summary>
    public static event Action<Achievement>? OnAnyUnlocked;

    /// <summary>Raised at the end of every <see cref="Set"/>.</summary>
    public event Action<Achievement>? OnChange;

    public event Action<Achievement>? OnLevelup;
    public event Action<Achievement>? OnBeforeLevelup;

    public List<AchievementReward> rewards;
    public AchievementTrigger? trigger;

    string LevelKey => "a_" + name + "_l";
    string ValueKey => valueKey ??= "a_" + name + "_v";
    string? valueKey;

    /// <summary>
    /// Loads the saved level and value, re-applies the rewards already earned (so a lost lock opens
    /// again) and subscribes the trigger.
    /// </summary>
    public Achievement(string name, AchievementOptions? options = null, List<AchievementReward>? achievementRewards = null,
        AchievementTrigger? trigger = null)
    {
        this.name = name;
        // A level below 0 is damaged: it would pay every level up to 0 again (or never finish doing so).
        level = SavedItem.Long(LevelKey, 0, minimum: 0);
        rewards = achievementRewards ?? new List<AchievementReward>();
        options ??= new AchievementOptions();
        goalIncreaseMethod = options.goalIncreaseMethod ?? IncreaseMethod.Get(IncreaseMethod.Method.Multiply);
        rewardIncreaseMethod = options.rewardIncreaseMethod ?? IncreaseMethod.Get(IncreaseMethod.Method.Add);
        goalIncrease = options.goalIncrease;
        rewardIncrease = options.rewardIncrease;
        baseGoal = options.baseGoal;
        baseReward = options.baseReward;
        maxLevel = options.maxLevel;
        compareMethod = options.compareMethod;
        category = options.category;
        formatFunc = x => Format.Number(x, 2, 10, true);
        // A "less" achievement that never observed anything holds infinity, so its first observation counts.
        value = SavedItem.NumberOrInfinite(ValueKey,
            compareMethod == compareMethods.less ? LargeNumber.PositiveInfinity : LargeNumber.Zero);
        achievements.Add(this);
        goal = CalcGoal();
        previousGoal = CalcGoal(level - 1);
        foreach (AchievementReward reward in rewards) reward.CheckUnlock(this);
        this.trigger = trigger;
        trigger?.Init(this);
    }

    /// <summary>
    /// Feeds an observation: an absolute one replaces the value when it is better (any for
    /// <see cref="compareMethods.even"/>), otherwise it is added. Every goal reached grants a level,
    /// several at once if need be, each with its events and rewards. A NaN observation is ignored.
    /// </summary>
    public void Set(LargeNumber x, bool absolute = false)
    {
        if (x.IsNaN) return;
        if (value.IsNaN) value = 0;
        if (absolute) Record(x);
        else value += x;
        while (ReachedGoal() && level < maxLevel) LevelUp();
        OnChange?.Invoke(this);
        Store.SetItem(ValueKey, value);
    }

    void Record(LargeNumber x)
    {
        switch (compareMethod)
        {
            case compareMethods.greater:
                if (x > value) value = x;
                break;
            case compareMethods.less:
                if (value == LargeNumber.PositiveInfinity || x < value) value = x;
                break;
            default:
                value = x;
                break;
        }
    }

    void LevelUp()
    {
        OnAnyUnlocked?.Invoke(this);
        OnBeforeLevelup?.Invoke(this);
        level++;
        foreach (AchievementReward reward in rewards) reward.CheckUnlock(this);
        previousGoal = goal;
        goal = CalcGoal();
        OnLevelup?.Invoke(this);
        Store.SetItem(LevelKey, level.ToString(CultureInfo.InvariantCulture));
    }

    public bool ReachedGoal() => compareMethod switch
    {
        compareMethods.greater => value >= goal,
        compareMethods.even => value == goal,
        _ => value <= goal,
    };

    /// <summary>The goal of the next level, which stays the last goal at the maximum level.</summary>
    public LargeNumber CalcGoal() => CalcGoal(Math.Min(maxLevel - 1, level));

    /// <summary>The goal of reaching level <paramref name="level"/> + 1; 0 below level 0.</summary>
    public LargeNumber CalcGoal(long level) =>
        level < 0 ? LargeNumber.Zero : goalIncreaseMethod.ValuePerLevel(baseGoal, goalIncrease, level);

    public LargeNumber GetReward() => GetReward(Math.Min(maxLevel - 1, level));

    /// <summary>The multiplier reward at <paramref name="level"/>; 0 below level 0.</summary>
    public LargeNumber GetReward(long level) =>
        level < 0 ? LargeNumber.Zero : rewardIncreaseMethod.ValuePerLevel(baseReward, rewardIncrease, level);

    public static Achievement? Get(string name) => achievements.Find(a => a.name == name);

    /// <summary>
    /// Calls <paramref name="onChange"/> now and at the end of every <see cref="Set"/>, and
    /// <paramref name="onLevelup"/> after every level gained, until the returned subscription is disposed.
    /// </summary>
    public Subscription Bind(Action<Achievement> onChange, Action<Achievement> onLevelup) => Subscription.All(
        Subscription.Follow(onChange, h => OnChange += h, h => OnChange -= h, () => onChange(this)),
        Subscription.Follow(onLevelup, h => OnLevelup += h, h => OnLevelup -= h));

    /// <summary>Forgets every achievement and the subscribers of <see cref="OnAnyUnlocked"/>.</summary>
    internal static void ResetStatics()
    {
        achievements.Clear();
        OnAnyUnlocked = null;
    }
}
