/*
 * Runs the reliability checks side by side and turns their tallies into one table and an exit
 * code. Options and the display are checked first, so a bad call ends before any game starts. The
 * window cases then run on tasks of their own, while the import fuzz and the long simulation take
 * turns on the main thread. Each part records its cases in a Tally created here, and the report
 * reads them once every task has ended.
 */
using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Platform.Headless;
using Pipdeck.Reliability;

// The reliability suite. Needs an X display (run it under xvfb-run, see the README) and, for the
// clock cases, faketime. Options: --kills N (random kill -9 of the window, default 200),
// --write-kills N (kills during the atomic write, default 40), --workers N (windows at once, default 6),
// --fuzz N (mutated import texts, default 100000), --hours H (simulated play, default 100).
// Prints one table; exits 1 when any case was lost, 2 on bad options.
var options = new Dictionary<string, double> { ["--kills"] = 200, ["--write-kills"] = 40, ["--workers"] = 6, ["--fuzz"] = 100_000, ["--hours"] = 100 };
// Arguments are read in pairs, so a name without a value after it is refused like an unknown name
// or a negative number.
for (int i = 0; i < args.Length; i += 2)
{
    if (!options.ContainsKey(args[i]) || i + 1 >= args.Length
        || !double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || value < 0)
    {
        Console.Error.WriteLine("usage: Pipdeck.Reliability [--kills N] [--write-kills N] [--workers N] [--fuzz N] [--hours H]");
        return 2;
    }
    options[args[i]] = value;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("The suite starts the real window: run it under xvfb-run (see the README).");
    return 2;
}

TimeSpan patience = TimeSpan.FromSeconds(90);
string lateSave = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LateGame.save")).Trim();
double newGameCap = HeadlessGame.Start(new HeadlessPlatform()).Main.OfflineCapSeconds();
GameStatics.ResetAll();

var kills = new Tally("kill -9 at random moments");
var writeKills = new Tally("kill -9 during the save's write");
var damaged = new Tally("damaged-file matrix");
var clock = new Tally("clock cases (faketime)");
var imports = new Tally("import fuzz (save window)");
var restarts = new Tally("restart from an imported save");
var simulation = new Tally("100-hour simulation");
var started = DateTime.UtcNow;

// The real windows run in other processes, beside the headless parts in this one.
var soak = new KillSoak(kills, writeKills, patience);
// At least one worker, because the shares below divide by this number.
int workers = Math.Max(1, (int)options["--workers"]);
var windows = new List<Task>();
for (int w = 0; w < workers; w++)
{
    // The lambda needs its own copy: a for loop has a single w, which may have moved on before the
    // task reads it.
    int worker = w;
    // The first workers take the remainder: 200 kills over 6 workers give 33 each with 2 left, so
    // workers 0 and 1 do 34.
    int share = (int)options["--kills"] / workers + (worker < (int)options["--kills"] % workers ? 1 : 0);
    int writes = (int)options["--write-kills"] / workers + (worker < (int)options["--write-kills"] % workers ? 1 : 0);
    windows.Add(Task.Factory.StartNew(() => soak.RunWorker(worker, share, writes), TaskCreationOptions.LongRunning));
}
windows.Add(Task.Factory.StartNew(() =>
{
    new DamagedFiles(damaged, patience).Run(lateSave);
    new ClockCases(clock, patience, newGameCap).Run();
}, TaskCreationOptions.LongRunning));

var fuzz = new ImportFuzz(imports, restarts);
// Blocks until the fuzz ends. The simulation must wait for it, since headless games in this
// process share the static Store.save.
fuzz.Run(lateSave, (int)options["--fuzz"], TimeSpan.FromSeconds(20));
GameStatics.ResetAll();
// Zero skips the simulation; a fraction is rounded up to whole hours, so 1.5 plays 2.
if (options["--hours"] > 0) new LongSimulation(simulation).Run(options["--hours"]);
// An exception that escaped a task is thrown again here, before any table is printed.
Task.WaitAll(windows);

Tally[] rows = [kills, writeKills, damaged, clock, imports, restarts, simulation];
Console.WriteLine();
Console.WriteLine($"| {"Part",-34} | {"tried",7} | {"survived",8} | {"lost",5} |");
Console.WriteLine($"|{new string('-', 36)}|{new string('-', 9)}|{new string('-', 10)}|{new string('-', 7)}|");
foreach (Tally row in rows)
    Console.WriteLine($"| {row.Name,-34} | {row.Tried,7:N0} | {row.Survived,8:N0} | {row.Lost,5:N0} |");
Console.WriteLine();
Console.WriteLine("Most play lost by one kill: " + soak.WorstLoss.ToString("0.0", CultureInfo.InvariantCulture) + " s (at most " + KillSoak.MostPlayLost + " s allowed)");
// KillDuringWrite adds this note when a temporary file is still there after the kill; the notes
// are counted here and left out of the list below.
Console.WriteLine("Kills that left a write unfinished: " + writeKills.Notes.Count(n => n == "mid-write") + " of " + writeKills.Tried);
Console.WriteLine("Import fuzz: " + fuzz.Accepted.ToString("N0", CultureInfo.InvariantCulture) + " accepted, " + fuzz.Exceptions + " exceptions escaped, " + fuzz.Freezes
    + " freezes; accepted without the prefix " + fuzz.AcceptedWithoutPrefix + ", without the entries every save has " + fuzz.AcceptedWithoutEntries
    + ", with numbers that are not finite " + fuzz.AcceptedNotFinite);
foreach (Tally row in rows)
{
    foreach (string note in row.Notes.Where(n => n != "mid-write")) Console.WriteLine(row.Name + ": " + note);
    foreach (string failure in row.Failures) Console.WriteLine("LOST " + row.Name + ": " + failure);
}
Console.WriteLine("Took " + (DateTime.UtcNow - started).TotalMinutes.ToString("0.0", CultureInfo.InvariantCulture) + " minutes.");
return rows.Any(r => r.Lost > 0) ? 1 : 0;
