using Pipdeck.Platform;

namespace Pipdeck.Persistence;

/// <summary>Decoding of encoded saves.</summary>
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
}
