using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Persistence;

/// <summary>
/// The start-up load: of the main file, the backup file and the preferences copy, the most advanced
/// one that reads whole. A copy that exists but cannot be read or decoded is set aside under a new
/// name, never written over, and the player is told once what was set aside and what was loaded.
/// </summary>
public static partial class Store
{
    const string PlaytimeKey = "v_passivePlaytime";

    /// <summary>
    /// What the start-up load set aside and what it loaded instead, for telling the player once;
    /// "" when every copy that exists read whole.
    /// </summary>
    public static string loadNotice = "";

    /// <summary>Given the live save right after the start-up load chose it, before anything reads it.</summary>
    public static Action<SaveFormat> loaded = _ => { };

    /// <summary>Damaged copies that could not be set aside: they are left as they are and never written.</summary>
    static readonly HashSet<string> keptInPlace = new();

    /// <summary>One stored copy of the save as the start-up load found it: whole, or damaged with the entries that still read.</summary>
    sealed record StoredCopy(string Name, SaveFormat Save, string Problem)
    {
        public bool Whole => Problem == "";
    }

    /// <summary>
    /// Loads the save at start-up and makes it the live save: of the main file and the backup file
    /// that read whole, the one with more passive play time (the backup on a tie); then the
    /// preferences copy; then, when no copy reads whole, the damaged copy with the most entries that
    /// still read; then an empty save. Never throws.
    /// </summary>
    public static SaveFormat ImportFile(string fileName = MainFile)
    {
        lastBackup = GamePlatform.Clock.Now;
        backedUpThisSession = false;
        savingProblem = failingKind = "";
        keptInPlace.Clear();
        ClearInterruptedWrites();

        StoredCopy? main = ReadStoredFile(fileName, "importString1");
        StoredCopy? backup = ReadStoredFile(BackupFile, "importString2");
        StoredCopy? preferences = ReadPreferencesCopy();
        StoredCopy?[] copies = { main, backup, preferences };

        StoredCopy? chosen = ChooseWhole(main, backup, preferences)
            ?? copies.Where(c => c is not null && c.Save.data.Count > 0).MaxBy(c => c!.Save.data.Count);
        if (chosen is not null) GamePlatform.CrashReporter.SetCustomKey("lastEncodedString", chosen.Save.lastEncodedString);
        save = chosen?.Save ?? new SaveFormat();
        loaded(save);

        var setAside = copies.Where(c => c is { Whole: false }).Select(c => SetAside(c!)).ToList();
        loadNotice = setAside.Count == 0 ? "" : string.Join("\n", setAside) + "\n" + Loaded(chosen);
        if (loadNotice != "") Log.Error(loadNotice);
        return save;
    }

    static void ClearInterruptedWrites()
    {
        try
        {
            GamePlatform.Storage.ClearInterruptedWrites();
        }
        catch (Exception e)
        {
            Log.Warning("Temporary files of interrupted saves could not be removed: " + e.Message);
        }
    }

    /// <summary>The main copy only when its passive play time is strictly greater than the backup's; copies that are damaged take no part.</summary>
    static StoredCopy? ChooseWhole(StoredCopy? main, StoredCopy? backup, StoredCopy? preferences)
    {
        StoredCopy? wholeMain = main is { Whole: true } ? main : null;
        StoredCopy? wholeBackup = backup is { Whole: true } ? backup : null;
        if (wholeBackup is null) return wholeMain ?? (preferences is { Whole: true } ? preferences : null);
        if (wholeMain is null || !TryPlaytime(wholeMain.Save, out LargeNumber mainTime)) return wholeBackup;
        if (!TryPlaytime(wholeBackup.Save, out LargeNumber backupTime)) return wholeMain;
        return mainTime > backupTime ? wholeMain : wholeBackup;
    }

    static bool TryPlaytime(SaveFormat sf, out LargeNumber playtime)
    {
        playtime = LargeNumber.Zero;
        return sf.data.TryGetValue(PlaytimeKey, out string? text) && LargeNumber.TryParse(text, out playtime);
    }

    /// <summary>A save file of the data folder; null when there is none.</summary>
    static StoredCopy? ReadStoredFile(string fileName, string reportKey)
    {
        string text;
        try
        {
            if (!GamePlatform.Storage.FileExists(fileName)) return null;
            text = GamePlatform.Storage.ReadFile(fileName);
        }
        catch (Exception e)
        {
            return new StoredCopy(fileName, new SaveFormat(), "it cannot be read (" + e.Message + ")");
        }
        GamePlatform.CrashReporter.SetCustomKey(reportKey, text);
        return Decoded(fileName, text);
    }

    /// <summary>The preferences copy; null when there is none (as on a fresh install).</summary>
    static StoredCopy? ReadPreferencesCopy()
    {
        string text = GamePlatform.Storage.GetPreference(PreferenceKey, "");
        return text == "" ? null : Decoded(PreferencesCopy, text);
    }

    static StoredCopy Decoded(string name, string encoded)
    {
        try
        {
            return new StoredCopy(name, SaveCodec.Read(encoded), "");
        }
        catch (DamagedSaveException e)
        {
            return new StoredCopy(name, SaveCodec.ReadableEntries(encoded), e.PlainReason);
        }
    }

    /// <summary>
    /// Moves a damaged copy out of the way under a name of its own with the time, so that saving
    /// never writes over it; one that cannot be moved is left in place and not written this session.
    /// </summary>
    static string SetAside(StoredCopy copy)
    {
        string said = copy.Name + " could not be loaded: " + copy.Problem + ".";
        string stamp = GamePlatform.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (copy.Name == PreferencesCopy)
            {
                string key = PreferenceKey + ".damaged-" + stamp;
                GamePlatform.Storage.SetPreference(key, GamePlatform.Storage.GetPreference(PreferenceKey, ""));
                return said + " It was kept in the preferences under \"" + key + "\".";
            }
            string aside = FreeName(copy.Name + ".damaged-" + stamp);
            GamePlatform.Storage.MoveFile(copy.Name, aside);
            return said + " It was kept as " + aside + " in " + GamePlatform.Storage.Location + ".";
        }
        catch (Exception e)
        {
            keptInPlace.Add(copy.Name);
            return said + " It could not be set aside (" + e.Message + "), so the game leaves it as it is and does not save over it.";
        }
    }

    /// <summary><paramref name="name"/>, or with "-2", "-3" … added while a file of that name exists.</summary>
    static string FreeName(string name)
    {
        string free = name;
        for (int n = 2; GamePlatform.Storage.FileExists(free); n++) free = name + "-" + n.ToString(CultureInfo.InvariantCulture);
        return free;
    }

    static string Loaded(StoredCopy? chosen) => chosen switch
    {
        null => "A new game was started instead.",
        { Whole: true } => "Your game was loaded from " + chosen.Name + ".",
        _ => "No copy of the save read whole, so the " + chosen.Save.data.Count.ToString(CultureInfo.InvariantCulture)
            + " entries of " + chosen.Name + " that still read were loaded; the rest of the game starts from its defaults.",
    };
}
