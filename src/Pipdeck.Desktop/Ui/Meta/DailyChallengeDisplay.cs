using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>Today's daily challenge, chosen on the day the game started.</summary>
public sealed class DailyChallengeDisplay
{
    public readonly ChallengeDisplay challengeDisplay;

    public DailyChallengeDisplay(WindowUi ui, Main main)
    {
        challengeDisplay = new ChallengeDisplay(ui, main);
        main.AddOnInit(() => challengeDisplay.Set(main.challengeHandler.GetDailyChallenge(ChallengeHandler.Today())));
    }
}
