using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Meta;

/// <summary>The construction parameters of an <see cref="Achievement"/>; a copy starts from a parent's fields.</summary>
public class AchievementOptions
{
    /// <summary>Growth rule of the goals; none means <see cref="IncreaseMethod.Method.Multiply"/>.</summary>
    public IncreaseMethod? goalIncreaseMethod;

    /// <summary>Growth rule of the multiplier reward; none means <see cref="IncreaseMethod.Method.Add"/>.</summary>
    public IncreaseMethod? rewardIncreaseMethod;

    public LargeNumber goalIncrease = 1.1;
    public LargeNumber rewardIncrease = 1;
    public LargeNumber baseGoal = 1;
    public LargeNumber baseReward = 1;
    public long maxLevel = -1;
    public Achievement.compareMethods compareMethod = Achievement.compareMethods.greater;
    public Func<LargeNumber, string>? formatFunc;
    public string category = "default";

    public AchievementOptions(AchievementOptions? parent = null)
    {
        if (parent is null) return;
        goalIncreaseMethod = parent.goalIncreaseMethod;
        rewardIncreaseMethod = parent.rewardIncreaseMethod;
        goalIncrease = parent.goalIncrease;
        rewardIncrease = parent.rewardIncrease;
        baseGoal = parent.baseGoal;
        baseReward = parent.baseReward;
        maxLevel = parent.maxLevel;
        compareMethod = parent.compareMethod;
        formatFunc = parent.formatFunc;
        category = parent.category;
    }
}
