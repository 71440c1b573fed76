using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tooltips;
using Pipdeck.Desktop.Ui.Framework.Views;
using Pipdeck.Desktop.Ui.Layout;
using Pipdeck.Desktop.Ui.Framework.Widgets;
using ProgressBar = Pipdeck.Desktop.Ui.Framework.Widgets.ProgressBar;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>
/// The card screens. The "Cards" page: the deck progress and the progress to the next card draw
/// (behind their lock), and tabs with the offered cards, the hand, the deck in draw order and the
/// collection. The window "card": editing the next deck, gilding and the deck presets (the
/// prestige opens it on the gilding tab). The window "cardDetail": one card large, with its gold
/// switch. Holding a card for a second opens its detail.
/// </summary>
public sealed class CardScreens
{
    public const string CardModal = CardGildable.CardModal;
    public const string DetailModal = "cardDetail";
    /// <summary>The name of the card window's tab bar: the window and the path the prestige activates a tab on.</summary>
    public const string CardTabsName = CardModal + "/Content/Tabs";

    readonly WindowUi ui;
    readonly Hidelock locks = new();
    readonly List<ButtonHold> holds = new();
    readonly List<CardPileComponent> piles = new();
    public readonly Panel page = new();
    public readonly TabBarView pageTabs;
    public readonly TabBarView cardTabs;
    public CardPileComponent offered = null!, hand = null!, deck = null!, collection = null!, nextDeck = null!, gilding = null!;
    public CardComponent detail = null!;
    public readonly Button editButton;
    /// <summary>The card window's button of the gilding tab.</summary>
    public readonly Widget gildTabButton;
    public readonly Modal cardModal, detailModal;
    readonly Dictionary<CardComponent, CardDrawable> drawables = new();

