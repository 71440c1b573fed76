namespace Pipdeck.Cards;

public partial class CardPile
{
    /// <summary>The 13 types of the standard deck, in deck order.</summary>
    public static readonly string[] StandardTypes = { "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A" };

    static readonly Card.ColorType[] ColorOrder =
        { Card.ColorType.DIAMONDS, Card.ColorType.CLUBS, Card.ColorType.HEARTS, Card.ColorType.SPADES };

    /// <summary>The 52 standard cards: each standard type in all four colours.</summary>
    public static List<Card> GetDefaultCards() => GetAllColorsMultiple(StandardTypes);

    public static List<Card> GetAllColorsMultiple(IEnumerable<string> typeNames) => typeNames.SelectMany(GetAllColors).ToList();

    /// <summary>Four new cards of the type: diamonds, clubs, hearts, spades.</summary>
    public static List<Card> GetAllColors(string typeName) => ColorOrder.Select(c => new Card(typeName, c)).ToList();
}
