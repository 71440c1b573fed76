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
}
