using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Cards;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Meta;
using Pipdeck.Desktop.Ui.SettingsScreen;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Screens;

/// <summary>
/// Every screen of the main screen in turn: the screen as the game starts (with the popup a late
/// save opens with), each shown main tab and the card pages, the full-size tab area, the card
/// windows, the challenge list, the value breakdown, the prestige question, the list of keys, the achievement banner
/// and the settings with their windows. Only what the game has unlocked is shown.
/// </summary>
public static class MainScreenWalk
{
    /// <summary>Frames before the first screen: the lists fill one row a frame.</summary>
    const int StartFrames = 120;

    public static ScreenWalk Build(WindowUi ui, MainScreen screen, Main main)
    {
        var walk = new ScreenWalk(StartFrames);
        walk.WaitFor(() => screen.FullSizeSettled);
        walk.WaitFor(() => screen.values.Revealed || !screen.values.root.IsShown());
        walk.Then(() => [new WalkStep("start", () => { }, () => ClosePopups(ui))]);
        walk.Then(() => MainTabs(screen));
        walk.Then(() => CardScreens(screen));
        walk.Then(() => Windows(ui, screen, main));
        walk.Then(() => Settings(ui, screen.settingsWindows));
        return walk;
    }

    static IEnumerable<WalkStep> MainTabs(MainScreen screen)
    {
        TabBarView tabs = screen.mainTabs;
        foreach (var (title, index) in tabs.ShownTabs())
            yield return new WalkStep("tab-" + Slug(title), () => tabs.tabs.SetTabActive(index), () => { });
        if (tabs.ShownTabs().FirstOrDefault() is { Title: not null } first)
        {
            // Choosing the open main tab again makes the tab area full size; choosing it once more ends that.
            Tab tab = tabs.tabs.tabs[first.Index];
            yield return new WalkStep("tab-full-size", () =>
            {
                tabs.tabs.SetTabActive(first.Index);
                tabs.tabs.SetTabActive(tab);
            }, () => tabs.tabs.SetTabActive(tab));
        }
    }

    static IEnumerable<WalkStep> CardScreens(MainScreen screen)
    {
        CardScreens cards = screen.cards;
        var (cardsTitle, cardsTab) = screen.mainTabs.ShownTabs().FirstOrDefault(t => t.Title == "Cards");
        if (cardsTitle is null) yield break;
        foreach (var (title, index) in cards.pageTabs.ShownTabs())
            yield return new WalkStep("cards-" + Slug(title), () =>
            {
                screen.mainTabs.tabs.SetTabActive(cardsTab);
                cards.pageTabs.tabs.SetTabActive(index);
            }, () => { });
        if (!cards.editButton.Visible) yield break;
        foreach (var (title, index) in cards.cardTabs.ShownTabs())
            yield return new WalkStep("card-window-" + Slug(title), () =>
            {
                cards.editButton.DoClick();
                cards.cardTabs.tabs.SetTabActive(index);
            }, () => cards.cardModal.Deactivate());
        if ((Main.instance.hand.cards.FirstOrDefault() ?? Main.instance.deck.cards.FirstOrDefault()) is Card card)
            yield return new WalkStep("card-detail", () => cards.ShowDetail(card), () => cards.detailModal.Deactivate());
    }

    static IEnumerable<WalkStep> Windows(WindowUi ui, MainScreen screen, Main main)
    {
        if (screen.mainTabs.ShownTabs().Any(t => t.Title == "Challenges"))
            yield return new WalkStep("challenge-window", () => ModalController.OpenModal(ChallengeDisplay.ModalName),
                () => ModalController.CloseModal(ChallengeDisplay.ModalName));
        yield return new WalkStep("value-breakdown", () =>
        {
            if (PopupHolder.Popup(PopupTemplate.ValueBreakdown) is ValuePopupForm form && ValueBreakdown.Busiest() is Pipdeck.Model.Value value)
                form.popupValue.Set(value);
        }, () => ClosePopups(ui));
        if (screen.mainTabs.ShownTabs().Any(t => t.Title == "Prestige"))
            yield return new WalkStep("prestige-question", () => screen.prestige.Click(), () => ClosePopups(ui));
        yield return new WalkStep("keys", () => screen.keyList.modal.Activate(), () => screen.keyList.modal.Deactivate());
        if (Pipdeck.Meta.Achievement.achievements.FirstOrDefault() is Pipdeck.Meta.Achievement achievement)
            yield return new WalkStep("achievement-banner", () =>
            {
                screen.meta.banner.Set(achievement);
                // It stays up until the walk has looked at it.
                screen.meta.banner.banner.counter = float.PositiveInfinity;
            }, () => screen.meta.banner.Deactivate());
    }

    static IEnumerable<WalkStep> Settings(WindowUi ui, SettingsWindows windows)
    {
        yield return new WalkStep("settings", () => windows.openButton.DoClick(), () => windows.settingsModal.Deactivate());
        yield return new WalkStep("save-export", windows.settings.Export, () => windows.saveModal.Deactivate());
        yield return new WalkStep("save-import", windows.settings.Import, () => windows.saveModal.Deactivate());
        yield return new WalkStep("backups", windows.settings.Backups, () => windows.backupsModal.Deactivate());
        yield return new WalkStep("changelog", windows.settings.ChangeLog, () => windows.changelogModal.Deactivate());
        yield return new WalkStep("credits", windows.settings.Credits, () => windows.creditsModal.Deactivate());
        yield return new WalkStep("hard-reset-question", windows.settings.HardReset, () => ClosePopups(ui));
    }

    /// <summary>Answers every open popup as Escape would (no to a question).</summary>
    static void ClosePopups(WindowUi ui)
    {
        while (ui.popups.CloseTop()) { }
    }

    static string Slug(string title) => title.ToLowerInvariant().Replace(' ', '-');
}
