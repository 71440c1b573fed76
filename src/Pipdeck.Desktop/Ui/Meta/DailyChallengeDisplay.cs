using Pipdeck.Core;
using Pipdeck.Core.Replay;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Meta;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>Today's daily challenge, and the next day's from the second the calendar moves on while the game runs.</summary>
public sealed class DailyChallengeDisplay
{
    public readonly ChallengeDisplay challengeDisplay;

    public DailyChallengeDisplay(WindowUi ui, Main main)
    {
        challengeDisplay = new ChallengeDisplay(ui, main);
        main.AddOnInit(() =>
        {
            var today = new TodaysDailyChallenge(main, challengeDisplay.Set);
            ui.EachFrame(challengeDisplay.root, _ => today.Update());
        });
    }
}

/// <summary>
/// Gives the daily challenge of today, checked every second, whenever the day is another than the one
/// given last. Making a day's challenge changes the game (it is built, unlocked and saved), so it is
/// an action, taken from the screen's own step between frames, never from inside the game's second.
/// </summary>
public sealed class TodaysDailyChallenge
{
    readonly Action<Challenge> show;
    string day = "";
    bool due = true;

    public TodaysDailyChallenge(Main main, Action<Challenge> show)
    {
        this.show = show;
        main.OnSecond += () => due = true;
    }

    /// <summary>The screen's step: after a second of play (and at first) shows the day's challenge when the day is another.</summary>
    public void Update()
    {
        if (!due) return;
        due = false;
        string today = ChallengeHandler.Today();
        if (today == day) return;
        day = today;
        show(Actions.DailyChallenge(today));
    }
}
