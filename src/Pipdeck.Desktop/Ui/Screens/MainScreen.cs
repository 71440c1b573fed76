using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Cards;
using Pipdeck.Desktop.Ui.Dice;
using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Input;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Text;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Desktop.Ui.Meta;
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Desktop.Ui.Statistics;
using Pipdeck.Core.Statistics;
using Pipdeck.Persistence;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>
/// The main screen: currencies on top, the dice below them, and the main tabs with the upgrade
/// groups, the values, the last rolls and the tutorial. Tabs of features not yet unlocked stay
/// hidden. The tutorial tab comes last, so the others keep their places and number keys, and opens
/// at the start while its current step has a text; once the steps run out it goes away (to the dice
/// tab when it was open).
/// Space rolls; the number keys choose the n-th shown main tab (0 the tenth); the action keys are
/// <see cref="ActionKeys"/>.
/// </summary>
public sealed class MainScreen
{
    public readonly CurrencyBar currencies;
    public readonly DicePanel dice;
    public readonly RollHistory history;
    public UpgradeGroupContainer diceUpgrades = null!;
    public readonly ValueDisplayContainer values;
    public readonly TutorialPage tutorial;
    readonly Panel tutorialTab;
    public readonly MetaScreens meta;
    public readonly StatisticsPage statistics;
    public CardScreens cards = null!;
    public readonly SettingsWindows settingsWindows;
    /// <summary>The window that lists every key.</summary>
    public readonly KeyListWindow keyList;
    /// <summary>The window's interface the screen is part of.</summary>
    public readonly WindowUi ui;
    readonly MainScreenLayout layout;
    readonly LayoutFullSizeSetter fullSize;
    bool compactSet;
    readonly TabBarView tabs;
    public PrestigeButton prestige = null!;
    readonly List<Panel> tabSlots = new();
    readonly List<string> tabTitles = new();
    readonly Hidelock tabLocks = new();
    readonly List<UpgradeGroupContainer> upgradeLists = new();
    static readonly Keys[] TabKeys = [Keys.D1, Keys.D2, Keys.D3, Keys.D4, Keys.D5, Keys.D6, Keys.D7, Keys.D8, Keys.D9, Keys.D0];

