/*
 * Checks saving, loading, deleting and restoring deck presets. A preset is a named card pile
 * copied from nextDeck; the save keeps the list of names under "deckPresets" and the cards of each
 * under "cp_" plus its name. Tests therefore fill nextDeck first, act on the presets, then compare
 * the piles with the saved text.
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class DeckPresetTests
{
    readonly HeadlessPlatform platform = TestGame.Platform();
    readonly Main main;
    /// <summary>
    /// Counts OnDeckPresetsChanged from after the start, so presets loaded by the start itself are
    /// not included.
    /// </summary>
    int changes;

    public DeckPresetTests()
    {
        main = HeadlessGame.Start(platform).Main;
        main.OnDeckPresetsChanged += () => changes++;
    }

    static Dictionary<string, string> Saved => Store.save.data;

    /// <summary>
    /// Replaces the whole next deck with four cards per type, in the order the types are given.
    /// </summary>
    void NextDeckOf(params string[] types)
    {
        main.nextDeck.Clear();
        main.nextDeck.AddCards(CardPile.GetAllColorsMultiple(types));
    }

    static IEnumerable<string> Ids(CardPile pile) => pile.cards.Select(c => c.id);

    [Fact]
    public void A_new_preset_takes_the_lowest_free_number_and_copies_the_next_deck()
    {
        main.SaveDeckPreset();
        main.SaveDeckPreset();
        main.SaveDeckPreset();
        // Removing the middle preset frees number 1 while 2 stays taken, so counting the presets
        // would give a name already in use.
        main.DeleteDeckPreset(main.deckPresets[1]);
        NextDeckOf("A", "K");

        main.SaveDeckPreset();

        // The reused name goes to the end: the list keeps the order of saving, not of the numbers.
        Assert.Equal(new[] { "preset0", "preset2", "preset1" }, main.deckPresets.Select(p => p.name));
        Assert.Equal("preset0|preset2|preset1", Saved["deckPresets"]);
        Assert.Equal(Ids(main.nextDeck), Ids(main.deckPresets[2]));
        Assert.Equal(52, main.deckPresets[0].cards.Count);
        // Four saves and one deletion.
        Assert.Equal(5, changes);
    }

    [Fact]
    public void A_deleted_preset_loses_its_stored_cards_and_a_later_one_of_its_name_starts_empty()
    {
        NextDeckOf("A", "K", "Q");
        main.SaveDeckPreset();
        Assert.Equal(Ids(main.nextDeck), Saved["cp_preset0"].Split('|'));

        main.DeleteDeckPreset(main.deckPresets[0]);

        Assert.False(Saved.ContainsKey("cp_preset0"));
        Assert.Empty(main.deckPresets);
        Assert.Null(CardPile.GetCardPile("preset0"));

        // A different, smaller deck is used, so any of the twelve earlier cards left under this
        // name would show.
        NextDeckOf("2");
        main.SaveDeckPreset();

        Assert.Equal(new[] { "2_DIAMONDS", "2_CLUBS", "2_HEARTS", "2_SPADES" }, Ids(main.deckPresets[0]));
        // The lookup by name must give the new pile and not the deleted one.
        Assert.Same(main.deckPresets[0], CardPile.GetCardPile("preset0"));
    }

    [Fact]
    public void Loading_a_preset_changes_only_the_next_deck()
    {
        NextDeckOf("J", "Q");
        main.SaveDeckPreset();
        NextDeckOf("A");
        // Ids is evaluated lazily; ToList fixes the ids now, or the later comparison would read
        // the deck twice after the load.
        var deck = Ids(main.deck).ToList();

        main.LoadDeckPreset(main.deckPresets[0]);

        Assert.Equal(Ids(main.deckPresets[0]), Ids(main.nextDeck));
        Assert.Equal(8, main.nextDeck.cards.Count);
        Assert.Equal(deck, Ids(main.deck));
        // The one change is the save; loading leaves the list of presets as it was and raises
        // nothing.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Saved_presets_come_back_at_the_next_start_with_their_cards_and_empty_names_are_skipped()
    {
        NextDeckOf("5");
        main.SaveDeckPreset();
        NextDeckOf("6", "7");
        main.SaveDeckPreset();
        // The names are swapped and mixed with empty ones, so the restart must follow this text
        // and match cards by name, not by position.
        Saved["deckPresets"] = "preset1||preset0|";
        main.OnApplicationQuit();

        Main restored = HeadlessGame.Start(platform).Main;

        Assert.Equal(new[] { "preset1", "preset0" }, restored.deckPresets.Select(p => p.name));
        Assert.Equal(8, restored.deckPresets[0].cards.Count);
        Assert.Equal(new[] { "5_DIAMONDS", "5_CLUBS", "5_HEARTS", "5_SPADES" }, Ids(restored.deckPresets[1]));
    }
}
