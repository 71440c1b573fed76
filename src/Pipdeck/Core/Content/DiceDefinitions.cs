namespace Pipdeck.Core.Content;

// Imported inside the namespace so that "Dice" names the die class, not the namespace Pipdeck.Dice.
using Pipdeck.Dice;

/// <summary>The five dice rows "main", "2g", "3g", "4g", "5g", in roll order.</summary>
public static class DiceDefinitions
{
    const int DiceSides = 6;

    /// <summary>Each row's dice report their ascensions to the central object and drop them before a prestige.</summary>
    public static void Build(Main main)
    {
        main.mainDiceGroup = Row(main, "main");
        main.diceGroup2 = Row(main, "2g");
        main.diceGroup3 = Row(main, "3g");
        main.diceGroup4 = Row(main, "4g");
        main.diceGroup5 = Row(main, "5g");
    }

    static DiceGroup Row(Main main, string name)
    {
        var row = new DiceGroup(name, DiceSides, main.economy, main.AnyAscended);
        main.OnBeforePrestige += row.ResetAscensions;
        return row;
    }
}