    /// <param name="dataFolder">Where the save files are, as the settings window shows it.</param>
    /// <param name="saveHistory">The history of saves the settings window's backups list.</param>
    /// <param name="statistics">The statistics the statistics tab shows, kept in their own file.</param>
    /// <param name="writeBugReport">Writes the settings' bug report ending in the given save; its path.</param>
    public MainScreen(WindowUi ui, Main main, string dataFolder, SaveHistory saveHistory, StatisticsFile statistics, Func<string, string> writeBugReport)
    {
        this.ui = ui;
        layout = new MainScreenLayout(ui.main);
        currencies = new CurrencyBar(ui);
        dice = new DicePanel(ui, main);
        history = new RollHistory(ui, main);
        settingsWindows = new SettingsWindows(ui, main, dataFolder, saveHistory, writeBugReport);
        // The settings button sits at the right of the top bar; the currencies take the rest in as many rows as they need.
        ui.main.topBar.Widgets.Add(new BesidePanel(currencies.root, settingsWindows.openButton) { Margin = new Myra.Graphics2D.Thickness(8, 4) });
        var play = new VerticalStackPanel { Spacing = 6 };
        Label hint = ui.kit.Label("Click a die or press Space to roll", ui.kit.Fonts.Small, Palette.TextMuted);
        hint.HorizontalAlignment = HorizontalAlignment.Center;
        play.Widgets.Add(hint);
        play.Widgets.Add(dice.root);
        ui.main.playArea.Widgets.Clear();
        ui.main.playArea.Widgets.Add(play);

        tabs = ui.main.mainTabs;
        fullSize = ui.main.fullSizeSetter;
        // The pages take the tab area's height below the buttons, so long lists scroll.
        StackPanel.SetProportionType(tabs.pages, ProportionType.Fill);
        AddTab(ui, "Dice", DicePage(ui));
        AddTab(ui, "Gems", UpgradeList(ui, "gemUpgrades", "", new RefundButton(ui.kit, "gemUpgrades")).root);
        AddTab(ui, "Prestige", PrestigePage(ui, main), "prestige");
        meta = new MetaScreens(ui, main);
        // The achievement banner lies over the bottom of the dice, not over the tabs.
        meta.banner.placeOver = () => ui.main.playArea.Visible ? WidgetTree.Place(ui.main.playArea, ui.desktop.Scale.X) : null;
        Panel wheelTab = AddTab(ui, "Wheel", meta.WheelPage(UpgradeList(ui, "wheelUpgrades").root), "wheel");
        values = new ValueDisplayContainer(ui, main);
        AddTab(ui, "Values", values.root);
        AddTab(ui, "Rolls", RollsPage(ui, main));
        Panel cardsTab = AddTab(ui, "Cards", CardsPage(ui, main), "cards");
        AddTab(ui, "Challenges", meta.challengesPage, "challenges");
        Panel bonusTab = AddTab(ui, "Bonus", meta.bonusPage, "bonusTab");
        Panel achievementsTab = AddTab(ui, "Achievements", meta.achievementsPage);
        // After the tabs the number keys reach in the late game, so those keep their keys.
        this.statistics = new StatisticsPage(ui, main, new StatisticsCollector(main, statistics.figures), statistics.notice);
        AddTab(ui, StatisticsTexts.Title, this.statistics.root);
        tutorial = new TutorialPage(ui, main);
        tutorialTab = AddTab(ui, TutorialTitle, tutorial.root);
        int tutorialIndex = tabSlots.IndexOf(tutorialTab);
        tabs.tabs.activeTabOnStart = tutorialIndex;
        tabs.tabs.Start();
        tabLocks.Init();
        // Tabs that unlock later have their place from the start, so the pages below do not move.
        tabs.buttons.reserveHidden = true;
        AddTabBadge(ui, tutorialTab, TutorialText.BadgeId).Show("!");
        // When the steps run out while the tutorial is open, the dice tab (the first) opens.
        _ = new TutorialTabHandler(tabs.tabs, tutorialIndex, show => tutorialTab.Visible = show, main.tutorialStep, otherTab: 0);
        // The card badge shows the card draws left.
        AddTabBadge(ui, cardsTab, "card");
        AddTabBadge(ui, wheelTab, "wheel");
        AddTabBadge(ui, bonusTab, DailyRewardButton.Badge);
        AddTabBadge(ui, achievementsTab, "achievement");
        // Looking at the achievements clears their badge.
        var seen = new DisableNotificaton("achievement", () => meta.achievementsPage.IsShown());
        seen.Start(ui.badges);
        var tutorialSeen = new DisableNotificaton(TutorialText.BadgeId, () => tutorial.root.IsShown());
        tutorialSeen.Start(ui.badges);
        tutorialSeen.OnEnable();
        tabs.tabs.OnTabChanged += _ =>
        {
            if (meta.achievementsPage.IsShown()) seen.OnEnable();
            if (tutorial.root.IsShown()) tutorialSeen.OnEnable();
        };

        // The buy amounts chosen before a restart come back once every selector's lock is applied.
        foreach (UpgradeGroupContainer list in upgradeLists) list.RememberBuyAmount();

        KeyHelp roll = ui.shortcuts.On(Keys.Space, "Rolls the dice", dice.Click);
        ui.kit.Tooltips.AddKey(w => dice.ViewOf(w, v => v.face) is null ? null : roll);
        ui.shortcuts.On(TabKeys, "1 … 9, 0", "Opens the first … ninth, tenth tab shown", ChooseShownTab);
        keyList = new KeyListWindow(ui);
        _ = new ActionKeys(ui, this, main, keyList.modal);
    }

    /// <summary>The main tab bar.</summary>
    public TabBarView mainTabs => tabs;

    /// <summary>The tab area has reached the size it grows or shrinks to.</summary>
    public bool FullSizeSettled => fullSize.Settled;

    public const string TutorialTitle = "Tutorial";

    /// <summary>The tutorial's text while its tab is shown, else "".</summary>
    public string TutorialShown => tutorialTab.Visible ? tutorial.text.Text : "";

    /// <summary>The titles of the main tabs whose buttons are shown, in order (the number keys choose among them).</summary>
    public IEnumerable<string> ShownTabs => tabs.ShownTabs().Select(t => t.Title);

    /// <summary>The title of the main tab shown, "" before any.</summary>
    public string ActiveTab => tabs.tabs.ActiveIndex >= 0 ? tabTitles[tabs.tabs.ActiveIndex] : "";

    /// <summary>Once per frame with the window size: lays the screen out for its orientation.</summary>
    /// <summary>The window's size in pixels, as the last frame saw it.</summary>
    public Point WindowSize { get; private set; }

    public void Update(Point window)
    {
        WindowSize = window;
        bool landscape = layout.Landscape;
        layout.Update(window);
        if (layout.Landscape != landscape || !compactSet)
        {
            compactSet = true;
            dice.SetCompact(!layout.Landscape);
        }
        settingsWindows.Update(window);
    }

