namespace Pipdeck.Dice;

/// <summary>One row of the combination table (see <see cref="DiceRules.GetComboData"/>).</summary>
public class ComboData
{
    /// <summary>Lowercase stem of the text key "combos." + name; also names the combination in card texts.</summary>
    public string name;

    /// <summary>Dice the combination needs.</summary>
    public int minDice;

    /// <summary>Share of rolls the offline simulation credits with this combination.</summary>
    public float chance;

    /// <summary>Score multiplier of the row.</summary>
    public int baseMulti;

    /// <summary>Name of the row animation trigger the view plays.</summary>
    public string effect;

    public int basePrice;

    public ComboData(string name, int minDice, float chance, int baseMulti, string effect, int basePrice = 50)
    {
        this.name = name;
        this.minDice = minDice;
        this.chance = chance;
        this.baseMulti = baseMulti;
        this.effect = effect;
        this.basePrice = basePrice;
    }
}
