using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Cards;

/// <summary>A named, ordered list of cards that saves itself under "cp_" + name after every change.</summary>
public partial class CardPile
{
    public static readonly List<CardPile> cardPiles = new();

    public string name;
    public List<Card> cards = new();
    /// <summary>The distinct types of <see cref="cards"/>, in order of first appearance.</summary>
    public List<CardType> cardTypes = new();
    /// <summary>Raised after the content changed; the pile's own save runs first.</summary>
    public event Action? OnChanged;

    string Key => "cp_" + name;

    /// <summary>Loads the saved pile, or takes <paramref name="defaultCards"/> itself when nothing (or nothing but an empty list) is saved.</summary>
    public CardPile(string name, List<Card> defaultCards)
    {
        this.name = name;
        if (!Load()) cards = defaultCards;
        UpdateCardtypes();
        Save();
        OnChanged += Save;
        cardPiles.Add(this);
    }

    public static CardPile? GetCardPile(string name) => cardPiles.Find(p => p.name == name);

    /// <summary>Calls <paramref name="onChange"/> now and after every change of the content until the returned subscription is disposed.</summary>
    public Subscription Bind(Action onChange) => Subscription.Follow(onChange, h => OnChanged += h, h => OnChanged -= h, onChange);

    /// <summary>False when the pile was saved empty or never; ids of unknown card types are skipped.</summary>
    public bool Load()
    {
        string[] ids = Store.GetStringArray(Key);
        if (ids.Length == 0 || ids[0] == "") return false;
        foreach (string id in ids)
        {
            string[] parts = id.Split('_');
            CardType? type = CardType.Get(parts[0]);
            if (type is null) continue;
            if (parts.Length != 2 || !Enum.GetNames<Card.ColorType>().Contains(parts[1]))
            {
                Log.Error("Saved pile \"" + name + "\" holds \"" + id + "\", which is not a card; it is left out.");
                continue;
            }
            cards.Add(new Card(type, Card.ParseColorType(parts[1])));
        }
        return true;
    }

    public void Save() => Store.SetItem(Key, cards, c => c.id);

    public void UpdateCardtypes()
    {
        cardTypes.Clear();
        foreach (Card card in cards)
            if (!cardTypes.Contains(card.cardType)) cardTypes.Add(card.cardType);
    }

    /// <summary>A uniformly random card; the pile must not be empty.</summary>
    public Card GetRandom() => Util.GetRandom(cards);

    /// <summary>
    /// Up to <paramref name="amount"/> distinct cards picked by their types' weights, in order of
    /// picking; unless <paramref name="allowSameCardType"/>, at most one card per type.
    /// </summary>
    public List<Card> GetRandom(int amount, bool allowSameCardType = false)
    {
        var pool = new List<Card>(cards);
        var result = new List<Card>();
        amount = Math.Min(amount, cards.Count);
        while (result.Count < amount && pool.Count > 0)
        {
            Card picked = Util.GetRandomWeighted(pool, c => c.cardType.weight);
            pool.Remove(picked);
            if (!allowSameCardType && result.Exists(c => c.cardType == picked.cardType)) continue;
            result.Add(picked);
        }
        return result;
    }

    public void AddCard(Card card, bool triggerEvent = true)
    {
        cards.Add(card);
        if (!cardTypes.Contains(card.cardType)) cardTypes.Add(card.cardType);
        if (triggerEvent) OnChanged?.Invoke();
    }

    public void AddCards(List<Card> newCards, bool triggerEvent = true)
    {
        cards.AddRange(newCards);
        UpdateCardtypes();
        if (triggerEvent) OnChanged?.Invoke();
    }

    /// <summary>Removes the first equal card, if any; raises the change either way.</summary>
    public void RemoveCard(Card card)
    {
        cards.Remove(card);
        UpdateCardtypes();
        OnChanged?.Invoke();
    }

    public void TransferCard(Card card, CardPile to)
    {
        RemoveCard(card);
        to.AddCard(card, true);
    }

    public void Clear()
    {
        cards.Clear();
        cardTypes.Clear();
        OnChanged?.Invoke();
    }

    /// <summary>Appends the same card objects as <paramref name="from"/>.</summary>
    public void CopyCards(CardPile from)
    {
        cards.AddRange(from.cards);
        UpdateCardtypes();
        OnChanged?.Invoke();
    }

    internal static void ResetStatics() => cardPiles.Clear();
}