    public CardScreens(WindowUi ui, Main main, Hidelock pageLocks)
    {
        this.ui = ui;
        var column = new VerticalStackPanel { Spacing = 6 };
        page.Widgets.Add(column);

        // The deck progress shows once its lock opens; the tab bar shows and hides the page itself.
        var completion = new VerticalStackPanel { Spacing = 4 };
        pageLocks.Add("completionProgress", show => completion.Visible = show);
        var completionTitle = new HorizontalStackPanel { Spacing = 8 };
        completionTitle.Widgets.Add(ui.kit.Label("Deck progress", ui.kit.Fonts.Small, Palette.TextMuted));
        completionTitle.Widgets.Add(ui.kit.Label("Completions:", ui.kit.Fonts.Small, Palette.TextMuted));
        Label completions = ui.kit.Label("0", ui.kit.Fonts.Small, Palette.Accent);
        completionTitle.Widgets.Add(completions);
        completion.Widgets.Add(completionTitle);
        var deckBar = new ProgressBar(ui.kit, ui.tweener, 34, Palette.Button.color, true);
        completion.Widgets.Add(deckBar.root);
        column.Widgets.Add(completion);

        // The progress to the next card draw (the deck progression levelable) stays behind the same lock.
        completion.Widgets.Add(ui.kit.Label("Next card draw", ui.kit.Fonts.Small, Palette.TextMuted));
        var drawBar = new ProgressBar(ui.kit, ui.tweener, 22, Palette.ProgressAmber.color, true);
        completion.Widgets.Add(drawBar.root);

        Button edit = editButton = ui.kit.Button("Next deck & gilding", Palette.PanelShade);
        edit.Padding = new Thickness(8, 5);
        edit.Margin = new Thickness(16, 0, 0, 0);
        if (edit.Content is Label editLabel) editLabel.Font = ui.kit.Fonts.Small.Get();
        edit.Click += (_, _) => ui.modals.OpenModal(CardModal);
        ui.kit.Tooltips.Add(edit, Tooltip.Does("Opens the window of the next run's deck, gilding and presets"));

        pageTabs = new TabBarView(ui.kit, "cards");
        column.Widgets.Add(pageTabs.root);
        StackPanel.SetProportionType(pageTabs.root, ProportionType.Fill);
        StackPanel.SetProportionType(pageTabs.pages, ProportionType.Fill);

        Label drawHint = Hint("Click a card to draw it. Hold a card for a second to see it in detail.");
        var autoDraw = new VerticalStackPanel { Spacing = 2 };
        autoDraw.Widgets.Add(ui.kit.Label("Automatic draw", ui.kit.Fonts.Small, Palette.TextMuted));
        var autoBar = new ProgressBar(ui.kit, ui.tweener, 10, Palette.Accent.color, false);
        autoDraw.Widgets.Add(autoBar.root);
        pageLocks.Add("s_autoDraw", show => autoDraw.Visible = show);
        offered = Pile("choosePile", CardLook.Large, c => drawables[c] = new CardDrawable(c), "draws it (uses a card draw)");
        Tab(pageTabs, "Draw", Scrolled(drawHint, autoDraw, offered.root));

        Label handText = Hint("");
        hand = Pile("hand", CardLook.Small, c => c.face.Clicked += c.OnHold, "shows it in detail");
        Tab(pageTabs, "Hand", Scrolled(handText, hand.root));

        deck = Pile("deck", CardLook.Small, c => _ = new CardSortable(c), "moves its kind one place earlier in the draw order", highlight: true);
        deck.sorted = true;
        deck.sortMode = CardSortMode.SortMode.PRIORITY;
        Tab(pageTabs, "Deck", Scrolled(Hint("Your deck in draw order (the automatic draw prefers cards further left).\nFaded cards are not drawn yet. Click a card to move its kind one place earlier."), deck.root));

        Label collectionText = Hint("");
        collection = Pile("collection", CardLook.Medium, c => _ = new CardCollectionComponent(c), "shows it in detail, or how to unlock it");
        collection.onePerType = collection.showLocked = collection.sorted = true;
        collection.sortMode = CardSortMode.SortMode.ALPHABETICALLY;
        Tab(pageTabs, "Collection", Scrolled(collectionText, collection.root));
        pageTabs.tabs.Start();
        // The card window's button ends the row of tab buttons.
        pageTabs.buttons.Widgets.Add(edit);

        // The card window: the next deck, gilding (tab 1, which the prestige opens) and the presets.
        cardTabs = new TabBarView(ui.kit, CardTabsName);
        Label nextText = Hint("");
        Button savePreset = ui.kit.Button("Save as preset");
        savePreset.HorizontalAlignment = HorizontalAlignment.Left;
        ui.kit.Tooltips.Add(savePreset, () => new Tooltip("Saves the next deck as a preset",
            [SavePresetButton.CanSave() ? "Presets saved: " + Main.instance.deckPresets.Count + " of " + SavePresetButton.Limit() : "Every preset slot is taken: delete one, or buy more slots"]));
        locks.Add("presets", show => savePreset.Visible = show);
        nextDeck = Pile("collection", CardLook.Medium, c => _ = new CardNextComponent(c), "takes its four cards out of the next deck, or puts them in");
        nextDeck.onePerType = nextDeck.sorted = true;
        nextDeck.sortMode = CardSortMode.SortMode.ALPHABETICALLY;
        Panel nextSlot = Tab(cardTabs, "Next deck", Scrolled(Hint("Click a card to take its four cards out of the deck of your next run, or to put them in."), nextText, savePreset, nextDeck.root));

        Label gildLast = Hint(""), gildCurrent = Hint("");
        gilding = Pile("collection", CardLook.Gild, c => _ = new CardGildable(c), "gilds it, for the cost shown on it");
        gilding.onePerType = gilding.sorted = true;
        gilding.sortMode = CardSortMode.SortMode.ALPHABETICALLY;
        Panel gildSlot = Tab(cardTabs, "Gild", Scrolled(gildLast, gildCurrent, Hint("Click a card to gild it: gold levels count as cards of that kind in every following run."), gilding.root));
        gildTabButton = gildSlot.Widgets[0];

        var presetRows = new VerticalStackPanel { Spacing = 8 };
        Panel presetSlot = Tab(cardTabs, "Presets", Scrolled(Hint("Load a preset into the deck of your next run."), presetRows));
        cardTabs.tabs.Start();
        locks.Add("nextDeck", show => nextSlot.Visible = show);
        locks.Add("gold", show => gildSlot.Visible = show);
        locks.Add("presets", show => presetSlot.Visible = show);
        var cardContent = new Panel { Id = "Content" };
        cardTabs.root.Id = "Tabs";
        cardContent.Widgets.Add(cardTabs.root);
        StackPanel.SetProportionType(cardTabs.pages, ProportionType.Fill);
        cardModal = ModalWindow.Create(ui, CardModal, "Cards", cardContent, 820, 620);
        locks.Add("nextDeck", show => edit.Visible = show || Pipdeck.Model.Lock.Get("gold").unlocked);
        locks.Add("gold", show => edit.Visible = show || Pipdeck.Model.Lock.Get("nextDeck").unlocked);

        // The card detail: the card large and its gold switch.
        var face = new CardFace(ui.kit.Fonts, CardLook.Detail);
        face.root.HorizontalAlignment = HorizontalAlignment.Center;
        // Nothing to click on the large card: it does not light up under the pointer.
        face.Interactable = false;
        detail = new CardComponent(face, ui.tweener);
        AddTooltip(face.root, detail, null, hold: false);
        Button gold = ui.kit.Button(EnableGoldButton.EnabledText);
        var goldButton = new EnableGoldButton(detail, (text, alpha) =>
        {
            if (gold.Content is Label label) label.Show(text);
            gold.Opacity = alpha;
        });
        gold.Click += (_, _) => goldButton.Click();
        ui.kit.Tooltips.Add(gold, () => detail.card?.cardType is not CardType type ? null : type.goldEnabled
            ? new Tooltip("Disables this card's gold bonus", ["Its gold levels then count as no cards; asks first"])
            : Tooltip.Does("Enables this card's gold bonus again"));
        locks.Add("gold", show => gold.Visible = show);
        var detailContent = new VerticalStackPanel { Spacing = 10 };
        detailContent.Widgets.Add(face.root);
        detailContent.Widgets.Add(gold);
        detailModal = ModalWindow.Create(ui, DetailModal, "Card", detailContent, 360);
        ui.AddModals(cardModal, detailModal);

        main.AddOnInit(() =>
        {
            main.cardPopup = ShowDetail;
            foreach (CardPileComponent pile in piles) pile.Start();
            var progress = new DeckProgressBar(deckBar, text => completions.Show(text));
            var draws = new LevelableProgress(main.cardProgression, drawBar);
            var auto = new AutoDrawProgress(autoBar);
            _ = new DeckPileText(handText.Show);
            _ = new CollectionText(collectionText.Show);
            _ = new NextDeckTotalText(nextText.Show);
            _ = new GildText(false, gildLast.Show);
            _ = new GildText(true, text =>
            {
                gildCurrent.Show(text);
                gildCurrent.Visible = text != "";
            });
            _ = new PresetContainer(presetRows, PresetRow);
            var save = new SavePresetButton((text, enabled) =>
            {
                if (savePreset.Content is Label label) label.Show(text);
                savePreset.Enabled = enabled;
            });
            savePreset.Click += (_, _) => save.Click();
            locks.Init();
            ui.EachFrame(page, seconds =>
            {
                foreach (ButtonHold hold in holds) hold.Update(seconds, 1);
                if (!page.IsShown()) return;
                if (deckBar.root.IsShown()) progress.Update();
                if (drawBar.root.IsShown()) draws.Update();
                if (autoBar.root.IsShown()) auto.Update();
            });
        });
    }

