using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

/// <summary>
/// A whole first run on the headless game, played with scripted actions: tapping the dice, buying
/// dice, drawing cards to a deck completion, prestiging; then the game is rebuilt from its save.
/// </summary>
[Collection(GameCollection.Name)]
public class FullRunTests
{
    /// <summary>The longest frame that is not yet time away.</summary>
    const float FrameSeconds = 0.5f;

    readonly HeadlessPlatform platform = TestGame.Platform(seed: 7);
    readonly HeadlessGame game;
    Main Main => game.Main;

    public FullRunTests() => game = HeadlessGame.Start(platform);

    static Upgrade Die(string id) => Upgrade.Get("dice_" + id)!;

    /// <summary>A tap on the dice, then frames until the roll has been paid.</summary>
    void TapAndWait()
    {
        Main.TutorialDiceTapped();
        Main.gameLoop.RollAll();
        for (int i = 0; i < 10 && Main.gameLoop.isRolling; i++) game.Frame(FrameSeconds);
    }

    static void BuyWhileAffordable(Upgrade die)
    {
        while (die.UpgradeOnce()) { }
    }

    /// <summary>Draws the offered cards until the deck completes, topping up card draws only when none are left.</summary>
    int DrawToCompletion()
    {
        int toppedUp = 0;
        while (Main.deckCompletions.v == 0)
        {
            if (Main.cardDraws.value < 1)
            {
                Main.cardDraws.Add(1);
                toppedUp++;
            }
            Main.DrawCard(Main.choosePile.cards[0]);
            game.Frame(FrameSeconds);
        }
        return toppedUp;
    }

    [Fact]
    public void A_first_run_to_a_completion_and_a_prestige_comes_back_intact_from_the_save()
    {
        // Early game by hand: rolls earn the first ten levels of the first die.
        for (int tap = 0; tap < 30; tap++)
        {
            TapAndWait();
            BuyWhileAffordable(Die("main0"));
        }
        Assert.True(Die("main0").level >= 10, "the taps paid for " + Die("main0").level + " levels of the first die");
        Assert.Equal(new LargeNumber(3), Main.tutorialStep.v);

        // Hours of rolling in one step: the money for 300 dice levels, which ascend both dice.
        Main.money.Set(1e15);
        Die("main1").UpgradeMultiple(100);
        Die("main0").UpgradeMultiple(201 - Die("main0").level);
        game.Frames(4, FrameSeconds);
        // Two ascensions unlock the prestige (an achievement), the tutorial's last step of the first run.
        Assert.True(Lock.Get("prestige").unlocked);
        Assert.Equal(new LargeNumber(6), Main.tutorialStep.v);
        Assert.True(Main.cardDraws.value > 0, "the ascensions earned no card draws");

        int toppedUp = DrawToCompletion();
        Assert.True(toppedUp < 52, "every draw was topped up");
        Assert.Equal(LargeNumber.One, Main.deckCompletions.v);
        Assert.Empty(Main.hand.cards);
        Assert.Equal(52, Main.drawPile.cards.Count);

        // What the prestige button asks before it offers a prestige.
        Assert.True(Main.CalcPrestige() >= 200);
        Assert.True(Main.nextDeck.cards.Count >= 52);
        LargeNumber points = Main.CalcPrestige();
        Main.spins.Set(3);

        Main.Prestige();

        Assert.Equal(points, Main.prestige.value);
        Assert.Equal(1, Die("main0").level);
        Assert.Equal(0, Die("main1").level);
        Assert.Equal(LargeNumber.Zero, Main.money.value);
        Assert.Equal(new LargeNumber(3), Main.wheelShards.value);
        Assert.Equal(LargeNumber.One, Main.deckCompletionsPrev.v);
        Assert.Equal(LargeNumber.Zero, Main.deckCompletions.v);
        Assert.Equal(LargeNumber.One, Main.highestDeckCompletions.v);
        Assert.Equal(Main.gildingsMulti.ModValue(), Main.gildingsAvailable.v);
        Assert.Equal(new[] { ("card", "Content/Tabs", 1) }, platform.Presentation.ActivatedTabs);
        Assert.Empty(Main.hand.cards);
        Assert.Equal(Ids(Main.nextDeck), Ids(Main.deck));
        Assert.Equal(new LargeNumber(7), Main.tutorialStep.v);

        game.Frames(4, FrameSeconds);
        List<string> afterPrestige = State(Main);
        Main.OnApplicationQuit();

        Main restored = HeadlessGame.Start(platform).Main;

        Assert.NotSame(Main, restored);
        Assert.Equal(afterPrestige, State(restored));
    }

    static IEnumerable<string> Ids(CardPile pile) => pile.cards.Select(c => c.id);

    /// <summary>The state a prestige leaves behind, one line per item, so a difference names what changed.</summary>
    static List<string> State(Main main)
    {
        var lines = new List<string>();
        foreach (Currency c in Currency.currencies) lines.Add("currency " + c.name + " " + c.value);
        foreach (Upgrade u in Upgrade.upgrades) lines.Add("upgrade " + u.name + " " + u.level);
        foreach (Value v in new[] { main.deckCompletions, main.deckCompletionsPrev, main.highestDeckCompletions,
                     main.gildingsAvailable, main.tutorialStep, main.cardsDrawnCurrentRun, main.highestCardsDrawn,
                     main.lastRollsMedian })
            lines.Add("value " + v.name + " " + v.v);
        foreach (CardPile pile in new[] { main.collection, main.deck, main.nextDeck, main.drawPile, main.hand, main.choosePile })
            lines.Add("pile " + pile.name + " " + string.Join(",", Ids(pile)));
        foreach (CardType t in CardType.cardTypes) lines.Add("card " + t.name + " " + t.amount + " gold " + t.gold + " " + t.loc.unlocked);
        lines.Add("cardProgression " + main.cardProgression.level + " " + main.cardProgression.progress);
        lines.Add("prestige offered at " + main.CalcPrestige());
        return lines;
    }
}
