namespace Pipdeck.Dice;

public static partial class DiceRules
{
    /// <summary>The combination of several rows' combinations: equal row combinations counted like equal sides. No straight.</summary>
    public enum UltraCombo
    {
        NOTHING = 0,
        FIVE = 1,
        FULLHOUSE = 2,
        FOUR = 3,
        TRIPLET = 4,
        PAIR = 5,
        TWOPAIR = 6,
    }

    /// <summary>Classifies a list of row combinations; <see cref="Combo.NOTHING"/> counts like any other value.</summary>
    public static UltraCombo GetUltraCombo(IEnumerable<Combo> combos)
    {
        Dictionary<Combo, int> amounts = GetComboAmounts(combos);
        if (ContainsComboAmount(amounts, 5)) return UltraCombo.FIVE;
        if (ContainsComboAmount(amounts, 3) && ContainsComboAmount(amounts, 2)) return UltraCombo.FULLHOUSE;
        if (ContainsComboAmount(amounts, 4)) return UltraCombo.FOUR;
        if (ContainsComboAmount(amounts, 3)) return UltraCombo.TRIPLET;
        if (IsUltraTwoPair(amounts)) return UltraCombo.TWOPAIR;
        if (ContainsComboAmount(amounts, 2)) return UltraCombo.PAIR;
        return UltraCombo.NOTHING;
    }

    /// <summary>Combination → how many rows have it.</summary>
    public static Dictionary<Combo, int> GetComboAmounts(IEnumerable<Combo> combos) => CountEqual(combos);

    public static bool ContainsComboAmount(Dictionary<Combo, int> comboAmounts, int n) => ContainsAmount(comboAmounts, n);

    /// <summary>Exactly two combinations occur exactly twice.</summary>
    public static bool IsUltraTwoPair(Dictionary<Combo, int> comboAmounts) => CountOfAmount(comboAmounts, 2) == 2;
}
