/*
 * Builds three reward templates holding the action and text form of a kind, and the factories that
 * copy them with a level and target for the catalogue. The actions run later, through
 * AchievementReward.CheckUnlock, and may run repeatedly, so each must tolerate repetition.
 */
using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Meta;

public partial class AchievementsHandler
{
    /// <summary>
    /// Null until BuildRewardTemplates runs, so no factory below may be called earlier.
    /// </summary>
    AchievementReward unlockReward = null!, cardReward = null!, multiplierReward = null!;

    void BuildRewardTemplates()
    {
        unlockReward = new AchievementReward
        {
            id = "unlock",
            OnUnlocked = (_, reward) => Lock.Unlock(reward.param),
            ParamFormat = p => Txt.Get("locks." + p),
        };
        cardReward = new AchievementReward
        {
            id = "card",
            OnUnlocked = (_, reward) => UnlockCard(reward.param),
            ParamFormat = p => p.ToUpperInvariant(),
        };
        // The template keeps level −1, so the factor is renewed at each level: level 3 gives
        // 1.01^3 = 1.030301. The name is fixed per achievement, so a repeat addresses the same
        // multiplier.
        multiplierReward = new AchievementReward
        {
            id = "multiplier",
            OnUnlocked = (achievement, reward) => Value.Get(reward.param)!.SetMultiplier(achievement.name + "Ach",
                achievement.GetReward(achievement.level - 1), Multiplier.Type.Multiply, "", true),
            ParamFormat = p => Txt.Get("values." + p),
        };
    }

    /// <summary>Unlocks the card type; announces it only when it was still locked.</summary>
    static void UnlockCard(string typeName)
    {
        Lock cardLock = Lock.Get("c_" + typeName);
        // Has to be read before Unlock, or the card would never count as newly unlocked and no
        // popup would appear.
        bool wasLocked = !cardLock.unlocked;
        cardLock.Unlock();
        if (!wasLocked) return;
        // A popup's text, in the game's own notation whatever the player chose.
        PopupHolder.Popup("You unlocked a new Card!\nAdd it to you deck on your next prestige to try it out!\n\n"
            + typeName.ToUpperInvariant() + "\n\n" + Format.InStandardNotation(() => CardType.Get(typeName)?.GetText() ?? ""));
    }

    AchievementReward Unlock(long level, string lockName) => new(unlockReward) { level = level, param = lockName };

    /// <summary>
    /// Takes the bare type name; UnlockCard adds the prefix, so "P" opens the lock "c_P".
    /// </summary>
    AchievementReward Card(long level, string typeName) => new(cardReward) { level = level, param = typeName };

    /// <summary>1.01 ^ level on the value, under the multiplier named after the achievement + "Ach"; every level.</summary>
    AchievementReward MultiplierOn(string valueName) => new(multiplierReward) { param = valueName };
}
