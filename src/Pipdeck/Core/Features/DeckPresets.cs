using Pipdeck.Cards;
using Pipdeck.Persistence;

namespace Pipdeck.Core.Features;

/// <summary>Saved compositions of the next run's deck: piles named "preset" + n, their names saved under "deckPresets".</summary>
public sealed class DeckPresets
{
    const string DeckPresetsKey = "deckPresets";
    const string PresetPrefix = "preset";

    readonly Main main;
    readonly Action raiseChanged;

    /// <summary>The saved deck presets, in their order; empty until <see cref="Load"/>.</summary>
    public readonly List<CardPile> deckPresets = new();

    /// <param name="raiseChanged">Raises the central object's event after the list changed and was saved.</param>
    public DeckPresets(Main main, Action raiseChanged)
    {
        this.main = main;
        this.raiseChanged = raiseChanged;
    }

    /// <summary>The presets named in the save, each loading its own cards.</summary>
    public void Load()
    {
        foreach (string name in Store.GetStringArray(DeckPresetsKey))
            if (name != "") deckPresets.Add(new CardPile(name, new List<Card>()));
    }

    /// <summary>Saves a copy of the next deck as a new preset, named with the lowest free number.</summary>
    public void SaveDeckPreset()
    {
        int n = 0;
        while (deckPresets.Exists(p => p.name == PresetPrefix + n)) n++;
        var preset = new CardPile(PresetPrefix + n, new List<Card>());
        preset.Clear();
        preset.CopyCards(main.nextDeck);
        deckPresets.Add(preset);
        StoreNames();
        raiseChanged();
    }

    /// <summary>Removes the preset and its stored cards.</summary>
    public void DeleteDeckPreset(CardPile cardPile)
    {
        deckPresets.Remove(cardPile);
        StoreNames();
        Store.RemoveItem("cp_" + cardPile.name);
        // A later preset of the same name must not find this one by name.
        CardPile.cardPiles.Remove(cardPile);
        raiseChanged();
    }

    /// <summary>The next deck becomes a copy of the preset; the current run's deck stays as it is.</summary>
    public void LoadDeckPreset(CardPile cardPile)
    {
        main.nextDeck.Clear();
        main.nextDeck.CopyCards(cardPile);
    }

    void StoreNames() => Store.SetItem(DeckPresetsKey, deckPresets.Select(p => p.name));
}
