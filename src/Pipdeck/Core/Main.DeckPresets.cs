using Pipdeck.Cards;
using Pipdeck.Persistence;

namespace Pipdeck.Core;

public partial class Main
{
    const string DeckPresetsKey = "deckPresets";
    const string PresetPrefix = "preset";

    /// <summary>Saves a copy of the next deck as a new preset, named with the lowest free number.</summary>
    public void SaveDeckPreset()
    {
        int n = 0;
        while (deckPresets.Exists(p => p.name == PresetPrefix + n)) n++;
        var preset = new CardPile(PresetPrefix + n, new List<Card>());
        preset.Clear();
        preset.CopyCards(nextDeck);
        deckPresets.Add(preset);
        StoreDeckPresets();
        OnDeckPresetsChanged?.Invoke();
    }

    /// <summary>Removes the preset and its stored cards.</summary>
    public void DeleteDeckPreset(CardPile cardPile)
    {
        deckPresets.Remove(cardPile);
        StoreDeckPresets();
        Store.RemoveItem("cp_" + cardPile.name);
        // A later preset of the same name must not find this one by name.
        CardPile.cardPiles.Remove(cardPile);
        OnDeckPresetsChanged?.Invoke();
    }

    /// <summary>The next deck becomes a copy of the preset; the current run's deck stays as it is.</summary>
    public void LoadDeckPreset(CardPile cardPile)
    {
        nextDeck.Clear();
        nextDeck.CopyCards(cardPile);
    }

    /// <summary>The presets named in the save, each loading its own cards.</summary>
    void LoadDeckPresets()
    {
        foreach (string name in Store.GetStringArray(DeckPresetsKey))
            if (name != "") deckPresets.Add(new CardPile(name, new List<Card>()));
    }

    void StoreDeckPresets() => Store.SetItem(DeckPresetsKey, deckPresets.Select(p => p.name));
}
