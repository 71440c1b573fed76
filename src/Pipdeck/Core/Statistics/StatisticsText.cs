/*
 * Turns the statistics into JSON text and back, by way of private records that hold amounts as
 * strings and times as tick counts. Writing copies the figures into these records and serialises
 * them. Reading deserialises them, checks the parts the rest depends on, then fills a new
 * GameStatistics. StatisticsFile sets a damaged file aside when it catches the FormatException
 * thrown here.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pipdeck.Foundation;

namespace Pipdeck.Core.Statistics;

/// <summary>
/// The text form of <see cref="GameStatistics"/>: one JSON object, amounts in the save's text form
/// of a large number, times as local ticks. A text that does not read as such throws
/// <see cref="FormatException"/>.
/// </summary>
public static partial class StatisticsText
{
    sealed record Run(double Seconds, string Best, string Gained, long Completions, long Ended);

    sealed record Point(double Seconds, string Money);

    /// <summary>
    /// The parameter names are the JSON keys. After a rename, older files lack the key: a number
    /// then reads as 0, a list or text as null.
    /// </summary>
    sealed record Figures(int Seed, long Since, long Rolls, long[] Rows, long Prestiges, long Completions, long CardsDrawn,
        string RunBest, double RunStep, List<Point> RunMoney, List<Run> Runs);

    /// <summary>The text's serialiser, generated at build time so reading and writing need no reflection.</summary>
    [JsonSerializable(typeof(Figures))]
    sealed partial class FiguresJson : JsonSerializerContext;

    public static string Write(GameStatistics s) => JsonSerializer.Serialize(new Figures(
        s.seed, s.since.Ticks, s.rolls, s.rows, s.prestiges, s.completions, s.cardsDrawn,
        s.runBestMoney.ToString(), s.runMoney.step, s.runMoney.points.Select(p => new Point(p.Seconds, p.Money.ToString())).ToList(),
        s.runs.Select(r => new Run(r.Seconds, r.BestMoney.ToString(), r.PrestigeGained.ToString(), r.Completions, r.Ended.Ticks)).ToList()), FiguresJson.Default.Figures);

    public static GameStatistics Read(string text)
    {
        Figures f;
        try
        {
            // The JSON text "null" deserialises to null without a JsonException, hence the
            // separate check.
            f = JsonSerializer.Deserialize(text, FiguresJson.Default.Figures) ?? throw new FormatException("the statistics are empty");
        }
        catch (JsonException e)
        {
            throw new FormatException("the statistics do not read as JSON: " + e.Message, e);
        }
        // Rows are indexed by combination number, so the count must match exactly; a missing array
        // is reported as 0.
        if (f.Rows is null || f.Rows.Length != GameStatistics.Combos.Length) throw new FormatException("the statistics count " + (f.Rows?.Length ?? 0) + " combinations, not " + GameStatistics.Combos.Length);
        if (f.RunMoney is null || f.Runs is null || f.RunBest is null) throw new FormatException("the statistics lack the runs");
        // Steps start at 1 and only double, so a missing step, read as 0, is refused; the negated
        // comparison also refuses NaN.
        if (!(f.RunStep >= MoneyCurve.FirstStep)) throw new FormatException("the money curve's step " + f.RunStep.ToString(CultureInfo.InvariantCulture) + " is not a time");
        var s = new GameStatistics(f.Seed, Date(f.Since))
        {
            rolls = f.Rolls,
            prestiges = f.Prestiges,
            completions = f.Completions,
            cardsDrawn = f.CardsDrawn,
            runBestMoney = Amount(f.RunBest),
        };
        f.Rows.CopyTo(s.rows, 0);
        s.runMoney.step = f.RunStep;
        // Added directly, because MoneyCurve.Add could skip points or thin them and double the
        // step again.
        s.runMoney.points.AddRange(f.RunMoney.Select(p => (p.Seconds, Amount(p.Money))));
        // AddRun keeps the limit: of 1005 runs in the text, the first five are dropped.
        foreach (Run r in f.Runs) s.AddRun(new RunRecord(r.Seconds, Amount(r.Best), Amount(r.Gained), r.Completions, Date(r.Ended)));
        return s;
    }

    static LargeNumber Amount(string? text) =>
        text is not null && LargeNumber.TryParse(text, out LargeNumber n) && n.IsFinite ? n : throw new FormatException("\"" + text + "\" is not an amount");

    /// <summary>
    /// Checked first because the DateTime constructor would throw ArgumentOutOfRangeException,
    /// which StatisticsFile does not catch.
    /// </summary>
    static DateTime Date(long ticks) =>
        ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : throw new FormatException(ticks + " is not a time");
}
