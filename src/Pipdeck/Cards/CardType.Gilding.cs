using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Persistence;

namespace Pipdeck.Cards;

public partial class CardType
{
    /// <summary>2 ^ floor(g / 4): 1 for the first four gildings, 2 for the next four, and so on.</summary>
    public static LargeNumber GildCost(LargeNumber gold) => LargeNumber.Pow(2, LargeNumber.Floor(gold / 4));

    public LargeNumber GildCost() => GildCost(gold);

    /// <summary>
    /// Unlocked, not a curse, affordable from the available gildings, and gilded fewer times than
    /// the previous run completed the deck.
    /// </summary>
    public bool Gildable()
    {
        Economy economy = context.economy;
        return loc.unlocked && !curse && GildCost() <= economy.gildingsAvailable.ModValue()
               && gold < economy.deckCompletionsPrev.ModValue();
    }

    public void Gild()
    {
        gold += 1;
        Store.SetItem(Key + "_g", gold.ToString());
        AmountChanged?.Invoke();
        TriggerOnAdd();
        context.onGilded();
    }

    public void SetGoldEnabled(bool enabled)
    {
        goldEnabled = enabled;
        Store.SetItem(Key + "_ge", enabled ? "True" : "False");
        AmountChanged?.Invoke();
        TriggerOnAdd();
    }

    public void ToggleGoldEnabled() => SetGoldEnabled(!goldEnabled);
}
