using Pipdeck.Cards;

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

        Assert.Null(shown);
        Assert.Equal("Not unlockable for now.", Assert.Single(game.Platform.Presentation.Popups).Text);
    }
}
