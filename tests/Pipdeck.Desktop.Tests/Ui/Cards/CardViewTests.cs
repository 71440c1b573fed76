/*
 * Drives the card views without a window. A headless game supplies the piles, currencies and
 * settings, and a FakeCardFace takes the place of the drawn card, so a test can click it and read
 * back its texts, alpha and scale. Most tests build a CardComponent through View, attach one
 * behaviour to it and then call Set with a card, after which clicks and changes in the game should
 * show on the face. Questions to the player are collected by the recording presentation and wait
 * there until the test answers them.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Cards;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;
using Pipdeck.Desktop.Ui.Framework.Tweening;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Foundation;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Desktop.Tests.Ui.Cards;

/// <summary>What the card views show and do, worked out without a window.</summary>
[Collection(GameCollection.Name)]
public sealed class CardViewTests
{
    readonly HeadlessGame game;
    readonly Main main;
    /// <summary>
    /// No frame loop runs here, so a test has to call Update to move an animation on.
    /// </summary>
    readonly Tweener tweener = new();

    public CardViewTests()
    {
        // xUnit builds a new instance for each test, but static state outlives it. Both resets
        // come before the start, since the game puts its own state into the statics that the tests
        // then read, such as the card types.
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        game = HeadlessGame.Start(new HeadlessPlatform(11));
        main = game.Main;
    }

    RecordingPresentation Shown => game.Platform.Presentation;

    static Card C(string type, Card.ColorType colour) => new(type, colour);

    (CardComponent View, FakeCardFace Face) View(bool effect = true, bool gold = false, bool cost = false)
    {
        var face = new FakeCardFace(effect, gold, cost);
        return (new CardComponent(face, tweener), face);
    }

    /// <summary>
    /// The cases sit on both sides of 52, where the text changes; 0 shows that an empty deck gets
    /// the same words as one that is a single card short.
    /// </summary>
    [Theory]
    [InlineData(51, "Total Cards: 51/52\nYou need at least 52 cards!")]
    [InlineData(52, "Total Cards: 52/52")]
    [InlineData(53, "Total Cards: 53/52\nHint: it's usually easier to complete a deck by having less cards")]
    [InlineData(0, "Total Cards: 0/52\nYou need at least 52 cards!")]
    public void The_next_deck_counter_asks_for_more_below_52_hints_above_and_says_nothing_more_at_52(int count, string expected) =>
        Assert.Equal(expected, CardTexts.NextDeckTotal(count));

    /// <summary>
    /// Without completions the 5 gildings are not mentioned at all. Singular and plural are chosen
    /// separately for the completions and the cards, and 0 cards takes the plural.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5, CardTexts.NoCompletionGild)]
    [InlineData(true, 0, 5, "")]
    [InlineData(false, 1, 1, "For completing your deck 1 time in the last run, you can gild 1 card up to gold level 1")]
    [InlineData(true, 3, 2, "For completing your deck 3 times this run, you can gild 2 cards up to gold level 3")]
    [InlineData(false, 2, 0, "For completing your deck 2 times in the last run, you can gild 0 cards up to gold level 2")]
    public void The_gild_text_counts_completions_and_gildings_and_without_completions_explains_or_stays_empty(bool current, double completions, double gildings, string expected) =>
        Assert.Equal(expected, CardTexts.Gild(current, completions, gildings));

    [Fact]
    public void Gild_texts_follow_their_own_run_values()
    {
        // The question marks would still be there if the constructors did not report a first text,
        // so the check before any value changes proves that they do.
        string last = "?", current = "?";
        _ = new GildText(false, t => last = t);
        _ = new GildText(true, t => current = t);
        Assert.Equal((CardTexts.NoCompletionGild, ""), (last, current));

        main.deckCompletionsPrev.Set(2);
        main.gildingsAvailable.Set(3);
        main.deckCompletions.Set(1);
        Assert.Equal("For completing your deck 2 times in the last run, you can gild 3 cards up to gold level 2", last);
        // The current run's text takes its number of cards from gildingsMulti, not from the 3 in
        // gildingsAvailable. The singular "card" holds only while that value is 1, as it is in
        // this new game.
        Assert.Equal("For completing your deck 1 time this run, you can gild " + Format.Number(main.gildingsMulti.ModValue()) + " card up to gold level 1", current);
    }

    /// <summary>
    /// Each row adds a line to the one before: the completions from the first one, the curse rule
    /// at 4 and its growth at 8.
    /// </summary>
    [Theory]
    [InlineData(0, "You have drawn 5/52 cards")]
    [InlineData(1, "You have drawn 5/52 cards\nYou completed your deck 1 time")]
    [InlineData(4, "You have drawn 5/52 cards\nYou completed your deck 4 times\nAfter the 4th deck completion, a curse gets added to your deck after each completion.")]
    [InlineData(8, "You have drawn 5/52 cards\nYou completed your deck 8 times\nAfter the 4th deck completion, a curse gets added to your deck after each completion.\nThe amount of added curses increases every 4 completions.")]
    public void The_deck_text_adds_the_completions_and_the_curse_rules_as_they_start_to_apply(double completions, string expected) =>
        Assert.Equal(expected, CardTexts.DeckPile(5, 52, completions));

    /// <summary>
    /// Level 0 is written out as "Gold 0", while higher levels are the bare number. A cost is asked
    /// for at level 3 too, but the label stays empty there; level 4 gives 2 and level 9 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Gold 0", "")]
    [InlineData(3, true, "3", "")]
    [InlineData(4, true, "4", "Cost\n2")]
    [InlineData(9, true, "9", "Cost\n4")]
    public void The_gold_label_shows_the_level_and_the_cost_label_only_a_cost_above_one(double gold, bool withCost, string goldText, string cost) =>
        Assert.Equal((goldText, cost), CardTexts.Gold(gold, withCost));

    [Fact]
    public void A_one_per_type_view_of_an_empty_pile_lists_nothing()
    {
        var empty = new CardPile("emptyTest", new List<Card>());
        Assert.Empty(CardPileComponent.List(empty, true, true, true, true, CardSortMode.SortMode.ALPHABETICALLY, new List<Card>()));
        Assert.Empty(CardPileComponent.List(empty, false, true, true, true, CardSortMode.SortMode.PRIORITY, new List<Card>()));
    }

    /// <summary>
    /// The first card is a heart, so the spades K and Q are left out, and the second K of hearts
    /// does not appear again. The curses stay whatever their colour, even -Q in spades. In the last
    /// row -Q goes because Q is locked.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "K_HEARTS", "-K_CURSE", "-Q_SPADES" })]
    [InlineData(false, true, new[] { "K_HEARTS" })]
    [InlineData(true, false, new[] { "K_HEARTS", "-K_CURSE" })]
    public void A_one_per_type_view_keeps_the_first_cards_colour_and_curses_of_any_colour(bool showCurses, bool showLocked, string[] expected)
    {
        CardType.Get("K")!.loc.unlocked = true;
        CardType.Get("Q")!.loc.unlocked = false;
        var pile = new CardPile("mixedTest", new List<Card>
        {
            C("K", Card.ColorType.HEARTS), C("K", Card.ColorType.SPADES), C("Q", Card.ColorType.SPADES),
            C("-K", Card.ColorType.CURSE), C("-Q", Card.ColorType.SPADES), C("K", Card.ColorType.HEARTS),
        });
        // The curse twins share the lock of their card type.
        List<Card> shown = CardPileComponent.List(pile, true, showCurses, showLocked, false, CardSortMode.SortMode.PRIORITY, new List<Card>());
        Assert.Equal(expected, shown.Select(c => c.id));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Offered_cards_pop_in_unless_the_automatic_draw_is_on(bool autoDraw, bool animated)
    {
        main.settings.Get("autoDraw")!.Set(autoDraw ? "true" : "false");
        var (view, face) = View();
        // The result is discarded because the component does its work through the view it is
        // given. It is attached before Set so that it is there when the card arrives.
        _ = new CardDrawable(view);

        view.Set(main.choosePile.cards[0]);

        Assert.Equal(animated ? 0f : 1f, face.Scale.X);
        Assert.Equal(animated ? 1 : 0, tweener.Count);
        // A step of 1 is enough to finish the pop-in; with the automatic draw on there is no
        // animation and the scale is 1 from the start.
        tweener.Update(1);
        Assert.Equal(1f, face.Scale.X);
    }

    [Fact]
    public void An_offered_card_is_drawn_by_a_click_only_while_a_card_draw_is_left()
    {
        main.settings.Get("multiDraw")!.Set("false");
        var (view, face) = View();
        _ = new CardDrawable(view);
        Card offered = main.choosePile.cards[0];
        view.Set(offered);
        main.cardDraws.Set(0);
        // A currency announces its change once per frame.
        main.cardDraws.Update();
        Assert.False(face.Interactable);
        face.Click();
        Assert.DoesNotContain(offered, main.hand.cards);

        main.cardDraws.Set(1);
        main.cardDraws.Update();
        Assert.True(face.Interactable);
        face.Click();
        Assert.Contains(offered, main.hand.cards);
        // The click spent the only draw, but the face learns of it only with the currency's next
        // Update.
        main.cardDraws.Update();
        Assert.False(face.Interactable);
    }

    /// <summary>The last run completed the deck once, so every unlocked type can be gilded once.</summary>
    (CardGildable Gildable, FakeCardFace Face, CardType Type) Gilding(double gildings, bool confirm)
    {
        main.settings.Get("gildConfirmation")!.Set(confirm ? "true" : "false");
        // The card types carry their gold with them, so every one is set back to 0 and the tests
        // can expect exact levels.
        foreach (CardType t in main.collection.cardTypes) t.gold = 0;
        CardType type = CardType.Get("K")!;
        type.loc.unlocked = true;
        // The last run's completions cap the gold level: with 1, a single gilding takes a type
        // from 0 to its limit.
        main.deckCompletionsPrev.Set(1);
        main.gildingsAvailable.Set(gildings);
        var (view, face) = View(gold: true, cost: true);
        var gildable = new CardGildable(view);
        view.Set(C("K", Card.ColorType.HEARTS));
        return (gildable, face, type);
    }

    /// <summary>
    /// With 1 gilding the click leaves 0 and the card window closes. With 2 it leaves 1 and the
    /// window stays open for other cards, although this type has reached its limit in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Gilding_the_last_possible_card_closes_the_card_window(double gildings, bool closed)
    {
        var (_, face, type) = Gilding(gildings, confirm: false);
        Assert.True(face.Interactable);

        face.Click();

        Assert.Equal(1, type.gold.ToDouble());
        Assert.Equal(gildings - 1, main.gildingsAvailable.ModValue().ToDouble());
        Assert.Equal("1", face.Gold);
        // Gold 1 reaches the last run's single completion: this type is done.
        Assert.False(face.Interactable);
        Assert.Equal(0.5f, face.Alpha);
        Assert.Equal(closed, Shown.ClosedModals.Contains("card"));
    }

    [Fact]
    public void Gilding_asks_first_and_two_open_questions_cannot_spend_one_gilding_twice()
    {
        // Both questions are opened before either is answered, while one gilding is still
        // available. The click alone therefore cannot decide: the second yes comes when 0 gildings
        // are left and the type is at its limit, and it must change nothing.
        var (gildable, _, type) = Gilding(1, confirm: true);
        gildable.OnClick();
        gildable.OnClick();
        // The list is copied because an answered question leaves Open, which would shift the
        // second one's place.
        var asked = Shown.Open.ToList();
        Assert.Equal(2, asked.Count);
        Assert.Equal("You will receive these bonus for all following runs:\n\n" + type.GetText() + "\n\nAre you sure you want to gild this card?", asked[0].Text);
        Assert.True(asked[0].Choice);

        asked[0].Answer(true);
        asked[1].Answer(true);

        Assert.Equal(1, type.gold.ToDouble());
        Assert.Equal(0, main.gildingsAvailable.ModValue().ToDouble());
    }

    [Fact]
    public void The_gold_switch_asks_before_disabling_and_enables_at_once()
    {
        CardType type = CardType.Get("K")!;
        type.SetGoldEnabled(true);
        var (view, _) = View(gold: true);
        (string Text, float Alpha) shown = ("", 0);
        var button = new EnableGoldButton(view, (text, alpha) => shown = (text, alpha));
        view.Set(C("K", Card.ColorType.CLUBS));
        Assert.Equal(("Gold enabled", 1f), shown);

        // Only switching off asks. The switch must keep its state while the question is open and
        // after a no.
        button.Click();
        var question = Assert.Single(Shown.Open);
        Assert.Equal("Disabling gold might be useful if the card gives a negative effect or you want to reach specific achievements.\nDo you want to disable the gold bonus of this card?", question.Text);
        Assert.True(type.goldEnabled);
        question.Answer(false);
        Assert.True(type.goldEnabled);

        button.Click();
        Shown.Open.Single().Answer(true);
        Assert.False(type.goldEnabled);
        Assert.Equal(("Gold disabled", 0.5f), shown);

        button.Click();
        // Switching on takes effect with the click itself, so no question may be waiting.
        Assert.Empty(Shown.Open);
        Assert.True(type.goldEnabled);
        Assert.Equal(("Gold enabled", 1f), shown);
    }

    [Fact]
    public void The_gold_switch_label_follows_its_types_switch_however_it_is_switched_and_only_that_type()
    {
        CardType king = CardType.Get("K")!, queen = CardType.Get("Q")!;
        king.SetGoldEnabled(true);
        queen.SetGoldEnabled(true);
        var (view, face) = View(gold: true);
        (string Text, float Alpha) shown = ("", 0);
        _ = new EnableGoldButton(view, (text, alpha) => shown = (text, alpha));
        view.Set(C("K", Card.ColorType.CLUBS));
        // With no counted amount, the gold level 2 alone makes the "(2)" after the effect.
        // Switching gold off has to take it away again, and switching it on has to bring it back.
        king.amount = 0;
        king.gold = 2;

        king.SetGoldEnabled(false);
        Assert.Equal(("Gold disabled", 0.5f), shown);
        Assert.Equal(king.GetText(), face.Effect);
        king.SetGoldEnabled(true);
        Assert.Equal(("Gold enabled", 1f), shown);
        Assert.Equal(king.GetText() + "(2)", face.Effect);

        // Once the view shows the queen it must stop following the king, or the king's switch
        // would overwrite the label of a card that is no longer shown.
        view.Set(C("Q", Card.ColorType.CLUBS));
        king.SetGoldEnabled(false);
        Assert.Equal(("Gold enabled", 1f), shown);
        queen.SetGoldEnabled(false);
        Assert.Equal(("Gold disabled", 0.5f), shown);
    }

    [Fact]
    public void A_next_deck_card_takes_its_four_colours_out_and_puts_them_back()
    {
        var (view, face) = View();
        _ = new CardNextComponent(view);
        view.Set(C("K", Card.ColorType.DIAMONDS));
        int before = main.nextDeck.cards.Count;
        Assert.Equal(1f, face.Alpha);

        face.Click();
        // The view shows one suit, but a click acts on the whole type: the K of all four suits
        // leaves, and half alpha marks the type as taken out.
        Assert.Equal(before - 4, main.nextDeck.cards.Count);
        Assert.DoesNotContain(main.nextDeck.cards, c => c.cardType.name == "K");
        Assert.Equal(0.5f, face.Alpha);

        face.Click();
        Assert.Equal(before, main.nextDeck.cards.Count);
        Assert.Equal(4, main.nextDeck.cards.Count(c => c.cardType.name == "K"));
        Assert.Equal(1f, face.Alpha);
    }

    [Fact]
    public void A_card_shows_its_type_in_upper_case_in_its_suits_colour_and_its_counted_amount_after_the_effects()
    {
        CardType type = CardType.Get("J")!;
        var (view, face) = View();
        var set = new List<Card>();
        // Counts the cards handed to Set. The SetAmount between the two cards refreshes the effect
        // text without raising OnSet, so the count ends at 2.
        view.OnSet += set.Add;
        Card card = C("J", Card.ColorType.SPADES);
        view.Set(card);
        Assert.Equal("J", face.Type);
        Assert.Same(Palette.CardBlack, face.TypeColour);
        Assert.Equal(type.GetText(), face.Effect);

        type.SetAmount(3);
        Assert.Equal(type.GetText() + "(" + Format.Number(type.GetAmount()) + ")", face.Effect);

        // A curse swaps the look: its type is written in red on a black background, although the
        // curse colour is not a suit.
        view.Set(C("-J", Card.ColorType.CURSE));
        Assert.Equal("-J", face.Type);
        Assert.Same(Palette.CardRed, face.TypeColour);
        Assert.Equal(Palette.CardBlack.color, face.Background);
        Assert.Equal(2, set.Count);
    }

    [Fact]
    public void The_prestige_opens_the_gilding_tab_of_the_card_window_by_its_path()
    {
        var bar = new Tabs { name = CardScreens.CardTabsName };
        var pages = new bool[3];
        for (int i = 0; i < pages.Length; i++)
        {
            // A C# for loop has one variable for all its rounds. Without this copy, the callbacks
            // would see i after the loop, which is 3 and outside the array.
            int page = i;
            bar.tabs.Add(new Tab(active => pages[page] = active, _ => { }));
        }
        bar.Start();
        // The bar is never put into this modal, whose panel is empty, so the lookup cannot reach
        // it by walking the modal's widgets.
        var modal = new Modal("card", new Myra.Graphics2D.UI.Panel(), tweener, () => false);

        new WindowPresentation().SetTabActive(modal, "Content/Tabs", 1);

        Assert.Equal([false, true, false], pages);
    }

    [Fact]
    public void Presets_are_saved_up_to_the_bought_number_and_deleted_after_a_question()
    {
        (string Text, bool Enabled) shown = ("", false);
        var save = new SavePresetButton((text, enabled) => shown = (text, enabled));
        // The limit is read from the game and not written here as a number, so the loop fills
        // exactly the places there are.
        int limit = SavePresetButton.Limit();
        Assert.True(limit >= 1);
        for (int i = 0; i < limit; i++)
        {
            Assert.True(shown.Enabled);
            save.Click();
        }
        Assert.Equal(("Save as preset (" + limit + "/" + limit + ")", false), shown);
        // A click at the limit must be ignored even though it reaches the button directly, without
        // the disabled state to stop it.
        save.Click();
        Assert.Equal(limit, main.deckPresets.Count);

        // The factory throws to prove that deleting a preset needs no card views.
        var pile = new CardPileComponent("", () => throw new InvalidOperationException("no views in this test"));
        pile.cardPile = main.deckPresets[0];
        var buttons = new CardPilePresetComponent(pile);
        // Two clicks leave two open questions about the same preset. The second yes finds it
        // already gone and must not delete another, so the count falls by one only, which also
        // enables the save button again.
        buttons.ClickDelete();
        buttons.ClickDelete();
        var asked = Shown.Open.ToList();
        Assert.Equal(CardTexts.DeletePresetQuestion, asked[0].Text);
        Assert.Equal("Are you sure you want to delete this preset?", asked[0].Text);
        asked[0].Answer(true);
        asked[1].Answer(true);
        Assert.Equal(limit - 1, main.deckPresets.Count);
        Assert.True(shown.Enabled);
    }

    [Fact]
    public void A_view_keeps_its_picture_for_the_same_suit_and_picks_a_new_one_by_the_windows_chance_never_the_games()
    {
        // Many distinct pictures (regions of a texture made without a device, only compared): a pick anew would show.
        var texture = (Texture2D)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Texture2D));
        List<TextureRegion> pictures = Enumerable.Range(0, 64).Select(i => new TextureRegion(texture, new Rectangle(i, 0, 1, 1))).ToList();
        _ = new SpriteResource("Hearts", pictures);
        var (view, face) = View();
        string before = game.Platform.Random.State;
        view.Set(C("K", Card.ColorType.HEARTS));
        TextureRegion? first = face.Suit;
        Assert.Contains(first, pictures);
        // With 64 pictures, four fresh even picks would all hit the first one about once in 16.8
        // million tries (64 to the fourth), so a pass means that the picture was kept.
        foreach (string type in new[] { "Q", "J", "K", "A" })
        {
            view.Set(C(type, Card.ColorType.HEARTS));
            Assert.Same(first, face.Suit);
        }
        // The spades card in between ends the run of hearts, so the next heart picks anew. That
        // pick may land on the same picture, which is why only membership in the list is checked.
        view.Set(C("K", Card.ColorType.SPADES));
        view.Set(C("K", Card.ColorType.HEARTS));
        Assert.Contains(face.Suit, pictures);
        // Showing cards never moves the game's generator, so a recorded game plays back the same draws.
        Assert.Equal(before, game.Platform.Random.State);
    }
}
