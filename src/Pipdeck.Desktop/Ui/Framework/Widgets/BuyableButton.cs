/*
 * Joins a BuyableState, which works out affordability, to the widgets that show it. The owner sets
 * the state's currency and a cost or an upgrade, then calls Update each frame; that steps the
 * state and copies the result to the fill, the button and the pointer. A click here only plays the
 * sound, so the purchase itself is a handler the owner adds to the button.
 */
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>
/// A button that costs a currency: pressable only when affordable, half transparent otherwise,
/// with a fill behind its texts showing how much of the price is there, and a tutorial pointer.
/// Its content is the panel "TextGroup" with the labels "Text" and "Price".
/// </summary>
public sealed class BuyableButton
{
    public readonly BuyableState state = new();
    public readonly Button button;
    public readonly VerticalStackPanel textGroup = new() { Spacing = 0, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
    public readonly Label text, price;
    readonly FillBar fillImage = new(Palette.Fill.color);
    readonly Label pointer;
    /// <summary>
    /// What the widgets show now, compared in Update. The starting values must match the widgets as
    /// built (enabled, pointer hidden), or the first difference would go unwritten.
    /// </summary>
    bool shownInteractable = true, shownPointer;

    public BuyableButton(UiKit kit, string buyText, FontItem? font = null)
    {
        font ??= kit.Fonts.Small;
        text = kit.Label(buyText, font);
        text.Id = "Text";
        text.HorizontalAlignment = HorizontalAlignment.Center;
        price = kit.Label("", font, Palette.Price);
        price.Id = "Price";
        price.HorizontalAlignment = HorizontalAlignment.Center;
        textGroup.Id = "TextGroup";
        textGroup.Widgets.Add(text);
        textGroup.Widgets.Add(price);
        pointer = kit.Label("<", kit.Fonts.Body, Palette.Accent);
        pointer.Id = "Pointer";
        pointer.HorizontalAlignment = HorizontalAlignment.Right;
        pointer.VerticalAlignment = VerticalAlignment.Center;
        pointer.Visible = false;
        var content = new Panel();
        // The fill goes in first so that the texts and the pointer are drawn over it.
        content.Widgets.Add(fillImage);
        content.Widgets.Add(textGroup);
        content.Widgets.Add(pointer);
        button = new Button
        {
            Content = content,
            Background = new SolidBrush(Palette.Button.color),
            OverBackground = new SolidBrush(Palette.ButtonHover.color),
            DisabledBackground = new SolidBrush(Palette.Button.color),
            Padding = new Myra.Graphics2D.Thickness(6, 3),
        };
        button.Click += (_, _) => Pipdeck.Platform.SoundPlayer.Play(UiKit.ClickSound);
    }

    /// <summary>
    /// Sets the price alone. An upgrade set earlier stays and still decides whether the button can
    /// be pressed.
    /// </summary>
    public void SetCost(LargeNumber cost) => state.cost = cost;

    /// <summary>
    /// Takes the price for the upgrade's buy amount at this moment, so call it again when the level
    /// or the amount changes.
    /// </summary>
    public void SetUpgrade(Upgrade upgrade) => state.SetUpgrade(upgrade);

    /// <summary>Once per frame; writes to the widgets only what changed.</summary>
    public void Update()
    {
        // Without a currency there is nothing to compare the cost with, and the widgets keep their
        // last look.
        if (state.currency is null) return;
        state.Update();
        // Written every frame because it eases: from 0 towards 0.5 it shows 0.05, then 0.095.
        fillImage.fill = state.shownFill;
        if (state.buttonInteractable != shownInteractable)
        {
            shownInteractable = state.buttonInteractable;
            button.Enabled = shownInteractable;
            button.Opacity = shownInteractable ? 1 : Palette.DisabledOpacity;
        }
        if (state.pointerShown != shownPointer)
        {
            shownPointer = state.pointerShown;
            pointer.Visible = shownPointer;
        }
    }
}
