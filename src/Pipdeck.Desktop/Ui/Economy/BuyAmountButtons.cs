using Myra.Graphics2D.UI;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>The quantity selectors of a group ("Buy1", "Buy10", "Buy100", "BuyNext", "BuyMax"); the chosen one is not pressable and shown in the accent colour.</summary>
public sealed class BuyAmountButtons
{
    public BuyAmount? buyAmount;
    public readonly HorizontalStackPanel root = new() { Id = "BuyAmounts", Spacing = 4 };
    readonly List<(Button Button, int Amount)> buttons = new();
    Subscription? binding;

    public BuyAmountButtons(UiKit kit)
    {
        foreach (var (name, amount) in BuyAmountChoice.Buttons)
        {
            Button button = kit.Button(BuyAmountChoice.Label(amount), id: name);
            button.Padding = new Myra.Graphics2D.Thickness(10, 4);
            // The chosen quantity (not pressable) is marked as a chosen tab is, in the accent colour.
            button.DisabledBackground = new Myra.Graphics2D.Brushes.SolidBrush(Palette.Accent.color);
            if (button.Content is Label label) label.DisabledTextColor = Palette.TextOnAccent.color;
            button.Click += (_, _) =>
            {
                if (buyAmount is not null) Actions.SetBuyAmount(buyAmount, amount);
            };
            kit.Tooltips.Add(button, () => BuyAmountChoice.Tooltip(amount, buyAmount?.value ?? 0));
            buttons.Add((button, amount));
            root.Widgets.Add(button);
        }
    }

    /// <summary>Whether a selector of that amount is there to press (the selectors and it shown).</summary>
    public bool Offers(int amount) => root.Visible && buttons.Exists(b => b.Amount == amount && b.Button.Visible);

    /// <summary>The selector of that child name ("Buy1" … "BuyMax").</summary>
    public Button Get(string name) => buttons.Find(b => b.Button.Id == name).Button;

    public void Set(BuyAmount amount)
    {
        buyAmount = amount;
        binding?.Dispose();
        binding = amount.Bind(UpdateBuyAmountButtons);
    }

    public void UpdateBuyAmountButtons(int current)
    {
        foreach (var (button, amount) in buttons) button.Enabled = BuyAmountChoice.IsInteractable(amount, current);
    }
}
