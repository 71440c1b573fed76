/*
 * Saves a changed card state, starts a second game on the same platform and compares, then does
 * the same with a damaged save. Piles and card types are reached through static registries that
 * the new game refills, so expected values have to be copied before the restart.
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Persistence;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class CardSaveRoundTripTests : CardGameTest
{
    static readonly string[] PileNames = { "collection", "deck", "nextDeck", "choosePile", "hand", "drawPile" };

    [Fact]
    public void Piles_amounts_gold_gold_switches_and_priorities_come_back_in_a_new_game()
    {
        // With this on, one DrawCard call may take several cards of a type, so six draws are
        // provided for the two calls.
        Main.settings.Get("multiDraw")!.Set("True");
        Main.cardDraws.Set(6);
        Main.DrawCard(Main.choosePile.cards[0]);
        Main.DrawCard(Main.choosePile.cards[0]);
        Main.nextDeck.RemoveCard(Main.nextDeck.cards[5]);
        Main.deck.AddCard(new Card("-K", Card.ColorType.CURSE));
        T("C").ChangeAmount(3);
        T("J").Gild();
        T("J").Gild();
        T("5").SetGoldEnabled(false);
        T("-7").SetPriority(-4);
        // Renumbers the priorities, turning the -4 into a place in the dense order, before they
        // are recorded.
        CardType.GetSorted();
        // ToList copies the ids now; a lazy query would read the new game's piles and compare them
        // with themselves.
        var piles = PileNames.ToDictionary(n => n, n => CardPile.GetCardPile(n)!.cards.Select(c => c.id).ToList());
        var types = CardType.cardTypes.Select(t => (t.name, t.amount, t.gold, t.goldEnabled, t.priority)).ToList();
        double diceRows = Main.diceRows.ModValue().ToDouble();
        Main.OnApplicationQuit();

        HeadlessGame restarted = HeadlessGame.Start(game.Platform);

        Assert.NotSame(Main, restarted.Main);
        Assert.Equal(488, restarted.Main.collection.cards.Count);
        foreach (string pile in PileNames)
            Assert.Equal(piles[pile], CardPile.GetCardPile(pile)!.cards.Select(c => c.id).ToList());
        Assert.Equal(types, CardType.cardTypes.Select(t => (t.name, t.amount, t.gold, t.goldEnabled, t.priority)).ToList());
        // Owned cards re-apply their effects at start.
        Assert.Equal(diceRows, restarted.Main.diceRows.ModValue().ToDouble());
        Assert.Equal(8000.0, Written("noComboMulti", "C").ToDouble(), 9);
        Assert.Equal(0.4, Written("autoRollSpeed", "J").ToDouble(), 12);
    }

    [Fact]
    public void Damaged_card_type_entries_fall_back_to_their_defaults_with_a_logged_error()
    {
        // Writes the storage files first, so that the lines below can replace them with the
        // damaged state.
        Main.OnApplicationQuit();
        // Only the main file is left, and it is the damaged one.
        game.Platform.Storage.Files.Remove(Store.BackupFile);
        // Amount, priority and gold switch of K are all unreadable, while Q's amount is valid and
        // must still load.
        game.Platform.Storage.Files[Store.MainFile] =
            SaveCodec.Encode("{ct_K_a=many,ct_K_p=first,ct_K_ge=maybe,ct_Q_a=2}");

        HeadlessGame restarted = HeadlessGame.Start(game.Platform);

        Assert.True(restarted.Main.inited);
        Assert.Equal(0.0, T("K").amount.ToDouble());
        Assert.Equal(50, T("K").priority);
        Assert.True(T("K").goldEnabled);
        Assert.Equal(2.0, T("Q").amount.ToDouble());
        // One logged line for each of K's three bad entries.
        Assert.Equal(3, game.Platform.CrashReporter.Lines.Count(l => l.Contains("ct_K_")));
    }
}
