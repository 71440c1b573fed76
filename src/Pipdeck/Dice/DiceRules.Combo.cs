namespace Pipdeck.Dice;

public static partial class DiceRules
{
    /// <summary>A row's combination. The numbering is not the ranking; it is stored and compared as these numbers.</summary>
    public enum Combo
    {
        NOTHING = 0,
        FIVE = 1,
        FULLHOUSE = 2,
        FOUR = 3,
        TRIPLET = 4,
        PAIR = 5,
        STRAIGHT = 6,
        TWOPAIR = 7,
    }
}