    void AddTooltip(Widget face, CardComponent card, string? click, bool hold) =>
        ui.kit.Tooltips.Add(face, () => card.card is Card shown ? CardTexts.Tooltip(shown, click, hold) : null);

    /// <summary>The central card popup: shows the card in the detail window.</summary>
    public void ShowDetail(Card card)
    {
        detail.Set(card);
        ui.modals.OpenModal(DetailModal);
    }

    /// <summary>Adds a page to a tab bar, its button in the small font of the main tabs.</summary>
    Panel Tab(TabBarView bar, string title, Widget page)
    {
        Panel slot = bar.Add(title, page);
        if (slot.Widgets[0] is Button button)
        {
            button.Padding = new Thickness(8, 5);
            button.Margin = new Thickness(0, 0, 4, 0);
            if (button.Content is Label label) label.Font = ui.kit.Fonts.Small.Get();
        }
        return slot;
    }

    Label Hint(string text)
    {
        Label label = ui.kit.Label(text, ui.kit.Fonts.Small, Palette.TextMuted, wrap: true);
        label.HorizontalAlignment = HorizontalAlignment.Stretch;
        return label;
    }

    /// <summary>The widgets one under another in a list the mouse wheel scrolls, as wide as the list (cards fill its rows).</summary>
    ScrollViewer Scrolled(params Widget[] widgets)
    {
        var stack = new VerticalStackPanel { Spacing = 8, Padding = new Thickness(0, 0, 0, 8) };
        foreach (Widget widget in widgets) stack.Widgets.Add(widget);
        return new FittedScrollViewer(stack);
    }

