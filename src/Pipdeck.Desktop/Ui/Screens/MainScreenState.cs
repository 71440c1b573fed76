using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Cards;
using Pipdeck.Desktop.Ui.Dice;
using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>
/// What the main screen shows, as "key=value" lines for automated runs: the currency labels, the
/// window's size and where the first tab button is, the first die's level and price labels, and the window-pixel centres of that die and its buy button, and the dice upgrade list's place and scroll; the daily-reward button's place, state and texts; the card screens' edit button, window, first offered and next-deck cards, and the hand and next deck sizes.
/// </summary>
public static class MainScreenState
{
    public static string Describe(MainScreen screen)
    {
        var lines = new List<string>();
        foreach (CurrencyDisplay display in screen.currencies.displays)
            lines.Add("currency." + display.currency.name + "=" + display.textObject.Text);
        lines.Add("tab=" + screen.ActiveTab);
        lines.Add("window=" + screen.WindowSize.X.ToString(CultureInfo.InvariantCulture) + "x" + screen.WindowSize.Y.ToString(CultureInfo.InvariantCulture));
        lines.Add("tabs.first=" + Centre(screen.mainTabs.buttons.Widgets[0]));
        DiceComponent die = screen.dice.diceGroupComponents[0].views[0];
        lines.Add("die0.level=" + die.levelText.Text);
        lines.Add("die0.price=" + die.upgradeButton.buyableButton.price.Text);
        lines.Add("die0.face=" + Centre(die.face));
        lines.Add("die0.button=" + Centre(die.upgradeButton.button));
        ScrollViewer list = screen.diceUpgrades.list;
        lines.Add("diceList=" + Centre(list));
        lines.Add("diceList.scroll=" + list.ScrollPosition.Y.ToString(CultureInfo.InvariantCulture));
        Meta.DailyRewardButton daily = screen.meta.dailyReward;
        lines.Add("daily.button=" + Centre(daily.button));
        lines.Add("daily.enabled=" + daily.button.Enabled);
        lines.Add("daily.text=" + daily.text.Text.Replace("\n", " | "));
        lines.Add("daily.adStatus=" + daily.adStatus.Text);
        CardScreens cards = screen.cards;
        lines.Add("cards.edit=" + Centre(cards.editButton));
        lines.Add("cards.modal=" + (cards.cardModal.IsOpen ? "open" : "closed"));
        lines.Add("cards.detail=" + (cards.detailModal.IsOpen ? cards.detail.card?.id ?? "" : "closed"));
        lines.Add("cards.offered0=" + (cards.offered.FirstView is Widget offered ? Centre(offered) : ""));
        lines.Add("cards.next0=" + (cards.nextDeck.FirstView is Widget next ? Centre(next) : ""));
        lines.Add("cards.hand=" + (cards.hand.cardPile?.cards.Count ?? 0).ToString(CultureInfo.InvariantCulture));
        lines.Add("cards.nextDeck=" + (cards.nextDeck.cardPile is null ? 0 : Pipdeck.Core.Main.instance.nextDeck.cards.Count).ToString(CultureInfo.InvariantCulture));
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
