using System.Globalization;

namespace Pipdeck.Persistence;

/// <summary>
/// One save of the history: its file, when it was kept (in UTC and on the player's clock), whether
/// it is the game kept just before a restore, and what it holds — the decoded save, or why it was
/// skipped when it does not read as a save.
/// </summary>
public sealed record HistoryEntry(string FileName, DateTime SavedUtc, DateTime Saved, bool BeforeRestore, string Encoded, SaveFormat? Save, string Problem)
{
    public bool Readable => Save is not null;

    public const string SavePrefix = "save-";
    public const string BeforeRestorePrefix = "before-restore-";
    const string Extension = ".txt";
    const string TimeForm = "yyyyMMdd-HHmmss'Z'";

    /// <summary>"save-" or "before-restore-", the UTC time as 20261218-011528Z, then ".txt".</summary>
    public static string NameFor(DateTime utc, bool beforeRestore) =>
        (beforeRestore ? BeforeRestorePrefix : SavePrefix) + utc.ToString(TimeForm, CultureInfo.InvariantCulture) + Extension;

    /// <summary>The time and kind a history file's name gives; false for any other file.</summary>
    public static bool TryParseName(string fileName, out DateTime utc, out bool beforeRestore)
    {
        utc = default;
        beforeRestore = fileName.StartsWith(BeforeRestorePrefix, StringComparison.Ordinal);
        string prefix = beforeRestore ? BeforeRestorePrefix : SavePrefix;
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(Extension, StringComparison.Ordinal)) return false;
        string time = fileName[prefix.Length..^Extension.Length];
        return DateTime.TryParseExact(time, TimeForm, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc);
    }
}
