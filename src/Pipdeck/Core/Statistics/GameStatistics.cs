using Pipdeck.Dice;
using Pipdeck.Foundation;

namespace Pipdeck.Core.Statistics;

/// <summary>
/// What the statistics count beyond the game's own values: rolls and the rows of each combination,
/// prestiges, deck completions and cards drawn since <see cref="since"/>; the current run's best
/// money and money curve; and the finished runs. They belong to the game of <see cref="seed"/>
/// (its per-install seed), so figures of another game are never shown with this one.
/// </summary>
public sealed class GameStatistics
{
    /// <summary>The finished runs kept; older ones go first.</summary>
    public const int MaxRuns = 1000;

    public static readonly DiceRules.Combo[] Combos = Enum.GetValues<DiceRules.Combo>();

    public int seed;

    /// <summary>When the counting began, on the local clock.</summary>
    public DateTime since;

    public long rolls, prestiges, completions, cardsDrawn;

    /// <summary>Rows rolled with at least one owned die, by combination (indexed by its number).</summary>
    public readonly long[] rows = new long[Combos.Length];

    public LargeNumber runBestMoney;
    public readonly MoneyCurve runMoney = new();
    public readonly List<RunRecord> runs = new();

    public GameStatistics(int seed, DateTime since)
    {
        this.seed = seed;
        this.since = since;
    }

    public long RowsRolled => rows.Sum();

    /// <summary>The share of the rows rolled that showed <paramref name="combo"/>; 0 before any.</summary>
    public double Share(DiceRules.Combo combo) => RowsRolled == 0 ? 0 : rows[(int)combo] / (double)RowsRolled;

    /// <summary>
    /// The share of rows the game credits a combination with (its table's chance, as the offline
    /// gains use it); for rows without one, what the others leave.
    /// </summary>
    public static double ExpectedShare(DiceRules.Combo combo) => combo == DiceRules.Combo.NOTHING
        ? 1 - Combos.Where(c => c != DiceRules.Combo.NOTHING).Sum(c => (double)DiceRules.GetComboData(c).chance)
        : DiceRules.GetComboData(combo).chance;

    public void AddRun(RunRecord run)
    {
        runs.Add(run);
        if (runs.Count > MaxRuns) runs.RemoveAt(0);
    }
}
