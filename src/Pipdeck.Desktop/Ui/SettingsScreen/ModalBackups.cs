using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>The backups window's list: one row per backup with a restore button, and a line for each file that is skipped.</summary>
public interface IBackupList
{
    void Clear();

    void AddBackup(string title, string holds, Action restore);

    /// <summary>A line without a button: a file that is skipped, or that there are no backups yet.</summary>
    void AddNote(string text);
}

/// <summary>
/// The backups window: the saves of the history, newest first, each with its time and what it
/// holds. Restoring one asks first, beside the current game; a yes keeps the current game as a
/// backup of its own and imports the chosen one as a pasted save is imported, after which the game
/// restarts. A history file that does not read is skipped and named.
/// </summary>
public sealed class ModalBackups(SaveHistory history, IBackupList list)
{
    public const string Name = "backups";
    public const string Intro = "A backup is kept every minute for the last ten minutes, one an hour for the last day and one a day for the last week, in the folder \"" + SaveHistory.FolderName + "\" beside the save.";
    public const string NoBackups = "No backups yet: the first is kept at the first save, a few seconds into play.";
    public const string BeforeRestore = "kept before a restore";
    public const string RestoreQuestion = "Your current game is kept as a backup first.\nRestore this backup? The game restarts from it.";
    public const string Restored = "The backup has been restored. The game has to restart now.";
    public const string RestoreFailed = "Restoring failed!\nThe backup was not restored, so your current game stays.";

    /// <summary>The saves listed when the window was last shown.</summary>
    public IReadOnlyList<HistoryEntry> entries = [];

    /// <summary>Reads the history again and lists it.</summary>
    public void Show()
    {
        entries = history.Entries();
        list.Clear();
        if (entries.Count == 0) list.AddNote(NoBackups);
        foreach (HistoryEntry entry in entries)
        {
            if (entry.Save is SaveFormat save) list.AddBackup(Title(entry), SaveSummary.Of(save).Line(), () => Ask(entry));
            else list.AddNote(Skipped(entry));
        }
    }

    /// <summary>When the backup was kept on the player's clock, and whether it was kept before a restore.</summary>
    public static string Title(HistoryEntry entry) =>
        SaveSummary.When(entry.Saved) + (entry.BeforeRestore ? " (" + BeforeRestore + ")" : "");

    public static string Skipped(HistoryEntry entry) => entry.FileName + " is skipped: " + entry.Problem + ".";

    /// <summary>Asks with what the backup holds beside the current game; a yes restores it.</summary>
    public void Ask(HistoryEntry entry) => PopupHolder.Popup(
        SaveSummary.Compare(entry.Save!, Store.save, "The backup of " + Title(entry) + " holds (your current game in brackets):")
        + "\n\n" + RestoreQuestion,
        yes =>
        {
            if (yes) ModalSave.ShowOutcome(history.Restore(entry), Restored, RestoreFailed);
        }, true);
}
