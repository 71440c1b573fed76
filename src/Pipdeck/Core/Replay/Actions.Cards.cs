using Pipdeck.Cards;

namespace Pipdeck.Core.Replay;

/// <summary>The card draw, the hand's cards, the next deck and its presets.</summary>
public static partial class Actions
{
    /// <summary>Where the card a draw names was, so that playing back draws the same card object.</summary>
    internal enum CardPlace
    {
        Offered = 0,
        DrawPile = 1,
        Elsewhere = 2,
    }

    /// <summary>Draws an offered card for card draws (with the other cards of its type when multi-draw is on).</summary>
    public static void DrawCard(Card card, bool multiDraw = true)
    {
        using (Enter(EntryKind.DrawCard, out RecordingWriter? entry))
        {
            if (entry is not null)
            {
                var (place, index) = Locate(card);
                entry.Name(card.id).Long((long)place).Long(index).Bool(multiDraw);
            }
            main.DrawCard(card, multiDraw);
        }
    }

    /// <summary>The card's place: the offer or the draw pile, by the object itself (a view may hold a card from before a restart).</summary>
    static (CardPlace Place, int Index) Locate(Card card)
    {
        int offered = main.choosePile.cards.FindIndex(c => ReferenceEquals(c, card));
        if (offered >= 0) return (CardPlace.Offered, offered);
        int inDrawPile = main.drawPile.cards.FindIndex(c => ReferenceEquals(c, card));
        return inDrawPile >= 0 ? (CardPlace.DrawPile, inDrawPile) : (CardPlace.Elsewhere, -1);
    }

    /// <summary>Gilds the type once and pays its cost from the gildings available.</summary>
    public static void Gild(CardType type)
    {
        using (Enter(EntryKind.Gild, out RecordingWriter? entry))
        {
            entry?.Name(type.name);
            type.Gild();
            main.gildingsAvailable.Set(main.gildingsAvailable.v - CardType.GildCost(type.gold - 1));
        }
    }

    /// <summary>Moves the type one place earlier in the draw order.</summary>
    public static void IncreasePriority(CardType type)
    {
        using (Enter(EntryKind.IncreasePriority, out RecordingWriter? entry))
        {
            entry?.Name(type.name);
            type.IncreasePriority();
        }
    }

    public static void SetGoldEnabled(CardType type, bool enabled)
    {
        using (Enter(EntryKind.SetGoldEnabled, out RecordingWriter? entry))
        {
            entry?.Name(type.name).Bool(enabled);
            type.SetGoldEnabled(enabled);
        }
    }

    /// <summary>Takes the type's cards (all colours) out of the next deck, or puts them in when it has none of them.</summary>
    public static void ToggleNextDeck(CardType type)
    {
        using (Enter(EntryKind.ToggleNextDeck, out RecordingWriter? entry))
        {
            entry?.Name(type.name);
            CardPile next = main.nextDeck;
            List<Card> colours = CardPile.GetAllColors(type.name);
            if (next.cardTypes.Contains(type))
                foreach (Card c in colours) next.RemoveCard(c);
            else
                foreach (Card c in colours) next.AddCard(c, true);
        }
    }

    /// <summary>Keeps the pile's own list in <paramref name="mode"/>'s order from now on (<see cref="CardPile.KeepSorted"/>).</summary>
    public static void KeepSorted(CardPile pile, CardSortMode.SortMode mode)
    {
        using (Enter(EntryKind.KeepSorted, out RecordingWriter? entry))
        {
            entry?.Name(pile.name).Long((long)mode);
            pile.KeepSorted(mode);
        }
    }

    public static void SaveDeckPreset()
    {
        using (Enter(EntryKind.SaveDeckPreset, out _)) main.SaveDeckPreset();
    }

    public static void LoadDeckPreset(CardPile preset)
    {
        using (Enter(EntryKind.LoadDeckPreset, out RecordingWriter? entry))
        {
            entry?.Name(preset.name);
            main.LoadDeckPreset(preset);
        }
    }

    /// <summary>Deletes the preset; nothing when it is no longer one (a second answer to the same question).</summary>
    public static void DeleteDeckPreset(CardPile preset)
    {
        using (Enter(EntryKind.DeleteDeckPreset, out RecordingWriter? entry))
        {
            bool isPreset = main.deckPresets.Contains(preset);
            entry?.Name(preset.name).Bool(isPreset);
            if (isPreset) main.DeleteDeckPreset(preset);
        }
    }
}
