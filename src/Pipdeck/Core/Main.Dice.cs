namespace Pipdeck.Core;

// Imported inside the namespace so that "Dice" names the die class, not the namespace Pipdeck.Dice.
using Pipdeck.Dice;

public partial class Main
{
    /// <summary>The five dice rows "main", "2g", "3g", "4g", "5g", in roll order.</summary>
    public DiceGroup mainDiceGroup = null!, diceGroup2 = null!, diceGroup3 = null!, diceGroup4 = null!, diceGroup5 = null!;

    const int DiceSides = 6;

    partial void BuildDiceGroups()
    {
        mainDiceGroup = new DiceGroup("main", DiceSides);
        diceGroup2 = new DiceGroup("2g", DiceSides);
        diceGroup3 = new DiceGroup("3g", DiceSides);
        diceGroup4 = new DiceGroup("4g", DiceSides);
        diceGroup5 = new DiceGroup("5g", DiceSides);
    }

    /// <summary>
    /// A die ascended <paramref name="times"/> levels: each one is deck progress worth the card
    /// progression multiplier; then the card types' ascend triggers run and the event is raised.
    /// </summary>
    public void AnyAscended(Dice dice, int times = 1)
    {
        cardProgression.AddProgress(cardProgressionMulti.ModValue() * times);
        CardsOnAscend();
        OnAnyAscended?.Invoke();
    }

    /// <summary>The ascend trigger, once, on every card type of the collection in list order.</summary>
    partial void CardsOnAscend();
}
