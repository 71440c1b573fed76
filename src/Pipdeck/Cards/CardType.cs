using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;

namespace Pipdeck.Cards;

/// <summary>
/// A card definition: a named bundle of effects that scale with the number of its cards counted in
/// the current run (plus its gilded copies). Saved under "ct_" + name + "_p/_a/_g/_ge".
/// </summary>
public partial class CardType
{
    /// <summary>Every card type in creation order: the catalog's types, then their curse twins.</summary>
    public static readonly List<CardType> cardTypes = new();

    public static event Action? SortingChanged;
    public static event Action? OnAnyUnlocked;
    public event Action? AmountChanged;

    public List<CardEffect> effects;
    public string name;
    public LargeNumber amount;
    public LargeNumber gold;
    /// <summary>Factor on the amount while one batch of triggers runs; 1 at all other times.</summary>
    public LargeNumber tmpAmountMulti;
    public bool curse;
    public bool goldEnabled;
    /// <summary>Draw priority: a lower number is drawn first.</summary>
    public int priority;
    /// <summary>Relative chance of being offered for drawing.</summary>
    public LargeNumber weight;
    public Lock loc;

    /// <summary>The economy, piles and screen hooks the type reads.</summary>
    public readonly CardContext context;

    string Key => "ct_" + name;

    public CardType(string name, List<CardEffect> effects, CardContext context, bool addToList = true)
    {
        this.context = context;
        amount = 0;
        gold = 0;
        tmpAmountMulti = 1;
        goldEnabled = true;
        weight = 1;
        this.effects = effects;
        this.name = name;
        loc = Lock.Get("c_" + name);
        loc.OnUnlocked += () => OnAnyUnlocked?.Invoke();
        if (addToList) cardTypes.Add(this);
        priority = SavedItem.Int(Key + "_p", cardTypes.Count);
        gold = SavedItem.Number(Key + "_g", 0);
        amount = SavedItem.Number(Key + "_a", 0);
        goldEnabled = SavedItem.Bool(Key + "_ge", true);
        context.economy.cardEffectMulti.OnChange += _ => TriggerOnAdd();
    }

    public static CardType? Get(string name) => cardTypes.Find(t => t.name == name);

    /// <summary>Calls <paramref name="onChange"/> now and after every change of the amount, the gold or the gold switch, until the returned subscription is disposed.</summary>
    public Subscription Bind(Action onChange) => Subscription.Follow(onChange, h => AmountChanged += h, h => AmountChanged -= h, onChange);

    /// <summary>Unlocked card types that are not curses.</summary>
    public static int TotalUnlocked() => cardTypes.Count(t => t.loc.unlocked && !t.curse);

    /// <summary>(amount + gold while gold counts) × the batch factor.</summary>
    public LargeNumber GetAmount() => (amount + (goldEnabled ? gold : LargeNumber.Zero)) * tmpAmountMulti;

    public void SetAmount(LargeNumber value)
    {
        amount = value;
        Store.SetItem(Key + "_a", amount);
        AmountChanged?.Invoke();
        TriggerOnAdd();
    }

    public void ChangeAmount(LargeNumber value) => SetAmount(amount + value);

    /// <summary>One card of this type entered the hand.</summary>
    public void OnAdd(Card card)
    {
        SetAmount(amount + 1);
        TriggerOnAdd();
    }

    /// <summary>One card of this type left the hand.</summary>
    public void OnRemove(Card card)
    {
        SetAmount(amount - 1);
        foreach (CardEffect effect in effects) effect.OnRemove?.Invoke(effect, this);
        TriggerOnAdd();
    }

    /// <summary>The twin whose effects work in reverse; a curse is its own twin. The twin shares this type's lock.</summary>
    public CardType GetCurse()
    {
        if (curse) return this;
        var cursed = effects.Select(e => new CardEffect(e) { curse = true }).ToList();
        return new CardType("-" + name, cursed, context) { curse = true, loc = loc };
    }

    /// <summary>The texts of all effects, each followed by a line feed.</summary>
    public string GetText() => string.Concat(effects.Select(e => e.GetText(this) + "\n"));

    void SavePriority() => Store.SetItem(Key + "_p", priority.ToString(CultureInfo.InvariantCulture));

    internal static void ResetStatics()
    {
        cardTypes.Clear();
        SortingChanged = null;
        OnAnyUnlocked = null;
    }
}
