using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>A currency's name above its amount; the amount counts towards the real one and pulses on each change.</summary>
public sealed class CurrencyDisplay
{
    public readonly Currency currency;
    public readonly CurrencyCount count = new();
    public readonly VerticalStackPanel root = new() { Spacing = 0 };
    public readonly AmountText textObject;
    readonly Tweener tweener;
    public bool changedThisFrame;

    public CurrencyDisplay(UiKit kit, Tweener tweener, string currencyName)
    {
        this.tweener = tweener;
        currency = Currency.Get(currencyName) ?? throw new ArgumentException("No currency \"" + currencyName + "\"");
        root.Widgets.Add(kit.Label(Txt.Get("currency." + currencyName), kit.Fonts.Small, Palette.TextMuted));
        // The amount counts every frame after a change, so it is drawn at a fixed width without relayout.
        textObject = new AmountText(new FontItem(kit.Fonts, 18), Palette.Accent.color)
        {
            Id = "Text",
            Text = Format.Number(currency.value, 2, 2, count.cutZeroes),
        };
        root.Widgets.Add(textObject);
        count.displayValue = currency.value;
        currency.OnChange += _ => Pulse();
    }

    void Pulse()
    {
        if (changedThisFrame) return;
        changedThisFrame = true;
        textObject.Scale = new Vector2(1.1f);
        tweener.Start(new Tween(textObject, 1.1f, 1, 0.5f, Ease.Linear, s => textObject.Scale = new Vector2(s)));
    }

    public void Update()
    {
        count.Step(currency.value);
        textObject.Text = count.Text(textObject.Text);
        changedThisFrame = false;
    }
}
