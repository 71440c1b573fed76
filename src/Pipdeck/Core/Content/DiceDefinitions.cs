namespace Pipdeck.Core.Content;

// Imported inside the namespace so that "Dice" names the die class, not the namespace Pipdeck.Dice.
using Pipdeck.Dice;

/// <summary>The five dice rows "main", "2g", "3g", "4g", "5g", in roll order.</summary>
public static class DiceDefinitions
{
    const int DiceSides = 6;

    public static void Build(Main main)
    {
        main.mainDiceGroup = new DiceGroup("main", DiceSides);
        main.diceGroup2 = new DiceGroup("2g", DiceSides);
        main.diceGroup3 = new DiceGroup("3g", DiceSides);
        main.diceGroup4 = new DiceGroup("4g", DiceSides);
        main.diceGroup5 = new DiceGroup("5g", DiceSides);
    }
}
