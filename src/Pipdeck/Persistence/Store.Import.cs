using Pipdeck.Platform;

namespace Pipdeck.Persistence;

/// <summary>Decoding of encoded saves, and the player's import of a pasted save in place of the current one.</summary>
public static partial class Store
{
    /// <summary>
    /// Decodes an encoded save. On failure shows "Importing failed!" with the reason and returns
    /// null, merging nothing; on success returns the decoded save and, with <paramref name="parse"/>,
    /// merges it into the live save.
    /// </summary>
    public static SaveFormat? Import(string importString, bool parse = true)
    {
        Log.Info("Importing save: " + importString);
        GamePlatform.CrashReporter.SetCustomKey("latestImportString", importString);
        string text;
        try
        {
            text = SaveCodec.Decode(importString);
        }
        catch (DamagedSaveException e)
        {
            GamePlatform.CrashReporter.RecordException(e);
            showMessage("Importing failed!\n" + e.Message);
            return null;
        }
        var imported = new SaveFormat();
        imported.Parse(text);
        if (parse) save.Parse(text);
        return imported;
    }

    /// <summary>Whether a pasted text is a save the game can import, changing nothing (<see cref="ImportCheck"/>).</summary>
    public static ImportResult CheckImport(string encoded) => ImportCheck.Check(encoded);

    /// <summary>
    /// Imports a pasted save in place of the current one. The text is checked first: a text that is
    /// not a save is refused with the reason and changes nothing. Otherwise saving stops (the running
    /// game must not write into the imported save), the imported save becomes the live one and is
    /// written to the save files and the preferences. When it cannot be written, the current save
    /// comes back, saving goes on and the current save is written again, so the game is as before.
    /// </summary>
    public static ImportResult ImportSave(string encoded)
    {
        ImportResult check = CheckImport(encoded);
        if (check.Save is not SaveFormat imported)
        {
            Log.Info("A pasted text was not imported: " + check.Reason + ".");
            return check;
        }
        Log.Info("Importing save: " + encoded);
        GamePlatform.CrashReporter.SetCustomKey("latestImportString", encoded);

        SaveFormat current = save;
        savingEnabled = false;
        save = imported;
        if (Export(clear: false, backup: true) != "") return check with { Outcome = ImportOutcome.Imported };

        string reason = savingProblem;
        save = current;
        savingEnabled = true;
        Export(clear: false, backup: true);
        return check with { Outcome = ImportOutcome.NotWritten, Reason = reason };
    }
}
