using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using ProgressBar = Pipdeck.Desktop.Ui.Framework.Widgets.ProgressBar;

namespace Pipdeck.Desktop.Ui.Cards;

/// <summary>How much of the deck is drawn, how often it was completed, and what the completions bring.</summary>
public sealed class DeckPileText
{
    readonly Action<string> text;

    public DeckPileText(Action<string> text)
    {
        this.text = text;
        Main main = Main.instance;
        main.hand.Bind(UpdateText);
        main.deck.Bind(UpdateText);
        main.deckCompletions.Bind(_ => UpdateText());
    }

    public void UpdateText()
    {
        Main main = Main.instance;
        text(CardTexts.DeckPile(main.hand.cards.Count, main.deck.cards.Count, main.deckCompletions.ModValue()));
    }
}

/// <summary>The size of the next deck against the 52 cards a prestige needs.</summary>
public sealed class NextDeckTotalText
{
    readonly Action<string> text;

    public NextDeckTotalText(Action<string> text)
    {
        this.text = text;
        Main.instance.nextDeck.Bind(UpdateText);
    }

    public void UpdateText() => text(CardTexts.NextDeckTotal(Main.instance.nextDeck.cards.Count));
}

/// <summary>How many of the card types (curses aside) are unlocked.</summary>
public sealed class CollectionText
{
    readonly Action<string> text;

    public CollectionText(Action<string> text)
    {
        this.text = text;
        CardType.OnAnyUnlocked += SetText;
        SetText();
    }

    public void SetText() => text(CardTexts.Collection(CardType.TotalUnlocked(), CardType.cardTypes.Count(t => !t.curse)));
}

/// <summary>The gilding allowance earned this run (<see cref="current"/>) or in the last run.</summary>
public sealed class GildText
{
    public readonly bool current;
    readonly Action<string> text;

    public GildText(bool current, Action<string> text)
    {
        this.current = current;
        this.text = text;
        Main main = Main.instance;
        (current ? main.deckCompletions : main.deckCompletionsPrev).Bind(_ => UpdateText());
        (current ? main.gildingsMulti : main.gildingsAvailable).Bind(_ => UpdateText());
    }

    public void UpdateText()
    {
        Main main = Main.instance;
        text(current
            ? CardTexts.Gild(true, main.deckCompletions.ModValue(), main.gildingsMulti.ModValue())
            : CardTexts.Gild(false, main.deckCompletionsPrev.ModValue(), main.gildingsAvailable.ModValue()));
    }
}

/// <summary>The share of the deck drawn, as a bar with "drawn / deck" (and this run's draws once the deck was completed), beside the completion count.</summary>
public sealed class DeckProgressBar
{
    public readonly ProgressBar progressBar;
    readonly Action<string> deckText;

    public DeckProgressBar(ProgressBar progressBar, Action<string> deckText)
    {
        this.progressBar = progressBar;
        this.deckText = deckText;
        Main main = Main.instance;
        main.cardsDrawnCurrentRun.Bind(_ => SetValue());
        // The hand is emptied by a completion and by a prestige, which count no draw.
        main.hand.Bind(SetValue);
        main.deck.Bind(SetValue);
        main.OnCompletion += progressBar.Complete;
        main.deckCompletions.Bind(_ => SetText());
        NumberNotation.OnChanged += () =>
        {
            SetValue();
            SetText();
        };
    }

    public void SetValue()
    {
        Main main = Main.instance;
        int hand = main.hand.cards.Count, deck = main.deck.cards.Count;
        progressBar.value = deck == 0 ? 0 : (float)hand / deck;
        progressBar.text = CardTexts.DeckProgress(hand, deck, main.deckCompletions.ModValue(), main.cardsDrawnCurrentRun.ModValue());
    }

    public void SetText() => deckText(Format.Number(Main.instance.deckCompletions.ModValue(), 2, 10, true));

    /// <summary>Once per frame while shown: the bar eases to its value.</summary>
    public void Update() => progressBar.Update();
}

/// <summary>The automatic draw's charge towards its next draw.</summary>
public sealed class AutoDrawProgress(ProgressBar progressBar)
{
    public readonly ProgressBar progressBar = progressBar;

    public void Update()
    {
        GameLoop? loop = Main.instance.gameLoop;
        if (loop is null) return;
        progressBar.value = (float)loop.currentAutoDraw.ToDouble();
        progressBar.Update();
    }
}
