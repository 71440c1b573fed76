/*
 * Sets the unlock text from an achievement with a reward whose param equals the card type's name.
 */
using Pipdeck.Meta;

namespace Pipdeck.Cards;

public partial class Card
{
    partial void FindAchievementUnlockText(ref string? text)
    {
        foreach (Achievement achievement in Achievement.achievements)
        {
            AchievementReward? reward = achievement.rewards.Find(r => r.param == cardType.name);
            // The loop goes on, so the last matching achievement wins.
            if (reward is not null) text = achievement.GetDesc(reward.level) + " to unlock";
        }
    }
}
