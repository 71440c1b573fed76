using Pipdeck.Foundation;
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
        long n = upgrade.GetMaxLevel(toMax ? -1 : upgrade.buyAmount.value);
        LargeNumber price = n == 1 ? upgrade.Price() : upgrade.GetCummulativePrice(upgrade.level, upgrade.level + n);
        string? buy = null;
        if (changeBuyText)
            buy = Txt.Get(buyText) + (spaceAfterBuyText ? " " : "") + n + (xAfterBuyAmount ? "x" : "");
        return (Format.Number(price, 2, 10, true), buy);
    }

    /// <summary>Levels one click buys: the maximum when <see cref="toMax"/>, else the chosen buy amount.</summary>
    public long ClickLevels(Upgrade upgrade) => toMax ? -1 : upgrade.buyAmount.value;
}
