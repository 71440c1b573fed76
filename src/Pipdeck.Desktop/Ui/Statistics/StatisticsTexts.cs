/*
 * Turns the collector's figures into string arrays that StatisticsPage hands to its TextTables,
 * one inner array per row. The methods keep no state and format on each call, so a change of
 * notation shows only once the page's Refresh calls them again. Headers stand apart from the rows,
 * and the page joins them just before showing.
 */
using Pipdeck.Core.Statistics;
using Pipdeck.Dice;
using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Statistics;

/// <summary>The texts of the statistics page, every amount in the notation shown.</summary>
public static class StatisticsTexts
{
    public const string Title = "Statistics";
    public const string Lifetime = "Lifetime";
    public const string Combinations = "Combinations";
    public const string MoneyGraph = "Money this run (log scale)";
    public const string PrestigeGraph = "Prestige points per run (log scale)";
    public const string Runs = "Runs";
    public const string NoMoney = "No money noted in this run yet";
    /// <summary>
    /// Has no full stop because the graph draws it bare, while the page adds one for its note.
    /// </summary>
    public const string NoRuns = "No run has ended since the counting began";

    /// <summary>The runs listed, newest first; the graph shows as many.</summary>
    public const int RunsShown = 20;
    /// <summary>
    /// Also sets the graph's axis labels: with 75 prestiges and 75 runs kept, the bars span #16 to
    /// #75.
    /// </summary>
    public const int RunsGraphed = 60;

    /// <summary>The combinations from the rarest to none.</summary>
    public static readonly DiceRules.Combo[] ComboOrder =
    [
        DiceRules.Combo.FIVE, DiceRules.Combo.FOUR, DiceRules.Combo.FULLHOUSE, DiceRules.Combo.STRAIGHT,
        DiceRules.Combo.TRIPLET, DiceRules.Combo.TWOPAIR, DiceRules.Combo.PAIR, DiceRules.Combo.NOTHING,
    ];

    public static string Count(long n) => Format.Number(n);

    /// <summary>
    /// The best money is the larger of the recorded best and the money held now, so the row never
    /// lags behind the current amount.
    /// </summary>
    public static string[][] LifetimeRows(StatisticsCollector c, LargeNumber runSeconds, LargeNumber money)
    {
        GameStatistics s = c.figures;
        return
        [
            ["Rolls", Count(s.rolls)],
            ["Play time", Format.Date(c.PlaySeconds)],
            ["Time away paid", Format.Date(c.TimeAwayPaidSeconds)],
            ["Prestiges", Count(s.prestiges)],
            ["Deck completions", Count(s.completions)],
            ["Cards drawn", Count(s.cardsDrawn)],
            ["This run's time", Format.Date(runSeconds)],
            ["Best money this run", Format.Number(LargeNumber.Max(s.runBestMoney, money))],
        ];
    }

    /// <summary>What the window counts itself, and since when (as a time ago, so it reads alike in every notation).</summary>
    public static string CountedSince(GameStatistics s, DateTime now) =>
        "Rolls, combinations, prestiges, deck completions, cards drawn and runs are counted by this window; the counting began "
        + Format.Date(Math.Max(0, (now - s.since).TotalSeconds)) + " ago. Play time and time away are the game's own.";

    /// <summary>
    /// Its length must match the four columns of the page's table, which reads that many texts from
    /// each row.
    /// </summary>
    public static readonly string[] ComboHeader = ["Combination", "Rows", "Share", "Expected"];

    /// <summary>
    /// Counts are looked up by the combination's enum value, not its place in ComboOrder, so the
    /// display order can change freely. Until a row is rolled the share reads "-".
    /// </summary>
    public static string[][] ComboRows(GameStatistics s) =>
        ComboOrder.Select(combo => new[]
        {
            Txt.Get("combos." + DiceRules.GetComboData(combo).name),
            Count(s.rows[(int)combo]),
            s.RowsRolled == 0 ? "-" : Format.Percent(s.Share(combo)),
            Format.Percent(GameStatistics.ExpectedShare(combo)),
        }).ToArray();

    /// <summary>
    /// Shown only when at least one run is kept; otherwise the table is empty.
    /// </summary>
    public static readonly string[] RunHeader = ["Run", "Time", "Best money", "Prestige points", "Completions"];

    /// <summary>The newest runs first, numbered from the first kept.</summary>
    public static string[][] RunRows(GameStatistics s) =>
        s.runs.Select((run, i) => new[]
        {
            "#" + Count(s.prestiges - s.runs.Count + i + 1),
            Format.Date(run.Seconds),
            Format.Number(run.BestMoney),
            Format.Number(run.PrestigeGained),
            Count(run.Completions),
        }).Reverse().Take(RunsShown).ToArray();
}
