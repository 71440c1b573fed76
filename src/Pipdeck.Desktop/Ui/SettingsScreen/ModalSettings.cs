using Pipdeck.Core.Replay;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>The settings window's actions: hard reset, save export and import, the backups, the changelog, the credits and the privacy page.</summary>
public sealed class ModalSettings(ModalSave save, SaveHistory history)
{
    public const string Name = "settings";
    public const string ChangelogName = "changelog";
    public const string CreditsName = "credits";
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
}
