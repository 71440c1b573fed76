using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Desktop.Ui.Framework.Widgets;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>The currencies along the top; each beyond money and gems appears once its feature is unlocked.</summary>
public sealed class CurrencyBar
{
    /// <summary>Currency name and the lock that shows it ("" = always shown).</summary>
    static readonly (string Currency, string Lock)[] Shown =
    [
        ("money", ""), ("gems", ""), ("cardDraws", "cards"), ("prestige", "prestige"),
        ("spins", "wheel"), ("wheelShards", "wheel"), ("gold", "gold"),
    ];

    /// <summary>The currencies in as many rows as the bar's width needs; the rows of those not unlocked yet are kept.</summary>
    public readonly FlowPanel root = new() { spacing = 14, rowSpacing = 2, reserveHidden = true };
    public readonly List<CurrencyDisplay> displays = new();
    readonly Hidelock hidelock = new();

    public CurrencyBar(WindowUi ui)
    {
        foreach (var (currency, lockName) in Shown)
        {
            var display = new CurrencyDisplay(ui.kit, ui.tweener, currency);
            display.root.Id = "Currency_" + currency;
            ui.kit.Tooltips.Add(display.root, () => Pipdeck.Core.Main.instance is { inited: true } main ? CurrencyTooltip.For(display.currency, main) : null);
            displays.Add(display);
            root.Widgets.Add(display.root);
            hidelock.Add(lockName, show => display.root.Visible = show);
        }
        hidelock.Init();
        ui.EachFrame(root, _ =>
        {
            foreach (CurrencyDisplay display in displays)
                if (display.root.Visible) display.Update();
        });
    }
}