    Panel AddTab(WindowUi ui, string title, Widget page, string lockName = "")
    {
        Panel slot = tabs.Add(title, page);
        if (slot.Widgets[0] is Button button)
        {
            button.Padding = new Myra.Graphics2D.Thickness(8, 5);
            // Room over the button's right end for a badge: it dips only into the button's padding, never over the title.
            button.Margin = new Myra.Graphics2D.Thickness(0, BadgeView.ButtonTop, BadgeView.CornerRoom, 0);
            if (button.Content is Label label) label.Font = ui.kit.Fonts.Small.Get();
        }
        tabSlots.Add(slot);
        tabTitles.Add(title);
        ui.kit.Tooltips.AddKey(slot.Widgets[0], () => TabKey(slot, title));
        tabLocks.Add(lockName, show => slot.Visible = show);
        return slot;
    }

    /// <summary>A badge on the top right corner of a tab button.</summary>
    static Badge AddTabBadge(WindowUi ui, Panel slot, string id) => ui.AddBadge(slot, id);

    /// <summary>The number key that opens the tab in <paramref name="slot"/>, by its place among the shown tabs (none past the tenth).</summary>
    KeyHelp? TabKey(Panel slot, string title)
    {
        int shown = tabSlots.Where(s => s.Visible).ToList().IndexOf(slot);
        return shown < 0 || shown >= TabKeys.Length ? null : new KeyHelp(KeyboardShortcuts.Name(TabKeys[shown]), TabBarView.Opens(title));
    }

    /// <summary>What the tooltip shows, for the state report.</summary>
    public IEnumerable<string> TooltipState => ui.kit.Tooltips.Describe(ui.tooltip);

    /// <summary>The n-th tab whose button is shown (0-based), as the number key n + 1 chooses it.</summary>
    void ChooseShownTab(int n)
    {
        var shown = Enumerable.Range(0, tabSlots.Count).Where(i => tabSlots[i].Visible).ToList();
        if (n < shown.Count) tabs.tabs.SetTabActive(tabs.tabs.tabs[shown[n]]);
    }

    UpgradeGroupContainer UpgradeList(WindowUi ui, string id, string autoToggleLockName = "", RefundButton? refund = null)
    {
        var list = new UpgradeGroupContainer(ui, id, autoToggleLockName, refund);
        upgradeLists.Add(list);
        return list;
    }

    /// <summary>The dice upgrades of the dice in sight; their quantity selectors, and "Next" among them, come with their own locks.</summary>
    Widget DicePage(WindowUi ui)
    {
        var container = diceUpgrades = UpgradeList(ui, "diceUpgrades", "s_autoUpgrade");
        // A die's card shows together with the die: what can be bought is what is in sight.
        container.shownWhen = dice.IsShown;
        // A die's card tells its ascensions, which the die's label marks with a star.
        container.descNote = u => dice.DieOf(u) is Pipdeck.Dice.Dice die ? DiceTexts.AscensionNote(die) : "";
        dice.OnRevealChanged += container.ApplyShown;
        container.hidelock.Add("diceBuyAmount", show => container.buyAmounts.root.Visible = show).Init();
        Button next = container.buyAmounts.Get("BuyNext");
        container.hidelock.Add("diceBuyNext", show => next.Visible = show).Init();
        Button autoUpgrade = SettingsButtonView.Create(ui.kit, "autoUpgrade", "settingsButton.autoUpgrade");
        container.controls.Widgets.Add(autoUpgrade);
        container.hidelock.Add("s_autoUpgrade", show => autoUpgrade.Visible = show).Init();
        return container.root;
    }

    Widget RollsPage(WindowUi ui, Main main)
    {
        var page = new VerticalStackPanel { Spacing = 6 };
        Label median = ui.kit.Label("", ui.kit.Fonts.Small, Palette.Accent);
        page.Widgets.Add(median);
        main.AddOnInit(() => _ = new ValueText(median, main.lastRollsMedian, "rollHistory.median", "rollHistory.points"));
        var list = new FittedScrollViewer(history.root);
        page.Widgets.Add(list);
        StackPanel.SetProportionType(list, ProportionType.Fill);
        return page;
    }

    Widget PrestigePage(WindowUi ui, Main main)
    {
        var page = new VerticalStackPanel { Spacing = 8 };
        prestige = new PrestigeButton(ui, main);
        page.Widgets.Add(prestige.button);
        var upgrades = UpgradeList(ui, "prestigeUpgrades", "", new RefundButton(ui.kit, "prestigeUpgrades")).root;
        page.Widgets.Add(upgrades);
        StackPanel.SetProportionType(upgrades, ProportionType.Fill);
        return page;
    }

    /// <summary>The card screens; their page holds the deck progress behind its lock.</summary>
    Widget CardsPage(WindowUi ui, Main main)
    {
        cards = new CardScreens(ui, main, tabLocks);
        return cards.page;
    }
}
