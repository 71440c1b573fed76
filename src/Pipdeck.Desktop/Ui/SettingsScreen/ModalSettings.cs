using Pipdeck.Core.Replay;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>The settings window's actions: hard reset, save export and import, the backups, the changelog, the credits, the privacy page and the bug report.</summary>
/// <param name="writeBugReport">Writes a bug report ending in the given encoded save and returns its path (see <see cref="Platform.BugReportFile"/>).</param>
public sealed class ModalSettings(ModalSave save, SaveHistory history, Func<string, string> writeBugReport)
{
    public const string Name = "settings";
    public const string ChangelogName = "changelog";
    public const string CreditsName = "credits";
    /// <summary>The folder (with its closing "/") and the file's name on lines of their own, so neither breaks inside.</summary>
    public const string BugReportWritten = "Bug report written to:\n{0}\n{1}\nAttach this file to your report; its path is copied to the clipboard.";
    public const string BugReportFailed = "The bug report could not be written: {0}";
    public const string HardResetQuestion = "All your progress be lost forever and won't give any bonuses. Are you sure you want to delete everything and start all over?";

    /// <summary>The privacy page opened in the browser.</summary>
    public static string privacyLink = "https://example.org/pipdeck/privacy";

    public readonly ModalSave save = save;

    /// <summary>
    /// Asks, then wipes the save, its copies and the backups of the history, and quits. Saving stays
    /// off after the wipe, so the save on quit finds an empty save and writes nothing over the wiped files.
    /// </summary>
    public void HardReset() => PopupHolder.Popup(HardResetQuestion, yes =>
    {
        if (!yes) return;
        Actions.ClearSave();
        history.Clear();
        GamePlatform.Host.Quit();
    }, true);

    /// <summary>Opens the save window with the current save for copying.</summary>
    public void Export()
    {
        ModalController.OpenModal(ModalSave.Name);
        string encoded = Actions.ExportSave();
        // A save that could not be written to the files can still be copied out.
        save.ShowExport(encoded == "" ? ModalSave.EncodeLiveSave() : encoded);
    }

    /// <summary>Opens the save window with an empty field for pasting a save.</summary>
    public void Import()
    {
        ModalController.OpenModal(ModalSave.Name);
        save.ShowImport();
    }

    /// <summary>Opens the list of backups kept in the history of saves.</summary>
    public void Backups() => ModalController.OpenModal(ModalBackups.Name);

    public void ChangeLog() => ModalController.OpenModal(ChangelogName);

    public void Credits() => ModalController.OpenModal(CreditsName);

    public void Disclaimer() => Util.OpenLink(privacyLink);

    /// <summary>Saves, then writes the bug report (the session's recording to this save) and says where it is.</summary>
    public void BugReport()
    {
        string encoded = Actions.ExportSave();
        try
        {
            string path = writeBugReport(encoded == "" ? ModalSave.EncodeLiveSave() : encoded);
            GamePlatform.Clipboard.SetText(path);
            PopupHolder.Popup(string.Format(System.Globalization.CultureInfo.InvariantCulture, BugReportWritten,
                Path.GetDirectoryName(path) + Path.DirectorySeparatorChar, Path.GetFileName(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PopupHolder.Popup(string.Format(System.Globalization.CultureInfo.InvariantCulture, BugReportFailed, e.Message));
        }
    }
}
