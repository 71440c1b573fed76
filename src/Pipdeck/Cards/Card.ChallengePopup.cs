/*
 * Finds the challenge whose reward is "c_" plus the card type's name and builds the unlock text
 * from its title, leaving the text unchanged when none matches.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;

namespace Pipdeck.Cards;

public partial class Card
{
    partial void FindChallengeUnlockText(ref string? text)
    {
        string lockName = "c_" + cardType.name;
        var challenge = Main.instance.challengeHandler?.challenges.Find(c => c.rewardUnlock == lockName);
        if (challenge is not null)
            text = "Beat the " + Txt.Get("challenges." + challenge.name + ".title") + " challenge to unlock";
    }
}
