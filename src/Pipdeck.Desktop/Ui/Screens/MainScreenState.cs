using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Dice;
using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>
/// What the main screen shows, as "key=value" lines for automated runs: the currency labels, the
/// first die's level and price labels, and the window-pixel centres of that die and its buy button, and the dice upgrade list's place and scroll.
/// </summary>
public static class MainScreenState
{
    public static string Describe(MainScreen screen)
    {
        var lines = new List<string>();
        foreach (CurrencyDisplay display in screen.currencies.displays)
            lines.Add("currency." + display.currency.name + "=" + display.textObject.Text);
        lines.Add("tab=" + screen.ActiveTab);
        DiceComponent die = screen.dice.diceGroupComponents[0].views[0];
        lines.Add("die0.level=" + die.levelText.Text);
        lines.Add("die0.price=" + die.upgradeButton.buyableButton.price.Text);
        lines.Add("die0.face=" + Centre(die.face));
        lines.Add("die0.button=" + Centre(die.upgradeButton.button));
        ScrollViewer list = screen.diceUpgrades.list;
        lines.Add("diceList=" + Centre(list));
        lines.Add("diceList.scroll=" + list.ScrollPosition.Y.ToString(CultureInfo.InvariantCulture));
        lines.AddRange(screen.settingsWindows.Describe());
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>The widget's centre in window pixels (the global transform includes the interface scale).</summary>
    static string Centre(Widget widget)
    {
        Rectangle bounds = widget.ActualBounds;
        Point centre = widget.ToGlobal(new Point(bounds.Width / 2, bounds.Height / 2));
        return centre.X.ToString(CultureInfo.InvariantCulture) + "," + centre.Y.ToString(CultureInfo.InvariantCulture);
    }

    public static void Write(string path, MainScreen screen) => AtomicFile.WriteAllText(path, Describe(screen));
}
