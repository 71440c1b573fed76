namespace Pipdeck.Cards;

/// <summary>One copy of a card type in one colour (or a curse copy). Cards are equal by id.</summary>
public partial class Card
{
    /// <summary>The member names are part of the save format (card ids).</summary>
    public enum ColorType
    {
        DIAMONDS = 0,
        SPADES = 1,
        HEARTS = 2,
        CLUBS = 3,
        CURSE = 4,
    }

    public ColorType colorType;
    public CardType cardType;
    /// <summary>The type's name, "_", the colour's name: "K_HEARTS".</summary>
    public string id;

    public Card(CardType cardType, ColorType colorType)
    {
        this.cardType = cardType;
        this.colorType = colorType;
        id = cardType.name + "_" + colorType;
    }

    /// <summary>The type must exist.</summary>
    public Card(string cardTypeName, ColorType colorType)
        : this(CardType.Get(cardTypeName) ?? throw new ArgumentException("No card type named \"" + cardTypeName + "\".", nameof(cardTypeName)),
            colorType)
    {
    }

    /// <summary>The colour whose member name is exactly <paramref name="text"/>; any other text is an error.</summary>
    public static ColorType ParseColorType(string text)
    {
        foreach (ColorType c in Enum.GetValues<ColorType>())
            if (c.ToString() == text) return c;
        throw new FormatException("\"" + text + "\" is not a card colour.");
    }

    public override bool Equals(object? obj) => obj is Card other && other.id == id;

    public override int GetHashCode() => id.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => id;
}
