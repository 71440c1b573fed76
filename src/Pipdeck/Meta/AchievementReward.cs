using Pipdeck.Foundation;

namespace Pipdeck.Meta;

/// <summary>
/// What an achievement grants at one level (or at every level, level −1): unlocking a lock or a
/// card type, or a multiplier on a value. Every action is idempotent, since it runs again at every
/// later level gain and at every start.
/// </summary>
public class AchievementReward
{
    /// <summary>Reward kind; the text key is "achievementRewards." + id.</summary>
    public string id = "";

    /// <summary>The achievement level that grants it; −1 means every level.</summary>
    public long level = -1;

    public Action<Achievement, AchievementReward> OnUnlocked = (_, _) => { };

    /// <summary>Turns <see cref="param"/> into display text; none shows it unchanged.</summary>
    public Func<string, string>? ParamFormat;

    /// <summary>What the reward applies to: a lock name, a card type name or a value name.</summary>
    public string param = "";

    /// <summary>Whether the reward is listed in texts.</summary>
    public bool visible = true;

    /// <summary>Copies the kind, level, action, parameter and its display form of <paramref name="parent"/>.</summary>
    public AchievementReward(AchievementReward? parent = null)
    {
        if (parent is null) return;
        id = parent.id;
        level = parent.level;
        OnUnlocked = parent.OnUnlocked;
        param = parent.param;
        ParamFormat = parent.ParamFormat;
    }

    /// <summary>Runs the reward when the achievement has reached its level (any level above 0 for level −1).</summary>
    public void CheckUnlock(Achievement achievement)
    {
        if (achievement.level <= 0) return;
        if (achievement.level >= level || level == -1) OnUnlocked(achievement, this);
    }

    public string GetText(Achievement achievement, long level) =>
        Txt.Get("achievementRewards." + id)
            .Replace("%param%", ParamFormat is not null ? ParamFormat(param) : param)
            .Replace("%reward%", Format.Number(achievement.GetReward(level - 1), 2, 10, true));
}
