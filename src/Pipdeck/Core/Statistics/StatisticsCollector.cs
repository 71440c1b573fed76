using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Core.Statistics;

/// <summary>
/// Counts into <see cref="figures"/> what the game's events tell: each paid roll and its rows,
/// each card drawn, deck completion and prestige, and each second the money of the run. A
/// prestige ends the run with its record. The lifetime play time and the time away paid are the
/// game's own values and are read, not counted.
/// </summary>
public sealed class StatisticsCollector
{
    readonly Main main;
    public readonly GameStatistics figures;

    public StatisticsCollector(Main main, GameStatistics figures)
    {
        this.main = main;
        this.figures = figures;
        main.AddOnInit(() =>
        {
            main.gameLoop.OnAnimationFinished += CountRoll;
            main.OnDrawCard += () => figures.cardsDrawn++;
            main.OnCompletion += () => figures.completions++;
            main.OnBeforePrestige += EndRun;
            main.OnPrestige += StartRun;
            main.OnSecond += NoteMoney;
            NoteMoney();
        });
    }

    /// <summary>Seconds of play while the game ran, over the whole game.</summary>
    public LargeNumber PlaySeconds => main.activePlaytime.ModValue();

    /// <summary>
    /// Seconds of time away that were paid for: the passive play time counts the frames and, of each
    /// time away, what the offline cap pays; the active play time only the frames.
    /// </summary>
    public LargeNumber TimeAwayPaidSeconds => LargeNumber.Max(0, main.passivePlaytime.ModValue() - main.activePlaytime.ModValue());

    void CountRoll(RollDataCollection roll)
    {
        figures.rolls++;
        foreach (RollData row in roll.rollDatas)
            if (row.points.Count > 0) figures.rows[(int)row.combo]++;
        // The roll has just been paid: the money may be at its highest now.
        NoteBest();
    }

    void NoteMoney()
    {
        NoteBest();
        figures.runMoney.Add(main.currentRunTime.ModValue().ToDouble(), main.money.value);
    }

    void NoteBest()
    {
        if (main.money.value > figures.runBestMoney) figures.runBestMoney = main.money.value;
    }

    /// <summary>Before the run is reset: its time, best money, completions and the points just paid.</summary>
    void EndRun()
    {
        NoteBest();
        figures.prestiges++;
        figures.AddRun(new RunRecord(main.currentRunTime.ModValue().ToDouble(), figures.runBestMoney, main.LastPrestigeGain,
            (long)main.deckCompletions.ModValue().ToDouble(), GamePlatform.Clock.Now));
    }

    void StartRun()
    {
        figures.runBestMoney = main.money.value;
        figures.runMoney.Clear();
        figures.runMoney.Add(0, main.money.value);
    }
}
