using System.Globalization;
using System.Text.Json;
using Pipdeck.Desktop.Platform;

namespace Pipdeck.Reliability;

/// <summary>
/// The damaged-file matrix: the real window starts on save files damaged in every way the issue
/// names, once each. Whatever the damage, the game starts (or, for unusable folders, says why in
/// one line with status 2), continues from the best copy that reads, and overwrites no file that was
/// readable with less: every copy that read before still reads with as much play, or its bytes were
/// set aside unchanged; every copy that did not read was set aside, not written over.
/// </summary>
sealed class DamagedFiles(Tally tally, TimeSpan patience)
{
    /// <summary>The user "nobody": root reads and writes every file, so permission cases run the game as this user.</summary>
    const int Nobody = 65534;

    sealed record Case(string Name, Action<GameFolder, string> Damage)
    {
        public bool AsNobody { get; init; }
        public int ExitCode { get; init; }
        /// <summary>Variables pointing at files: set with the folder's root.</summary>
        public Func<GameFolder, Dictionary<string, string?>>? Environment { get; init; }
        /// <summary>Where the game cannot or must not write: every file there stays as it was.</summary>
        public Untouched Untouched { get; init; }
    }

    static readonly Case[] Cases =
    [
        new("save.txt empty, backup good", (f, _) => File.WriteAllText(MainFile(f), "")),
        new("save.txt cut in half, no backup", (f, save) =>
        {
            File.WriteAllText(MainFile(f), save[..(save.Length / 2)]);
            File.Delete(Backup(f));
            File.Delete(Preferences(f));
        }),
        new("save.txt random bytes, backup good", (f, _) => File.WriteAllBytes(MainFile(f), RandomBytes(4000, 7))),
        new("save.txt replaced by a folder, backup good", (f, _) =>
        {
            File.Delete(MainFile(f));
            Directory.CreateDirectory(MainFile(f));
        }),
        new("save.txt unreadable for the game's user, backup good", (f, _) => File.SetUnixFileMode(MainFile(f), UnixFileMode.None)) { AsNobody = true },
        new("read-only data folder", (f, _) => File.SetUnixFileMode(f.Data, UnixFileMode.UserRead | UnixFileMode.UserExecute)) { AsNobody = true, Untouched = Untouched.DataFolder },
        new("only a backup (no save.txt, no preferences)", (f, _) =>
        {
            File.Delete(MainFile(f));
            File.Delete(Preferences(f));
        }),
        new("only the preferences copy (both files damaged)", (f, _) =>
        {
            File.WriteAllText(MainFile(f), "Rizzaf!!!not base64");
            File.WriteAllBytes(Backup(f), RandomBytes(300, 11));
        }),
        new("every copy damaged", (f, save) =>
        {
            File.WriteAllText(MainFile(f), save[..(save.Length / 3)] + "%%%");
            File.WriteAllText(Backup(f), "");
            File.WriteAllText(Preferences(f), "{\"save\": \"Rizzaf!!!\"}");
        }),
        new("preferences file damaged, saves good", (f, _) => File.WriteAllText(Preferences(f), "{\"save\": \"Rizz")),
        new("preferences file random bytes, save.txt damaged", (f, _) =>
        {
            File.WriteAllBytes(Preferences(f), RandomBytes(2000, 13));
            File.WriteAllText(MainFile(f), "");
        }),
        new("XDG_DATA_HOME points at a file", (_, _) => { })
        {
            ExitCode = 2, Untouched = Untouched.Everything,
            Environment = f => new() { ["XDG_DATA_HOME"] = AFile(f) },
        },
        new("XDG_CONFIG_HOME points at a file", (_, _) => { })
        {
            ExitCode = 2, Untouched = Untouched.Everything,
            Environment = f => new() { ["XDG_CONFIG_HOME"] = AFile(f) },
        },
    ];

    static string MainFile(GameFolder f) => Path.Combine(f.Data, SaveCopies.Main);
    static string Backup(GameFolder f) => Path.Combine(f.Data, SaveCopies.Backup);
    static string Preferences(GameFolder f) => Path.Combine(f.Config, "preferences.json");

    static string AFile(GameFolder f)
    {
        string path = Path.Combine(f.Root, "a-file");
        File.WriteAllText(path, "not a folder");
        return path;
    }

    static byte[] RandomBytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public void Run(string lateSave)
    {
        foreach (Case c in Cases) tally.Count(Try(c, lateSave), c.Name);
    }

