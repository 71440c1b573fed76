/*
 * Drives the game loop's side of the card game: triggers fired by finished rolls and ascensions,
 * the automatic draw, and the walk that draws the whole pile. Rolls are passed in as ready-made
 * data, while automatic draws happen inside a frame once the setting is on. A manual or automatic
 * draw spends cardDraws, and the automatic one also spends autoDraws. Completing the deck empties
 * the hand and refills the draw pile, which shapes many of the expected counts.
 */
using Pipdeck.Cards;
using Pipdeck.Dice;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class GameLoopCardTests : CardGameTest
{
    GameLoop Loop => Main.gameLoop;

    void AutoDrawOn() => Main.settings.Get("autoDraw")!.Set("True");

    [Fact]
    public void The_end_of_a_roll_runs_each_rows_combination_on_the_card_types()
    {
        T("360").SetAmount(1);
        var four = new RollData(new List<int> { 4, 4, 4, 4, 1 }, Main.mainDiceGroup.dice, Main.economy);
        var pair = new RollData(new List<int> { 4, 4, 2, 3, 1 }, Main.mainDiceGroup.dice, Main.economy);
        double before = Main.spins.value.ToDouble();

        Loop.AnimationFinished(new RollDataCollection(new List<RollData> { four, pair, four }));

        // Each row with four equal dice pays 3 spins and the pair pays none: 3 + 0 + 3 = 6.
        Assert.Equal(6, Main.spins.value.ToDouble() - before);
    }

    [Fact]
    public void The_combination_triggers_follow_the_types_in_the_collection()
    {
        T("360").SetAmount(1);
        var four = new RollData(new List<int> { 4, 4, 4, 4, 1 }, Main.mainDiceGroup.dice, Main.economy);
        var roll = new RollDataCollection(new List<RollData> { four });
        double Spins() => Main.spins.value.ToDouble();

        double before = Spins();
        Loop.AnimationFinished(roll);
        Assert.Equal(3, Spins() - before);

        // The card keeps its amount of 1 and just leaves the collection's type list, so the
        // missing payout shows that the triggers are looked up there at the time of the roll.
        Main.collection.cardTypes.Remove(T("360"));
        before = Spins();
        Loop.AnimationFinished(roll);
        Assert.Equal(0, Spins() - before);

        Main.collection.cardTypes.Add(T("360"));
        before = Spins();
        Loop.AnimationFinished(roll);
        Assert.Equal(3, Spins() - before);
    }

    [Fact]
    public void An_ascension_runs_the_ascend_trigger_once_whatever_the_number_of_levels()
    {
        T("A").SetAmount(2);
        double before = Main.spins.value.ToDouble();

        Main.AnyAscended(Main.mainDiceGroup.dice[0], 3);

        // Two A cards pay 1 spin each. Running the trigger per level would give 6 for the three
        // levels.
        Assert.Equal(2, Main.spins.value.ToDouble() - before);
    }

    [Fact]
    public void The_automatic_draw_takes_the_offered_card_with_the_lowest_priority_number_and_one_charge()
    {
        AutoDrawOn();
        Main.cardDraws.Set(1);
        // The second offered card is chosen on purpose: taking simply the first one would fail the
        // test.
        Card wanted = Main.choosePile.cards[1];
        wanted.cardType.SetPriority(-1);
        double charges = Main.autoDraws.value.ToDouble();

        game.Frame(0.01f);

        Assert.Equal(wanted, Assert.Single(Main.hand.cards));
        // One draw costs one automatic charge and one card draw.
        Assert.Equal(charges - 1, Main.autoDraws.value.ToDouble());
        Assert.Equal(0, Main.cardDraws.value.ToDouble());
    }

    [Fact]
    public void An_automatic_draw_with_nothing_offered_does_nothing_and_spends_nothing()
    {
        AutoDrawOn();
        Main.cardDraws.Set(1);
        // The draw is allowed and charged up, so the empty offer is the sole reason for nothing to
        // happen.
        Main.choosePile.Clear();
        double charges = Main.autoDraws.value.ToDouble();

        game.Frame(0.01f);

        Assert.Empty(Main.hand.cards);
        Assert.Equal(charges, Main.autoDraws.value.ToDouble());
        Assert.Equal(1, Main.cardDraws.value.ToDouble());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Automatic_completion_draws_the_whole_pile_lowest_priority_number_first(bool multiDraw)
    {
        AutoDrawOn();
        Main.settings.Get("multiDraw")!.Set(multiDraw ? "True" : "False");
        Loop.autoCompletionEnabled = true;
        // Exactly as many draws as the pile has cards, the smallest number that lets completion
        // start.
        Main.cardDraws.Set(52);
        T("A").SetPriority(-10);
        double charges = Main.autoDraws.value.ToDouble();
        // The last card completes the deck, which empties the hand, so the order is read while drawing.
        var drawn = new List<CardType>();
        Main.OnDrawCard += () =>
        {
            // Skips the final draw, where the hand is already empty and has no last card to read.
            if (Main.hand.cards.Count > 0) drawn.Add(Main.hand.cards[^1].cardType);
        };

        game.Frame(0.01f);

        // 52 cards are drawn, but the last one has left the hand before the event is raised, so 51
        // are recorded.
        Assert.Equal(51, drawn.Count);
        // OrderBy is stable, so cards of equal priority keep their places and the comparison fails
        // just when a priority number goes down.
        Assert.Equal(drawn.OrderBy(t => t.priority), drawn);
        Assert.Equal("A", drawn[0].name);
        Assert.Equal(1, Main.deckCompletions.v.ToDouble());
        Assert.Empty(Main.hand.cards);
        // The pile is full again because completion refilled it from the deck.
        Assert.Equal(52, Main.drawPile.cards.Count);
        Assert.All(CardPile.StandardTypes, name => Assert.Equal(4, T(name).amount.ToDouble()));
        Assert.Equal(charges - 52, Main.autoDraws.value.ToDouble());
        Assert.Equal(0, Main.cardDraws.value.ToDouble());
    }

    [Fact]
    public void Completion_is_not_used_while_the_draws_do_not_cover_the_pile()
    {
        AutoDrawOn();
        Loop.autoCompletionEnabled = true;
        // One short of the 52 cards in the pile, so the loop falls back to drawing a single card.
        Main.cardDraws.Set(51);

        game.Frame(0.01f);

        Assert.Single(Main.hand.cards);
    }

    [Fact]
    public void The_walk_stops_when_one_multi_draw_empties_the_pile_and_it_is_refilled()
    {
        Main.settings.Get("multiDraw")!.Set("True");
        Main.drawPile.Clear();
        // With K alone in the pile, one multi-draw takes all four cards. The refill then happens
        // in the middle of the walk, which must not carry on into the new pile although draws are
        // left.
        Main.drawPile.AddCards(CardPile.GetAllColors("K"));
        Main.cardDraws.Set(10);

        Loop.DrawRemaingCards();

        // The fourth K completed the deck: the hand was emptied and the draw pile refilled from the deck.
        Assert.Equal(1, Main.deckCompletions.v.ToDouble());
        Assert.Equal(4, T("K").amount.ToDouble());
        Assert.Empty(Main.hand.cards);
        Assert.Equal(52, Main.drawPile.cards.Count);
        // 10 draws less the 4 used for the kings; a walk that went on would have spent these too.
        Assert.Equal(6, Main.cardDraws.value.ToDouble());
    }

    [Fact]
    public void The_walk_stops_when_the_draws_run_out()
    {
        // Three draws against 52 cards: the walk ends with 3 in the hand and 49 in the pile.
        Main.cardDraws.Set(3);

        Loop.DrawRemaingCards();

        Assert.Equal(3, Main.hand.cards.Count);
        Assert.Equal(49, Main.drawPile.cards.Count);
    }
}
