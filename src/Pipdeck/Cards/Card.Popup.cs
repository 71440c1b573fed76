using Pipdeck.Core;
using Pipdeck.Platform;

namespace Pipdeck.Cards;

public partial class Card
{
    /// <summary>
    /// What a tap on the card shows: the card itself when its type is unlocked, otherwise how to
    /// unlock it (an achievement reward, else a challenge reward, else that it cannot be unlocked).
    /// </summary>
    public void ShowPopup()
    {
        if (cardType.loc.unlocked)
        {
            Main.instance.cardPopup?.Invoke(this);
            return;
        }
        string? text = null;
        FindAchievementUnlockText(ref text);
        if (text is null) FindChallengeUnlockText(ref text);
        PopupHolder.Popup(text ?? "Not unlockable for now.");
    }

    /// <summary>The last achievement with a reward for this type: its description of that level + " to unlock".</summary>
    partial void FindAchievementUnlockText(ref string? text);

    /// <summary>"Beat the … challenge to unlock" for the first challenge whose reward unlocks this type.</summary>
    partial void FindChallengeUnlockText(ref string? text);
}
