using Pipdeck.Core;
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
        main.AddOnInit(() => _ = new TodaysDailyChallenge(main, challengeDisplay.Set));
    }
}

/// <summary>Gives the daily challenge of today, checked every second, whenever the day is another than the one given last.</summary>
public sealed class TodaysDailyChallenge
{
    readonly Main main;
    readonly Action<Challenge> show;
    string day = "";

    public TodaysDailyChallenge(Main main, Action<Challenge> show)
    {
        this.main = main;
        this.show = show;
        Refresh();
        main.OnSecond += Refresh;
    }

    void Refresh()
    {
        string today = ChallengeHandler.Today();
        if (today == day) return;
        day = today;
        show(main.challengeHandler.GetDailyChallenge(today));
    }
}