    /// <summary>Draws the first offered card, as a click on it does; nothing while none is offered or no card draw is left.</summary>
    public void DrawFirstOffered()
    {
        if (offered.Shown.FirstOrDefault() is CardComponent view && view.face.Interactable && drawables.TryGetValue(view, out CardDrawable? drawable))
            drawable.OnClick();
    }

    /// <summary>A pile view whose card views carry the screen's companion (<paramref name="companion"/>) and open their detail on a long press.</summary>
    /// <param name="click">What a click on one of its cards does, as the cards' tooltips say.</param>
    CardPileComponent Pile(string pileId, CardLook look, Action<CardComponent> companion, string click, bool highlight = false)
    {
        var pile = new CardPileComponent(pileId, () => View(look, companion, highlight, click));
        piles.Add(pile);
        return pile;
    }

    (Widget, CardComponent) View(CardLook look, Action<CardComponent> companion, bool highlight, string? click)
    {
        var face = new CardFace(ui.kit.Fonts, look);
        var card = new CardComponent(face, ui.tweener, highlight);
        AddTooltip(face.root, card, click, hold: true);
        face.hold.OnHold += card.OnHold;
        holds.Add(face.hold);
        companion(card);
        return (face.root, card);
    }

    const int PresetButtonsWidth = 110;

    (Widget, Label, CardPileComponent) PresetRow()
    {
        // The preset's name over its cards, with the buttons at the right of the cards.
        var row = new VerticalStackPanel { Spacing = 6, Padding = new Thickness(6), Background = new Myra.Graphics2D.Brushes.SolidBrush(Palette.PanelShade.color) };
        var left = new VerticalStackPanel { Id = "Left", Spacing = 6 };
        Label name = ui.kit.Label("", ui.kit.Fonts.Body, Palette.Accent);
        name.Id = "Text";
        var pile = new CardPileComponent("", () => View(CardLook.Tiny, _ => { }, false, null)) { onePerType = true, showLocked = true, sorted = true, sortMode = CardSortMode.SortMode.ALPHABETICALLY };
        pile.root.Id = "CardPile";
        var buttons = new CardPilePresetComponent(pile);
        Button load = ui.kit.Button("Load");
        load.Click += (_, _) => buttons.ClickLoad();
        Button delete = ui.kit.Button("Delete", Palette.ButtonNo);
        delete.Click += (_, _) => buttons.ClickDelete();
        ui.kit.Tooltips.Add(load, Tooltip.Does("Makes this preset the deck of your next run"));
        ui.kit.Tooltips.Add(delete, new Tooltip("Deletes this preset", ["Asks first"]));
        load.HorizontalAlignment = delete.HorizontalAlignment = HorizontalAlignment.Stretch;
        left.Widgets.Add(load);
        left.Widgets.Add(delete);
        row.Widgets.Add(name);
        row.Widgets.Add(new BesidePanel(pile.root, left, PresetButtonsWidth));
        return (row, name, pile);
    }
}
