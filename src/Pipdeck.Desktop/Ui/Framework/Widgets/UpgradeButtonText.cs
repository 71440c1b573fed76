using Pipdeck.Foundation;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>What an upgrade's buy button reads: the price of the levels it would buy and "upgrade 10x".</summary>
public sealed class UpgradeButtonText
{
    public bool changeBuyText = true;
    public bool spaceAfterBuyText = true;
    public bool xAfterBuyAmount = true;
    public bool toMax;
    public string buyText = "upgrade";

    public const string MaxPrice = "-";
    public const string MaxText = "Max";

    /// <summary>The price label and the buy label (null when the buy label is left alone).</summary>
    public (string Price, string? Buy) For(Upgrade upgrade)
    {
        if (!upgrade.BelowMaxLevel()) return (MaxPrice, changeBuyText ? MaxText : null);
        long n = Levels(upgrade);
        string? buy = null;
        if (changeBuyText)
            buy = Txt.Get(buyText) + (spaceAfterBuyText ? " " : "") + n + (xAfterBuyAmount ? "x" : "");
        return (Format.Number(Price(upgrade, n), 2, 10, true), buy);
    }

    /// <summary>
    /// The button's tooltip: what the levels a click buys cost (and how much is missing), what they
    /// give, and the breakdown of the upgrade's value.
    /// </summary>
    public Tooltip Tooltip(Upgrade upgrade)
    {
        string title = ValueBreakdown.Title(upgrade.value);
        string now = upgrade.format(upgrade.value.ModValue());
        if (!upgrade.BelowMaxLevel()) return new Tooltip(title, ["Highest level reached", Txt.Get("value") + ": " + now], upgrade.value);
        long n = Levels(upgrade);
        LargeNumber price = Price(upgrade, n);
        string currency = Txt.Get("currency." + upgrade.currency.name);
        var lines = new List<string> { "Costs " + Format.Number(price, 2, 10, true) + " " + currency + " for " + n + (n == 1 ? " level" : " levels") };
        if (upgrade.currency.value < price) lines.Add("Needs " + Format.Number(price - upgrade.currency.value, 2, 10, true) + " more " + currency);
        lines.Add("Gives " + Txt.Get("value") + " " + now + " -> " + ValueAfter(upgrade, n));
        return new Tooltip(title, lines, upgrade.value);
    }

    /// <summary>
    /// The value after <paramref name="levels"/> more levels, with the value's contributions applied
    /// like the current value (the bare level value would read as a drop on a multiplied die).
    /// </summary>
    public static string ValueAfter(Upgrade u, long levels) => u.format(u.value.GetMod(u.GetValueLevel(u.level + levels)));

    /// <summary>The levels one click buys, at least one.</summary>
    long Levels(Upgrade upgrade) => upgrade.GetMaxLevel(ClickLevels(upgrade));

    static LargeNumber Price(Upgrade upgrade, long n) => n == 1 ? upgrade.Price() : upgrade.GetCummulativePrice(upgrade.level, upgrade.level + n);

    /// <summary>Levels one click buys: the maximum when <see cref="toMax"/>, else the chosen buy amount.</summary>
    public long ClickLevels(Upgrade upgrade) => toMax ? -1 : upgrade.buyAmount.value;
}