    List<string> Try(Case c, string save)
    {
        var problems = new List<string>();
        using var folder = new GameFolder();
        // Three good copies of a long game, then the damage.
        File.WriteAllText(MainFile(folder), save);
        File.WriteAllText(Backup(folder), save);
        File.WriteAllText(Preferences(folder), JsonSerializer.Serialize(new Dictionary<string, string> { ["save"] = save }));
        c.Damage(folder, save);
        if (c.AsNobody)
        {
            ExternalProgram.Run("chown", TimeSpan.FromSeconds(30), ["-R", Nobody + ":" + Nobody, folder.DataHome, folder.ConfigHome]);
            File.SetUnixFileMode(folder.Root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        }
        // Root's view of the files, so unreadable ones are seen too.
        SaveCopies before = SaveCopies.Read(folder);
        var filesBefore = folder.AllFiles().ToList();

        var launch = new Launch("--window", "640x400", "--quit-after-frames", "60")
        {
            User = c.AsNobody ? Nobody : null,
            Environment = c.Environment?.Invoke(folder) ?? new(),
        };
        string log;
        int? exitCode;
        using (var run = new GameRun(folder, launch))
        {
            exitCode = run.WaitForExit(patience);
            log = run.Log;
        }
        if (exitCode != c.ExitCode) problems.Add("exit status " + (exitCode?.ToString(CultureInfo.InvariantCulture) ?? "none (hung)") + ", expected " + c.ExitCode + ": " + Tail(log));
        if (c.ExitCode == 2 && log.Trim().Split('\n').Length != 1) problems.Add("more than one line said: " + Tail(log));
        if (log.Contains("Unhandled exception")) problems.Add("an exception escaped: " + Tail(log));

        SaveCopies after = SaveCopies.Read(folder);
        var filesAfter = folder.AllFiles().ToList();
        // A file set aside holds the same bytes; the preferences' copy is a value inside the preferences file.
        bool Kept(string name, byte[] bytes) => filesAfter.Any(f =>
            name == SaveCopies.Preferences ? f.Bytes.AsSpan().IndexOf(bytes) >= 0 : f.Bytes.AsSpan().SequenceEqual(bytes));

        foreach ((string name, Copy copy) in before.Copies)
        {
            if (copy.Bytes is null) continue;
            Copy now = after.Copies[name];
            if (copy.Data is not null)
            {
                bool stillGood = now.Data is not null && now.Seed == copy.Seed && now.ActivePlay + 0.01 >= copy.ActivePlay;
                if (!stillGood && !Kept(name, copy.Bytes)) problems.Add(name + " read before and was overwritten with less (now " + now + ")");
            }
            else if (!Kept(name, copy.Bytes)) problems.Add(name + " did not read and was written over instead of set aside");
        }
        if (c.Untouched != Untouched.Nothing)
        {
            // Nothing could or should be written there: every file is as it was.
            foreach ((string path, byte[] bytes) in filesBefore)
                if ((c.Untouched == Untouched.Everything || path.StartsWith(folder.DataHome + "/", StringComparison.Ordinal))
                    && !filesAfter.Any(f => f.Path == path && f.Bytes.AsSpan().SequenceEqual(bytes)))
                    problems.Add(path + " changed");
        }
        else if (before.AnyReadable)
        {
            // The game went on from the best copy that read, and wrote it back.
            Copy main = after.Copies[SaveCopies.Main];
            string seed = before.Readable.First().Seed!;
            if (main.Data is null && !HasFolderAt(folder)) problems.Add("save.txt does not read after the run");
            else if (main.Data is not null && main.Seed != seed) problems.Add("a new game was begun although a copy read");
            else if (main.Data is not null && main.ActivePlay + 0.01 < before.MostPlay) problems.Add("the game did not go on from the best copy (" + main + ")");
        }
        if (before.AnyReadable && c.ExitCode == 0 && !after.AnyReadable) problems.Add("no copy reads after the run");
        return problems;
    }

    /// <summary>The case where a folder sits where save.txt goes: the game may not be able to write save.txt.</summary>
    static bool HasFolderAt(GameFolder folder) => Directory.Exists(MainFile(folder));

    enum Untouched { Nothing, DataFolder, Everything }

    static string Tail(string log) => log.Length <= 400 ? log : "…" + log[^400..];
}
