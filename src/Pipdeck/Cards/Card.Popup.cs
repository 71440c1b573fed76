using Pipdeck.Foundation;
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
            cardType.context.cardPopup?.Invoke(this);
            return;
        }
        // A popup's text, in the game's own notation whatever the player chose.
        PopupHolder.Popup(Format.InStandardNotation(() => cardType.context.unlockHint(this) ?? "Not unlockable for now."));
    }
}
