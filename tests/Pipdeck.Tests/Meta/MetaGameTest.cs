using Pipdeck.Core;
using Pipdeck.Meta;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

/// <summary>A fresh, activated game for challenge and wheel tests.</summary>
public abstract class MetaGameTest
{
    protected HeadlessGame game = TestGame.Start();

    protected Main Main => game.Main;

    protected ChallengeHandler Handler => Main.challengeHandler;

    protected List<string> PopupTexts => game.Platform.Presentation.Popups.Select(p => p.Text).ToList();

    /// <summary>Draws <paramref name="count"/> offered cards, one at a time.</summary>
    protected void DrawCards(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Main.cardDraws.Set(1);
            Main.DrawCard(Main.choosePile.cards[0], false);
        }
    }

    /// <summary>Brings the run's card count to <paramref name="cards"/> with real draws for the last one.</summary>
    protected void ReachCardsDrawn(int cards)
    {
        Main.cardsDrawnCurrentRun.Set(cards - 1);
        DrawCards(1);
    }

    /// <summary>The run change a prestige makes: the run's card count resets, then the next run starts.</summary>
    protected void NextRun()
    {
        Main.cardsDrawnCurrentRun.Reset();
        Handler.StartRun();
    }

    protected void SetRepeat(bool on) => Main.settings.Get("repeatChallenge")!.Set(on ? "True" : "False");
}
