using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Persistence;

/// <summary>
/// Earlier saves kept in the folder "history" of the data folder, apart from the save files: at a
/// save, at most once a minute, the saved text is kept as "save-&lt;UTC time&gt;.txt", and the saves
/// <see cref="HistoryRetention"/> no longer keeps are removed. A restore first keeps the current game
/// as "before-restore-&lt;UTC time&gt;.txt" (the newest three of those stay), then imports the chosen
/// save as a pasted save is imported (<see cref="Store.ImportSave"/>). Nothing here ends the game: a
/// folder that cannot be written is logged and the save goes on, a file that does not read is listed
/// with the reason.
/// </summary>
public sealed class SaveHistory
{
    public const string FolderName = "history";
    public const int KeptBeforeRestore = 3;
    public static readonly TimeSpan Spacing = TimeSpan.FromMinutes(1);

    readonly IFileFolder folder;
    readonly IClock clock;

    /// <summary>When the last save was kept; read from the folder at the first save of a session.</summary>
    DateTime? lastKeptUtc;
    bool folderRead;

    /// <summary>The last failure logged, so that a folder that stays unwritable is logged once, not at every save.</summary>
    string failing = "";

    public SaveHistory(IStorage storage, IClock clock)
    {
        folder = storage.Folder(FolderName);
        this.clock = clock;
    }

    /// <summary>Where the history is, as the player is told of it.</summary>
    public string Location => folder.Location;

    /// <summary>
    /// Called with each save's encoded text: keeps it when a minute or more lies between the clock
    /// and the last save kept (either way, so a clock set back does not stop the history), then
    /// removes what is no longer kept. Between those minutes it only compares two times.
    /// </summary>
    public void Keep(string encoded)
    {
        DateTime now = NowUtc();
        if (!folderRead)
        {
            folderRead = true;
            lastKeptUtc = Attempt(() => Names().Where(n => !n.BeforeRestore).Select(n => (DateTime?)n.Utc).Max());
        }
        if (lastKeptUtc is DateTime last && (now - last).Duration() < Spacing) return;
        Attempt(() =>
        {
            folder.WriteFile(HistoryEntry.NameFor(now, beforeRestore: false), encoded);
            lastKeptUtc = now;
            Prune(now);
            return true;
        });
    }

    /// <summary>Every save of the history, newest first, each checked as an import would check it.</summary>
    public IReadOnlyList<HistoryEntry> Entries() =>
        Names().OrderByDescending(n => n.Utc).Select(n => Read(n.FileName, n.Utc, n.BeforeRestore)).ToList();

    /// <summary>
    /// Keeps the current game as a save of its own in the history, then imports <paramref name="entry"/>
    /// in its place (<see cref="Store.ImportSave"/>, which writes it to every copy; the game then
    /// restarts). When the current game cannot be kept first, nothing is restored.
    /// </summary>
    public ImportResult Restore(HistoryEntry entry)
    {
        if (!entry.Readable) return new ImportResult(ImportOutcome.Refused, entry.Problem, null);
        DateTime now = NowUtc();
        try
        {
            folder.WriteFile(HistoryEntry.NameFor(now, beforeRestore: true), SaveCodec.Encode(Store.save.ToString()));
        }
        catch (Exception e)
        {
            Log.Warning("The game was not kept before a restore, so nothing was restored: " + e.Message);
            return new ImportResult(ImportOutcome.NotWritten, "your current game could not be kept as a backup first (" + e.Message + ")", null);
        }
        Attempt(() =>
        {
            foreach (var old in Names().Where(n => n.BeforeRestore).OrderByDescending(n => n.Utc).Skip(KeptBeforeRestore))
                folder.DeleteFile(old.FileName);
            return true;
        });
        return Store.ImportSave(entry.Encoded);
    }

    /// <summary>Removes every save of the history, those kept before a restore too (the hard reset wipes them with the save); other files stay.</summary>
    public void Clear()
    {
        Attempt(() =>
        {
            foreach (Name name in Names().ToList()) folder.DeleteFile(name.FileName);
            return true;
        });
        lastKeptUtc = null;
        folderRead = true;
    }

    DateTime NowUtc() => LocalTime.ToUtc(clock.Now, clock.TimeZone);

    readonly record struct Name(string FileName, DateTime Utc, bool BeforeRestore);

    /// <summary>The history's files by their names; files of other names are left alone.</summary>
    IEnumerable<Name> Names()
    {
        foreach (string fileName in folder.FileNames())
            if (HistoryEntry.TryParseName(fileName, out DateTime utc, out bool beforeRestore))
                yield return new Name(fileName, utc, beforeRestore);
    }

    HistoryEntry Read(string fileName, DateTime utc, bool beforeRestore)
    {
        DateTime saved = TimeZoneInfo.ConvertTimeFromUtc(utc, clock.TimeZone);
        string encoded;
        try
        {
            encoded = folder.ReadFile(fileName);
        }
        catch (Exception e)
        {
            return new HistoryEntry(fileName, utc, saved, beforeRestore, "", null, "it cannot be read (" + e.Message + ")");
        }
        ImportResult check = ImportCheck.Check(encoded);
        return new HistoryEntry(fileName, utc, saved, beforeRestore, encoded.Trim(), check.Save, check.Reason);
    }

    /// <summary>Removes the saves of the history that are no longer kept; those kept before a restore are left to <see cref="Restore"/>.</summary>
    void Prune(DateTime nowUtc)
    {
        List<Name> saves = Names().Where(n => !n.BeforeRestore).ToList();
        HashSet<DateTime> kept = HistoryRetention.Kept(saves.Select(n => n.Utc), nowUtc, clock.TimeZone);
        foreach (Name save in saves)
            if (!kept.Contains(save.Utc)) folder.DeleteFile(save.FileName);
    }

    /// <summary>Runs a step on the folder; a failure is logged (once while it stays the same) and gives the default.</summary>
    T? Attempt<T>(Func<T> step)
    {
        try
        {
            T result = step();
            if (failing != "") Log.Info("The history of saves in " + Location + " is written again.");
            failing = "";
            return result;
        }
        catch (Exception e)
        {
            string said = "The history of saves in " + Location + " cannot be kept: " + e.Message;
            if (said != failing) Log.Warning(said);
            failing = said;
            return default;
        }
    }
}
