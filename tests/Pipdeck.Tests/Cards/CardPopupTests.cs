/*
 * Covers what a card shows when its popup is requested: an unlocked card goes to the
 * Main.cardPopup callback, while a locked one produces a text popup on the platform's
 * presentation, which records it for the assertions.
 */
using Pipdeck.Cards;
using Pipdeck.Foundation;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class CardPopupTests : CardGameTest
{
    [Fact]
    public void An_unlocked_card_opens_the_card_popup_with_itself()
    {
        Card? shown = null;
        Main.cardPopup = card => shown = card;
        var king = new Card("K", Card.ColorType.SPADES);

        king.ShowPopup();

        Assert.Same(king, shown);
        Assert.Empty(game.Platform.Presentation.Popups);
    }

    [Fact]
    public void A_locked_curse_twin_without_an_unlocking_reward_says_so()
    {
        Card? shown = null;
        Main.cardPopup = card => shown = card;

        new Card("-T4", Card.ColorType.HEARTS).ShowPopup();

        // The callback must stay untouched for a locked card; the message goes to the presentation
        // instead.
        Assert.Null(shown);
        Assert.Equal("Not unlockable for now.", Assert.Single(game.Platform.Presentation.Popups).Text);
    }

    [Fact]
    public void The_unlock_hint_of_a_locked_card_keeps_the_game_s_own_notation_whatever_the_player_chose()
    {
        // Card 11 comes with level 11 of the money achievement, whose goal is 1e33.
        Txt.SetTable(new Dictionary<string, string> { ["achievementTriggers.totalCurrency"] = "Earn %goal% %currency%" });
        var card = new Card("11", Card.ColorType.HEARTS);
        // The expected text is taken while standard notation is still active, before the switch
        // below.
        string standard = Pipdeck.Meta.CardUnlockHints.FromAchievements(card)!;
        Assert.Contains("1De", standard);
        try
        {
            Format.notation = Notation.Scientific;
            card.ShowPopup();
        }
        finally
        {
            // The notation is static and outlives this game, so it is put back even when the popup
            // throws; otherwise later tests would format numbers differently.
            Format.notation = Notation.Standard;
        }

        Assert.Equal(standard, Assert.Single(game.Platform.Presentation.Popups).Text);
    }
}
