using System.Globalization;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>The five quantity selectors by child name and the buy amount each chooses.</summary>
public static class BuyAmountChoice
{
    /// <summary>The requests "as many as affordable" and "up to the next milestone".</summary>
    public const int Max = -1, Next = -2;

    public static readonly (string Name, int Amount)[] Buttons =
        [("Buy1", 1), ("Buy10", 10), ("Buy100", 100), ("BuyNext", Next), ("BuyMax", Max)];

    /// <summary>Every selector is pressable except the one matching the current amount.</summary>
    public static bool IsInteractable(int amount, int current) => amount != current;

    /// <summary>The label of a selector: "x1", "x10", "x100", "Next", "Max".</summary>
    public static string Label(int amount) => amount switch { Next => "Next", Max => "Max", _ => "x" + amount };

    /// <summary>What a selector's tooltip says: what each buy button of its list buys with it, and whether it is the choice now.</summary>
    public static Tooltip Tooltip(int amount, int current)
    {
        string buys = amount switch
        {
            Next => "up to the next milestone",
            Max => "as many levels as you can afford",
            _ => Plural.Of(amount.ToString(CultureInfo.InvariantCulture), "level", "levels"),
        };
        var lines = new List<string> { "Sets what each buy button of this list buys" };
        if (amount == Next) lines.Add("A die: level 1, then level 10, then its next ascension; the others: the next multiple of 100");
        if (amount == current) lines.Add("Chosen now");
        return new Tooltip("Buys " + buys + " a click", lines);
    }
}
