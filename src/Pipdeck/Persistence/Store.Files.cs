using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Persistence;

/// <summary>Export to the save files and preferences, import of encoded texts, and the start-up load.</summary>
public static partial class Store
{
    public const string MainFile = "save.txt";
    public const string BackupFile = "save1.txt";
    public const string PreferenceKey = "save";

    /// <summary>Every encoded save starts with these six characters.</summary>
    public const string Prefix = "Rizzaf";

    const string PlaytimeKey = "v_passivePlaytime";
    const double BackupIntervalSeconds = 60;
    const float QuietSecondsAfterError = 5;

    /// <summary>When the backup copies were last written; set to the start-up time by <see cref="ImportFile"/>.</summary>
    public static DateTime lastBackup;

    /// <summary>Seconds since the last error was logged; the central game object supplies its count.</summary>
    public static Func<float> secondsSinceLastError = () => float.MaxValue;

    /// <summary>Shows a message to the player; the central game object routes it to the popups.</summary>
    public static Action<string> showMessage = _ => { };

    public static string Export(bool clear = false, bool backup = false) => Export(save, clear, backup);

    /// <summary>
    /// Writes the encoded save to the main file and, at most once a minute and not right after an
    /// error (always when <paramref name="clear"/> or <paramref name="backup"/>), to the backups.
    /// Returns the encoded text, or "" when a write failed.
    /// </summary>
    public static string Export(SaveFormat sf, bool clear = false, bool backup = false)
    {
        try
        {
            string text = sf.ToString();
            GamePlatform.CrashReporter.SetCustomKey("exportRaw", text);
            string encoded = Prefix + Util.EncodeTo64(text);
            GamePlatform.CrashReporter.SetCustomKey("exportEncoded", encoded);
            if (!clear && text == "{}") return encoded;

            IStorage storage = GamePlatform.Storage;
            storage.WriteFile(MainFile, encoded);
            DateTime now = GamePlatform.Clock.Now;
            bool backupDue = (now - lastBackup).TotalSeconds >= BackupIntervalSeconds
                && secondsSinceLastError() >= QuietSecondsAfterError;
            if (!clear && !backup && !backupDue) return encoded;

            lastBackup = now;
            storage.WriteFile(BackupFile, encoded);
            storage.SetPreference(PreferenceKey, encoded);
            return encoded;
        }
        catch (Exception e)
        {
            Log.Error("Saving failed: " + e.Message);
            GamePlatform.CrashReporter.RecordException(e);
            return "";
        }
    }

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
            text = Decode(importString);
        }
        catch (FormatException e)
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

    static string Decode(string importString)
    {
        if (importString.Length <= 5) throw new FormatException("String is too short");
        string text = Util.DecodeFrom64(importString[Prefix.Length..]);
        // A text that does not open and close like a save is damaged or cut short; taking it would
        // replace the player's progress with nothing.
        if (text.Length < 2 || text[0] != '{' || text[^1] != '}') throw new FormatException("String is not a save");
        return text;
    }

    /// <summary>
    /// The start-up load: of the main file and the backup file, the one with more passive play time
    /// (the backup on a tie); then the preferences copy; then an empty save. Never throws.
    /// </summary>
    public static SaveFormat ImportFile(string fileName = MainFile)
    {
        lastBackup = GamePlatform.Clock.Now;
        SaveFormat? main = ImportStoredFile(fileName, "importString1");
        SaveFormat? backup = ImportStoredFile(BackupFile, "importString2");
        SaveFormat? chosen = backup is null
            ? main ?? Import(GamePlatform.Storage.GetPreference(PreferenceKey, ""), false)
            : MoreAdvanced(main, backup);
        if (chosen is not null) GamePlatform.CrashReporter.SetCustomKey("lastEncodedString", chosen.lastEncodedString);
        save = chosen ?? new SaveFormat();
        return save;
    }

    static SaveFormat? ImportStoredFile(string fileName, string reportKey)
    {
        try
        {
            if (!GamePlatform.Storage.FileExists(fileName)) return null;
            string text = GamePlatform.Storage.ReadFile(fileName);
            GamePlatform.CrashReporter.SetCustomKey(reportKey, text);
            return Import(text, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Reading " + fileName + " failed: " + e.Message);
            return null;
        }
    }

    /// <summary>The main copy only when its passive play time is strictly greater than the backup's.</summary>
    static SaveFormat MoreAdvanced(SaveFormat? main, SaveFormat backup)
    {
        if (main is null || !TryPlaytime(main, out LargeNumber mainTime)) return backup;
        if (!TryPlaytime(backup, out LargeNumber backupTime)) return main;
        return mainTime > backupTime ? main : backup;
    }

    static bool TryPlaytime(SaveFormat sf, out LargeNumber playtime)
    {
        playtime = LargeNumber.Zero;
        return sf.data.TryGetValue(PlaytimeKey, out string? text) && LargeNumber.TryParse(text, out playtime);
    }

    /// <summary>Wipes the live save and all three stored copies; saving stays off until restart.</summary>
    public static void Clear()
    {
        savingEnabled = false;
        save.data.Clear();
        Export(save, clear: true);
    }

    /// <summary>The round-trip text form ("o") of a date-time.</summary>
    public static string DateTimeToString(DateTime d) => d.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Any date text the parser accepts, or <paramref name="def"/> when it is not a date.</summary>
    public static DateTime ParseDateTime(string s, DateTime def) =>
        DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.RoundtripKind, out DateTime parsed) ? parsed : def;
}
