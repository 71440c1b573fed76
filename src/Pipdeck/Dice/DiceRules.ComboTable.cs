namespace Pipdeck.Dice;

public static partial class DiceRules
{
    /// <summary>
    /// The fixed row of a combination: its text-key stem, the dice it needs, the share of rolls the
    /// offline simulation credits with it, its score multiplier and the row animation it plays.
    /// A new object on every call; numbers outside the enumeration read as nothing.
    /// </summary>
    public static ComboData GetComboData(Combo combo) => combo switch
    {
        Combo.FIVE => new ComboData("five", 5, 0.00077f, 1500, "Five"),
        Combo.FULLHOUSE => new ComboData("fullhouse", 5, 0.038f, 30, "Fullhouse"),
        Combo.FOUR => new ComboData("four", 4, 0.019f, 60, "Fullhouse"),
        Combo.TRIPLET => new ComboData("triplet", 3, 0.154f, 7, "Triplet"),
        Combo.PAIR => new ComboData("pair", 2, 0.3f, 2, "Pair"),
        Combo.STRAIGHT => new ComboData("straight", 5, 0.03f, 20, "Fullhouse"),
        Combo.TWOPAIR => new ComboData("twopair", 4, 0.2f, 5, "Pair"),
        _ => new ComboData("nothing", 0, 1, 1, "Pair"),
    };
}
