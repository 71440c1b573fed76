using System.Globalization;

namespace Pipdeck.Reliability;

/// <summary>
/// kill -9 of the real window at random moments (a quarter of them while it starts), and kills the
/// moment a save's temporary file appears, i.e. during the atomic write. After every kill: what is
/// on disk must hold the play up to the last save (10 s of play at most are lost), and a restart
/// must continue from the newest copy that reads, never from a new game.
/// </summary>
sealed class KillSoak(Tally kills, Tally writeKills, TimeSpan patience)
{
    /// <summary>Saves come every 10 s of play; a kill may lose that much and the frame the save was due in.</summary>
    public const double MostPlayLost = 10.5;

    const string Window = "640x400";

    double worstLoss;

    public double WorstLoss => worstLoss;

    public void RunWorker(int worker, int randomKills, int duringWrite)
    {
        var random = new Random(1000 + worker);
        using var folder = new GameFolder();
        string? seed = null;
        // The two kinds of kill in a random order, on one game that goes on from kill to kill.
        bool[] plan = Enumerable.Repeat(true, duringWrite).Concat(Enumerable.Repeat(false, randomKills)).ToArray();
        random.Shuffle(plan);
        for (int i = 0; i < plan.Length; i++)
        {
            if (plan[i]) Cycle(folder, ref seed, writeKills, "worker " + worker + " kill " + i + " (during a write)", run => KillDuringWrite(folder, run));
            else Cycle(folder, ref seed, kills, "worker " + worker + " kill " + i, run => KillAtRandom(folder, run, random));
        }
    }

    /// <summary>Starts the game, lets <paramref name="kill"/> end it, then checks the files and a restart.</summary>
    /// <param name="kill">Kills the run; returns the play the killed game had, in seconds, or null if unknown.</param>
    void Cycle(GameFolder folder, ref string? seed, Tally tally, string what, Func<GameRun, (double? Play, string? Problem)> kill)
    {
        var problems = new List<string>();
        SaveCopies before = SaveCopies.Read(folder);
        double played;
        string? killProblem;
        File.Delete(folder.StatePath);
        using (var run = new GameRun(folder, new Launch("--window", Window, "--report-state", folder.StatePath)))
        {
            (double? play, killProblem) = kill(run);
            played = play ?? 0;
        }
        if (killProblem is not null) problems.Add(killProblem);
        SaveCopies after = SaveCopies.Read(folder);
        double saved = after.MostPlay - before.MostPlay;
        double lost = played - saved;
        if (lost > MostPlayLost) problems.Add("lost " + lost.ToString("0.0", CultureInfo.InvariantCulture) + " s of play (played " + played.ToString("0.0", CultureInfo.InvariantCulture) + " s)");
        lock (this) worstLoss = Math.Max(worstLoss, lost);
        if (before.AnyReadable && !after.AnyReadable) problems.Add("no copy reads after the kill (before: " + Describe(before) + ")");

        // The restart: it must load the newest copy that reads and write it on quit.
        using (var restart = new GameRun(folder, new Launch("--window", Window, "--quit-after-frames", "20")))
        {
            int? exitCode = restart.WaitForExit(patience);
            if (exitCode != 0) problems.Add("the restart ended with " + (exitCode?.ToString(CultureInfo.InvariantCulture) ?? "no exit (hung)") + ": " + Tail(restart.Log));
        }
        SaveCopies restarted = SaveCopies.Read(folder);
        Copy main = restarted.Copies[SaveCopies.Main];
        if (main.Data is null) problems.Add("after the restart save.txt does not read");
        else
        {
            seed ??= main.Seed;
            if (main.Seed != seed) problems.Add("the restart began a new game (seed " + main.Seed + ", was " + seed + ")");
            if (main.ActivePlay + 0.01 < after.MostPlay)
                problems.Add("the restart did not continue from the newest copy (" + main.ActivePlay.ToString("0.0", CultureInfo.InvariantCulture)
                    + " s of play, newest copy " + after.MostPlay.ToString("0.0", CultureInfo.InvariantCulture) + " s)");
        }
        string[] orphans = Directory.GetFiles(folder.Data, ".*.tmp");
        if (orphans.Length > 0) problems.Add(orphans.Length + " temporary files of interrupted writes left after the restart");
        tally.Count(problems, what);
    }

    /// <summary>A quarter of the kills come while the game starts; the others after 1 to 25 s of play.</summary>
    (double? Play, string? Problem) KillAtRandom(GameFolder folder, GameRun run, Random random)
    {
        if (random.Next(4) == 0)
        {
            Thread.Sleep(random.Next(50, 2500));
            run.Kill();
            // Whatever it played before the kill is at most those seconds.
            return (0, null);
        }
        var (playStart, problem) = WaitForPlay(folder, run);
        if (problem is not null) return (null, problem);
        Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * 24));
        run.Kill();
        return ((DateTime.UtcNow - playStart).TotalSeconds, null);
    }

    /// <summary>Kills the game the moment a save's temporary file appears in the data folder.</summary>
    (double? Play, string? Problem) KillDuringWrite(GameFolder folder, GameRun run)
    {
        var (playStart, problem) = WaitForPlay(folder, run);
        if (problem is not null) return (null, problem);
        using var watcher = new FileSystemWatcher(folder.Data, ".*.tmp");
        var written = new ManualResetEventSlim();
        watcher.Created += (_, _) =>
        {
            run.Kill();
            written.Set();
        };
        watcher.EnableRaisingEvents = true;
        if (!written.Wait(TimeSpan.FromSeconds(40)))
        {
            run.Kill();
            return (null, "no save was written within 40 s");
        }
        if (Directory.GetFiles(folder.Data, ".*.tmp").Length > 0) writeKills.Note("mid-write");
        return ((DateTime.UtcNow - playStart).TotalSeconds, null);
    }

    /// <summary>
    /// Waits for the first state report, which the game writes after one second of play: play began
    /// a second before it. Returns when play began.
    /// </summary>
    (DateTime PlayStart, string? Problem) WaitForPlay(GameFolder folder, GameRun run)
    {
        DateTime until = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < until)
        {
            if (run.HasExited) return (default, "the game ended by itself: " + Tail(run.Log));
            if (File.Exists(folder.StatePath)) return (DateTime.UtcNow.AddSeconds(-1), null);
            Thread.Sleep(20);
        }
        return (default, "no frame within " + patience.TotalSeconds + " s");
    }

    static string Describe(SaveCopies copies) => string.Join(", ", copies.Copies.Select(c => c.Key + " " + c.Value));

    static string Tail(string log) => log.Length <= 400 ? log : "…" + log[^400..];
}
