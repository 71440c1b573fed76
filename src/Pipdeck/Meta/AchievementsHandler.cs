using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Meta;

/// <summary>
/// The game's 28 achievements. Built once per start after the card piles: every level pays a gem,
/// and the rewards open the game's features and most of its card types step by step.
/// </summary>
public partial class AchievementsHandler
{
    /// <summary>The game this belongs to, and its economy.</summary>
    readonly IMetaGame game;
    readonly Economy economy;

    /// <summary>Every achievement's options are copied from these.</summary>
    readonly AchievementOptions baseOptions;

    public AchievementsHandler(IMetaGame game)
    {
        this.game = game;
        economy = game.Economy;
        Achievement.OnAnyUnlocked += PayLevelUp;
        BuildRewardTemplates();
        BuildTriggerTemplates();
        baseOptions = new AchievementOptions
        {
            baseGoal = 1000,
            goalIncrease = 10,
            goalIncreaseMethod = IncreaseMethod.Get(IncreaseMethod.Method.Multiply),
            baseReward = 1.01,
            rewardIncrease = 1.01,
            rewardIncreaseMethod = IncreaseMethod.Get(IncreaseMethod.Method.Multiply),
            maxLevel = 1000,
            compareMethod = Achievement.compareMethods.greater,
            category = "basic",
        };
        BuildCatalog();
    }

    /// <summary>Every level gained: the badge, a gem and the sound.</summary>
    void PayLevelUp(Achievement achievement)
    {
        NotificationIcon.Get("achievement")?.Show();
        economy.gems.Add(1);
        SoundPlayer.Play("achievement");
    }

    /// <summary>The base options with this achievement's goal rule and maximum level.</summary>
    AchievementOptions Goals(LargeNumber baseGoal, LargeNumber increase, IncreaseMethod.Method rule, long maxLevel,
        bool lowerIsBetter = false) =>
        new(baseOptions)
        {
            baseGoal = baseGoal,
            goalIncrease = increase,
            goalIncreaseMethod = IncreaseMethod.Get(rule),
            maxLevel = maxLevel,
            compareMethod = lowerIsBetter ? Achievement.compareMethods.less : Achievement.compareMethods.greater,
        };

    static void Add(string name, AchievementTrigger trigger, AchievementOptions options, params AchievementReward[] rewards) =>
        _ = new Achievement(name, options, rewards.ToList(), trigger);
}
