using Pipdeck.Cards;
using Pipdeck.Foundation;

namespace Pipdeck.Meta;

/// <summary>How a locked card's type is unlocked: by an achievement's reward, or by beating a challenge.</summary>
public static class CardUnlockHints
{
    /// <summary>The last achievement with a reward for the card's type: its description of that level + " to unlock".</summary>
    public static string? FromAchievements(Card card)
    {
        string? text = null;
        foreach (Achievement achievement in Achievement.achievements)
        {
            AchievementReward? reward = achievement.rewards.Find(r => r.param == card.cardType.name);
            if (reward is not null) text = achievement.GetDesc(reward.level) + " to unlock";
        }
        return text;
    }

    /// <summary>"Beat the … challenge to unlock" for the first challenge whose reward unlocks the card's type.</summary>
    public static string? FromChallenges(Card card, ChallengeHandler? challenges)
    {
        string lockName = "c_" + card.cardType.name;
        Challenge? challenge = challenges?.challenges.Find(c => c.rewardUnlock == lockName);
        return challenge is null ? null : "Beat the " + Txt.Get("challenges." + challenge.name + ".title") + " challenge to unlock";
    }
}
