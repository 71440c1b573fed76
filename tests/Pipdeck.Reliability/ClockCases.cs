using System.Globalization;
using Pipdeck.Persistence;

namespace Pipdeck.Reliability;

/// <summary>
/// The clock cases: the real window's clock is moved with faketime (10 hours, 364 days and a year ahead, back
/// an hour and forward again) or its save holds a time in the far future or no time at all. The
/// game must start, keep the save, and pay time away only for time that really passed, up to the
/// offline cap; back then forward pays nothing for the hour.
/// </summary>
/// <param name="cap">The offline cap of a new game in seconds, which every case starts as.</param>
sealed class ClockCases(Tally tally, TimeSpan patience, double cap)
{
    /// <summary>Real seconds a step of a case may take beyond what it is paid for (starting, playing the frames, quitting).</summary>
    const double Slack = 60;

    /// <summary>One run of the window at a clock offset (faketime's "+10h", "-1h"; null: the real clock).</summary>
    (int? ExitCode, Copy Save, string Log) Run(GameFolder folder, string? offset)
    {
        var launch = new Launch("--window", "640x400", "--quit-after-frames", "40")
        {
            Wrapper = offset is null ? [] : ["faketime", "-f", offset],
        };
        using var run = new GameRun(folder, launch);
        int? exitCode = run.WaitForExit(patience);
        return (exitCode, SaveCopies.Read(folder).Copies[SaveCopies.Main], run.Log);
    }

    /// <summary>The time away a run paid: its passive play beyond its active play.</summary>
    static double Paid(Copy before, Copy after) => after.PassivePlay - before.PassivePlay - (after.ActivePlay - before.ActivePlay);

    public void Run()
    {
        Try("10 hours ahead", folder => Ahead(folder, "+10h", 10 * 3600, mustPay: true));
        // The longest gap that counts as time away, and a year, which no longer does.
        Try("364 days ahead", folder => Ahead(folder, "+364d", 364 * 86400, mustPay: true));
        Try("a year ahead", folder => Ahead(folder, "+365d", 365 * 86400, mustPay: false));
        Try("back an hour, then forward again (three times)", folder =>
        {
            var problems = new List<string>();
            var (_, start, _) = Run(folder, null);
            DateTime began = DateTime.UtcNow;
            Copy last = start;
            for (int i = 0; i < 3; i++)
            {
                var (backExit, back, backLog) = Run(folder, "-1h");
                Expect(problems, backExit, backLog, last, back);
                var (exit, forward, log) = Run(folder, null);
                Expect(problems, exit, log, back, forward);
                last = forward;
            }
            double paid = Paid(start, last), real = (DateTime.UtcNow - began).TotalSeconds;
            tally.Note("back and forward three times paid " + Seconds(paid) + " while " + Seconds(real) + " passed");
            if (paid > real + Slack) problems.Add("paid " + Seconds(paid) + " while " + Seconds(real) + " really passed");
            return problems;
        });
        Try("a save from the far future", folder =>
        {
            var problems = new List<string>();
            var (_, start, _) = Run(folder, null);
            Rewrite(folder, "lastTime", "9999-12-31T23:59:59.9999999");
            Copy future = SaveCopies.Read(folder).Copies[SaveCopies.Main];
            var (exit, after, log) = Run(folder, null);
            Expect(problems, exit, log, future, after);
            var (again, twice, againLog) = Run(folder, null);
            Expect(problems, again, againLog, after, twice);
            tally.Note("a save from the far future paid " + Seconds(Paid(start, twice)) + " in two starts");
            if (Paid(start, twice) > Slack) problems.Add("paid " + Seconds(Paid(start, twice)) + " for a time that has not come");
            return problems;
        });
        Try("a time that is garbage", folder =>
        {
            var problems = new List<string>();
            var (_, start, _) = Run(folder, null);
            Rewrite(folder, "lastTime", "yesterday-ish");
            var (exit, after, log) = Run(folder, null);
            Expect(problems, exit, log, start, after);
            tally.Note("a garbage time paid " + Seconds(Paid(start, after)));
            if (Paid(start, after) > Slack) problems.Add("paid " + Seconds(Paid(start, after)) + " for an unreadable time");
            if (!DateTime.TryParse(after.Data?.GetValueOrDefault("lastTime"), CultureInfo.InvariantCulture, out _)) problems.Add("the save still holds no time");
            return problems;
        });
    }

    /// <summary>
    /// A game played a moment, then started again with the clock that far ahead: paid for the time
    /// away up to the cap (a year or more is no time away: then nothing at all may be paid).
    /// </summary>
    List<string> Ahead(GameFolder folder, string offset, double away, bool mustPay)
    {
        var problems = new List<string>();
        var (_, start, _) = Run(folder, null);
        var (exit, after, log) = Run(folder, offset);
        Expect(problems, exit, log, start, after);
        double paid = Paid(start, after);
        tally.Note(Seconds(away) + " ahead paid " + Seconds(paid) + " of time away (cap " + Seconds(cap) + ")");
        if (mustPay && paid <= 0) problems.Add("nothing was paid for " + Seconds(away) + " away");
        if (paid > Math.Min(away, cap) + Slack) problems.Add("paid " + Seconds(paid) + " for " + Seconds(away) + " away (cap " + Seconds(cap) + ")");
        return problems;
    }

    void Try(string name, Func<GameFolder, List<string>> steps)
    {
        using var folder = new GameFolder();
        tally.Count(steps(folder), name);
    }

    /// <summary>A run ended normally and went on with the same game.</summary>
    static void Expect(List<string> problems, int? exitCode, string log, Copy before, Copy after)
    {
        if (exitCode != 0) problems.Add("exit status " + (exitCode?.ToString(CultureInfo.InvariantCulture) ?? "none (hung)") + ": " + (log.Length > 300 ? "…" + log[^300..] : log));
        if (after.Data is null) problems.Add("save.txt does not read");
        else if (before.Data is not null && after.Seed != before.Seed) problems.Add("a new game was begun");
    }

    static void Rewrite(GameFolder folder, string key, string value)
    {
        string path = Path.Combine(folder.Data, SaveCopies.Main);
        SaveFormat save = SaveCodec.Read(File.ReadAllText(path).Trim());
        save.data[key] = value;
        string encoded = SaveCodec.Encode(save.ToString());
        // Every copy holds it, so the game cannot take an unchanged backup instead.
        File.WriteAllText(path, encoded);
        File.WriteAllText(Path.Combine(folder.Data, SaveCopies.Backup), encoded);
        File.Delete(Path.Combine(folder.Config, "preferences.json"));
    }

    static string Seconds(double s) => s.ToString("0", CultureInfo.InvariantCulture) + " s";
}
