using Pipdeck.Core.Replay;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.SettingsScreen;

/// <summary>The save window's text field and its two buttons.</summary>
public interface ISaveControls
{
    string Text { get; set; }

    /// <summary>A text shown in the empty field until the player types or pastes.</summary>
    string Hint { set; }

    /// <summary>An exported save is shown for copying; a field for importing takes typing and pasting.</summary>
    bool Readonly { set; }

    void ShowCopyButton(bool show);

    void ShowImportButton(bool show);
}

/// <summary>
/// The save window: shows the exported save for copying to the clipboard, or takes a pasted save
/// and imports it. A text that is not a save is refused before anything is asked or changed, so
/// the current game, its save and saving stay as they were.
/// </summary>
public sealed class ModalSave(ISaveControls inputField)
{
    public const string Name = "save";
    public const string Placeholder = "Paste the savedata here";
    public const string Copied = "Copied! Now paste the data somewhere safe";
    public const string CopyFailed = "Copying to the clipboard failed.\nSelect the text and press Ctrl+C to copy it.";
    public const string ImportQuestion = "Importing this save will overwrite your current Save.\nYou should make a backup if you want to keep playing your current save later.\nAre you sure to import?";
    public const string Invalid = "Save is invalid.";
    public const string Imported = "Save has been imported. The game has to restart now.";
    public const string WriteFailed = "Importing failed!\nThe save could not be written, so your current game stays.";

    public readonly ISaveControls inputField = inputField;

    /// <summary>Shows <paramref name="encoded"/> with the copy button.</summary>
    public void ShowExport(string encoded)
    {
        inputField.ShowCopyButton(true);
        inputField.ShowImportButton(false);
        inputField.Readonly = true;
        inputField.Hint = "";
        inputField.Text = encoded;
    }

    /// <summary>Shows the field reading "Paste the savedata here" (as its hint, so pasting needs no deleting first) with the import button.</summary>
    public void ShowImport()
    {
        inputField.ShowCopyButton(false);
        inputField.ShowImportButton(true);
        inputField.Readonly = false;
        inputField.Hint = Placeholder;
        inputField.Text = "";
    }

    /// <summary>
    /// Puts the field's text on the system clipboard. The clipboard is read back, so a copy that
    /// did not arrive is reported instead of confirmed.
    /// </summary>
    public void CopyToClipboard()
    {
        string text = inputField.Text;
        GamePlatform.Clipboard.SetText(text);
        PopupHolder.Popup(GamePlatform.Clipboard.GetText() == text ? Copied : CopyFailed);
    }

    /// <summary>
    /// Checks the field's text first: a text that is not a save is refused in one popup that says
    /// why; a save is shown beside the current game and the player is asked before it is imported.
    /// The field that still reads the placeholder imports nothing.
    /// </summary>
    public void Import()
    {
        string text = inputField.Text.Trim();
        if (text == "" || text == Placeholder) return;
        ImportResult check = Store.CheckImport(text);
        if (check.Save is not SaveFormat pasted)
        {
            PopupHolder.Popup(Refused(check.Reason));
            return;
        }
        PopupHolder.Popup(SaveSummary.Compare(pasted, Store.save) + "\n\n" + ImportQuestion, yes =>
        {
            if (yes) ImportText(text);
        }, true);
    }

    /// <summary>"Save is invalid." with the reason in plain words.</summary>
    public static string Refused(string reason) => Invalid + "\nThe pasted text is not a save: " + reason + ".";

    /// <summary>Imports an encoded save in place of the current one (<see cref="Store.ImportSave"/>) and says how it went.</summary>
    public static void ImportText(string text) => ShowOutcome(Actions.ImportSave(text));

    /// <summary>
    /// Says how an import went, with the reason when it did not happen; after an import, confirming
    /// quits the game through its normal quit. A restore from the backups says it in its own words.
    /// </summary>
    public static void ShowOutcome(ImportResult result, string imported = Imported, string notWritten = WriteFailed)
    {
        switch (result.Outcome)
        {
            case ImportOutcome.Imported:
                PopupHolder.Popup(imported, () => GamePlatform.Host.Quit());
                break;
            case ImportOutcome.NotWritten:
                PopupHolder.Popup(notWritten + "\n" + result.Reason);
                break;
            default:
                PopupHolder.Popup(Refused(result.Reason));
                break;
        }
    }

    /// <summary>The encoded live save without writing it, for showing when the export could not write the files.</summary>
    public static string EncodeLiveSave() => SaveCodec.Encode(Store.save.ToString());
}
