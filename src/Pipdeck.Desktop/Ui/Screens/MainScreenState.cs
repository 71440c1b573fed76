using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Platform;
using Pipdeck.Desktop.Ui.Cards;
using Pipdeck.Desktop.Ui.Dice;
using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Widgets;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>
/// What the main screen shows, as "key=value" lines for automated runs: the currency labels and places, the
/// window's size and where the first tab button is, the first die's level and price labels, and the window-pixel centres of that die and its buy button, and the dice upgrade list's place and scroll; the daily-reward button's place, state and texts; the card screens' edit button, window, first offered and next-deck cards, and the hand and next deck sizes; the spin button, the button that opens the challenge window and its first challenge that can be chosen.
/// What the lists show is read from their widgets: each achievement's level and progress, a few
/// values, the last rolls, and the card views shown in the offer, the hand and the deck.
/// </summary>
public static class MainScreenState
{
    /// <summary>The values whose rows of the value list the report shows.</summary>
    static readonly string[] ReportedValues = ["cardsDrawnCurrentRun", "highestCardsDrawn", "lastRollsMedian", "diceRows"];

    public static string Describe(MainScreen screen)
    {
        var lines = new List<string>();
        foreach (CurrencyDisplay display in screen.currencies.displays)
        {
            lines.Add("currency." + display.currency.name + "=" + display.textObject.Text);
            lines.Add("currencyAt." + display.currency.name + "=" + Centre(display.root));
        }
        lines.Add("tab=" + screen.ActiveTab);
        lines.Add("window=" + screen.WindowSize.X.ToString(CultureInfo.InvariantCulture) + "x" + screen.WindowSize.Y.ToString(CultureInfo.InvariantCulture));
        lines.Add("tabs.first=" + Centre(screen.mainTabs.buttons.Widgets[0]));
        lines.Add("tabs=" + string.Join(",", screen.ShownTabs));
        // Where each shown tab's button is, for the tabs past the number keys.
        foreach (var (title, index) in screen.mainTabs.ShownTabs())
            lines.Add("tabs.button." + title + "=" + Centre(((Panel)screen.mainTabs.buttons.Widgets[index]).Widgets[0]));
        lines.Add("tutorial.text=" + screen.TutorialShown.Replace("\n", " | "));
        DiceComponent die = screen.dice.diceGroupComponents[0].views[0];
        lines.Add("die0.level=" + die.levelText.Text);
        lines.Add("die0.price=" + die.upgradeButton.buyableButton.price.Text);
        lines.Add("die0.face=" + Centre(die.face));
        lines.Add("die0.button=" + Centre(die.upgradeButton.button));
        // The die views shown in each row (0 for a row out of sight), and the dice upgrade cards shown.
        lines.Add("dice.shown=" + string.Join(",", screen.dice.diceGroupComponents.Select(row =>
            row.root.Visible ? row.views.Count(v => v.root.Visible) : 0)));
        lines.Add("diceList.cards=" + string.Join(",", screen.diceUpgrades.ShownCards.Select(c => c.info.upgrade!.name)));
        ScrollViewer list = screen.diceUpgrades.list;
        lines.Add("diceList=" + Centre(list));
        lines.Add("diceList.scroll=" + list.ScrollPosition.Y.ToString(CultureInfo.InvariantCulture));
        lines.Add("diceList.amount=" + screen.diceUpgrades.upgradeGroup.buyAmount.value.ToString(CultureInfo.InvariantCulture));
        lines.Add("diceList.max=" + Centre(screen.diceUpgrades.buyAmounts.Get("BuyMax")));
        lines.Add("valueList=" + Centre(screen.values.root));
        lines.Add("valueList.scroll=" + screen.values.root.ScrollPosition.Y.ToString(CultureInfo.InvariantCulture));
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
        lines.Add("cards.gildTab=" + Centre(cards.gildTabButton));
        lines.Add("cards.gild0=" + (cards.gilding.FirstView is Widget gild ? Centre(gild) : ""));
        lines.Add("cards.hand=" + (cards.hand.cardPile?.cards.Count ?? 0).ToString(CultureInfo.InvariantCulture));
        lines.Add("cards.nextDeck=" + (cards.nextDeck.cardPile is null ? 0 : Pipdeck.Core.Main.instance.nextDeck.cards.Count).ToString(CultureInfo.InvariantCulture));
        lines.Add("keys.window=" + (screen.keyList.modal.IsOpen ? "open" : "closed"));
        lines.Add("keys.list=" + string.Join(" | ", screen.keyList.Shown.Select(k => k.Keys + ": " + k.Does)));
        lines.AddRange(screen.TooltipState);
        lines.Add("wheel.spinning=" + (Pipdeck.Core.Main.instance.wheel?.spinning ?? false));
        lines.Add("wheel.spin=" + Centre(screen.meta.spin.buyableButton.button));
        lines.Add("challenges.choose=" + Centre(screen.meta.chooseChallenge));
        // The first challenge of the challenge window that can be chosen now.
        Button? select = WidgetTree.All(screen.meta.challengeList.rows, shownOnly: true).OfType<Button>()
            .FirstOrDefault(b => b.Id == "Button" && b.Enabled);
        lines.Add("challenges.select=" + (select is null ? "" : Centre(select)));
        lines.AddRange(Lists(screen));
        lines.AddRange(screen.settingsWindows.Describe());
        lines.Add("statistics.page=" + Centre(screen.statistics.root));
        lines.AddRange(screen.statistics.Describe());
        // The tooltip, which shows wherever the pointer happens to rest, is reported by its own lines.
        lines.Add("labels=" + string.Join(" | ", ShownTexts(screen.ui.desktop.Root).Where(l => !screen.ui.tooltip.Holds(l.Widget)).Select(l => l.Text)));
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>Every text the window shows, in drawing order, with its widget: the labels and the counting amounts of the widgets shown.</summary>
    public static IEnumerable<(Widget Widget, string Text)> ShownTexts(Widget root) =>
        WidgetTree.All(root, shownOnly: true)
            .Select(w => (Widget: w, Text: w switch { Label label => label.Text, AmountText amount => amount.Text, _ => null }))
            .Where(t => !string.IsNullOrEmpty(t.Text))
            .Select(t => (t.Widget, t.Text!.Replace("\n", " / ").Replace("|", "/")));

    /// <summary>What the achievement, value, roll and card lists show.</summary>
    static IEnumerable<string> Lists(MainScreen screen)
    {
        foreach (Meta.AchievementDisplay display in screen.meta.achievements.displays)
            yield return "achievement." + display.achievement!.name + "=" + display.level!.Text + " | " + display.progress!.ShownText;
        foreach (ValueDisplay display in screen.values.displays)
            if (Array.IndexOf(ReportedValues, display.stat!.name) >= 0) yield return "value." + display.stat.name + "=" + display.valueText.Text;
        List<Widget> rolls = screen.history.panels.Widgets.Where(w => w.Visible).ToList();
        yield return "rolls.shown=" + rolls.Count.ToString(CultureInfo.InvariantCulture);
        yield return "rolls.newest=" + (rolls.Count == 0 ? "" : screen.history.PanelOf(rolls[^1]).sum.Text);
        CardScreens cards = screen.cards;
        yield return "cards.offeredShown=" + cards.offered.Shown.Count().ToString(CultureInfo.InvariantCulture);
        yield return "cards.handShown=" + cards.hand.Shown.Count().ToString(CultureInfo.InvariantCulture);
        yield return "cards.deckShown=" + cards.deck.Shown.Count().ToString(CultureInfo.InvariantCulture);
        // The deck list shows the cards drawn in this pass at full strength and the others faded.
        yield return "cards.deckDrawn=" + cards.deck.Shown.Count(c => c.face.Alpha >= 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The widget's centre in window pixels (the global transform includes the interface scale).</summary>
    static string Centre(Widget widget)
    {
        Rectangle bounds = widget.ActualBounds;
        // The bounds lie in the parent's frame, offset by the widget's margin, as ToGlobal takes them.
        Point centre = widget.ToGlobal(new Point(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2));
        return centre.X.ToString(CultureInfo.InvariantCulture) + "," + centre.Y.ToString(CultureInfo.InvariantCulture);
    }

    public static void Write(string path, MainScreen screen) => AtomicFile.WriteAllText(path, Describe(screen));
}
