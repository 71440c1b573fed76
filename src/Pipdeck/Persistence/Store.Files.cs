using System.Globalization;
using Pipdeck.Platform;

namespace Pipdeck.Persistence;

/// <summary>Export of the live save to the save files and the preferences copy.</summary>
public static partial class Store
{
    public const string MainFile = "save.txt";
    public const string BackupFile = "save1.txt";
    public const string PreferenceKey = "save";

    /// <summary>Every encoded save starts with these six characters.</summary>
    public const string Prefix = "Rizzaf";

    const double BackupIntervalSeconds = 60;
    const float QuietSecondsAfterError = 5;

    /// <summary>When the backup copies were last written; set to the start-up time by <see cref="ImportFile"/>.</summary>
    public static DateTime lastBackup;

    /// <summary>
    /// Whether the backup copies were written since the save was loaded. Until they are, every save
    /// writes them, so that a second good copy exists from the first save of a session on.
    /// </summary>
    static bool backedUpThisSession;

    /// <summary>Seconds since the last error was logged; the central game object supplies its count.</summary>
    public static Func<float> secondsSinceLastError = () => float.MaxValue;

    /// <summary>Shows a message to the player; the central game object routes it to the popups.</summary>
    public static Action<string> showMessage = _ => { };

    /// <summary>
    /// Why the last save could not write every copy it was due to write, with the folder; "" while
    /// saving works. The window shows it for as long as it lasts.
    /// </summary>
    public static string savingProblem = "";

    /// <summary>The <see cref="exported"/> of a game nobody watches: the export then makes no string of its text for it.</summary>
    static readonly Action<string> noListener = _ => { };

    /// <summary>
    /// Given the encoded save after each export of a save that is not empty (a wipe is not passed
    /// on); the window keeps its history of saves from it.
    /// </summary>
    public static Action<string> exported = noListener;

    /// <summary>
    /// Exports the live save. The export only reads the map, so unlike a read of <see cref="save"/>
    /// it starts no new epoch: the keys that hold what their owners last wrote still hold it, and
    /// the frames after a save write only what changes, as between saves.
    /// </summary>
    public static string Export(bool clear = false, bool backup = false) => Export(Written(), clear, backup);

    /// <summary>
    /// Writes the encoded save to the main file and, on the first save of a session and then at
    /// most once a minute and not right after an error (always when <paramref name="clear"/> or
    /// <paramref name="backup"/>), to the backups. Every copy is tried on its own, so one that
    /// cannot be written does not keep the others from being saved. Returns the encoded text, or ""
    /// when a copy could not be written.
    /// </summary>
    public static string Export(SaveFormat sf, bool clear = false, bool backup = false) =>
        ExportToCopies(sf, clear, backup) ? ExportedText() : "";

    /// <summary>
    /// As <see cref="Export(bool, bool)"/> for a caller that does not need the encoded text: the
    /// timed save writes its copies from the kept buffer and makes no string of it. Returns whether
    /// every copy due was written.
    /// </summary>
    public static bool ExportToCopies(bool clear = false, bool backup = false) => ExportToCopies(Written(), clear, backup);

    static bool ExportToCopies(SaveFormat sf, bool clear, bool backup)
    {
        ReadOnlySpan<byte> text = exportWriter.Write(sf.data);
        GamePlatform.CrashReporter.SetCustomKey("exportRaw", lastExportText);
        ReadOnlySpan<char> encoded = Encode(text);
        GamePlatform.CrashReporter.SetCustomKey("exportEncoded", exportedText);
        if (!clear && text.SequenceEqual("{}"u8)) return true;

        List<WriteFailure> failures = exportFailures;
        failures.Clear();
        TryWrite(MainFile, encoded, failures);
        DateTime now = GamePlatform.Clock.Now;
        bool backupDue = clear || backup || !backedUpThisSession
            || ((now - lastBackup).TotalSeconds >= BackupIntervalSeconds && secondsSinceLastError() >= QuietSecondsAfterError);
        if (backupDue)
        {
            int failedBefore = failures.Count;
            TryWrite(BackupFile, encoded, failures);
            TryWrite(PreferencesCopy, encoded, failures);
            if (failures.Count == failedBefore)
            {
                lastBackup = now;
                backedUpThisSession = true;
            }
        }
        NoteSavingOutcome(failures);
        if (!clear && !ReferenceEquals(exported, noListener)) exported(ExportedText());
        return failures.Count == 0;
    }

    /// <summary>
    /// Writes the Latin-1 bytes of every export's save text into the buffer it keeps from one save
    /// to the next, copying the entries that did not change since the last export: the text is
    /// needed only on its way to the encoded copies (and in a crash report, which makes it then).
    /// </summary>
    static readonly SaveTextWriter exportWriter = new();
    static readonly Func<string> lastExportText = exportWriter.Text;
    static readonly List<WriteFailure> exportFailures = new();

    /// <summary>
    /// The encoded text of the last export, in a buffer kept from one save to the next: the copies
    /// are written from it, and a string of it is made only for a caller that asks for one.
    /// </summary>
    static char[] encodedBuffer = [];
    static int encodedLength;
    static string? encodedString;
    static readonly Func<string> exportedText = ExportedText;

    /// <summary>Encodes <paramref name="text"/> into the kept buffer; the characters stay valid until the next export.</summary>
    static ReadOnlySpan<char> Encode(ReadOnlySpan<byte> text)
    {
        int needed = SaveCodec.EncodedLength(text.Length);
        if (encodedBuffer.Length < needed) encodedBuffer = new char[Math.Max(needed, 2 * encodedBuffer.Length)];
        encodedLength = SaveCodec.EncodeLatin1(text, encodedBuffer);
        encodedString = null;
        return encodedBuffer.AsSpan(0, encodedLength);
    }

    /// <summary>The encoded text of the last export as a string, made once per export when first asked for.</summary>
    static string ExportedText() => encodedString ??= new string(encodedBuffer, 0, encodedLength);

    /// <summary>How the player is told of the preferences copy of the save.</summary>
    const string PreferencesCopy = "the preferences copy";

    readonly record struct WriteFailure(string Copy, string Reason, Exception? Exception);

    /// <summary>Writes <paramref name="encoded"/> to one copy: a save file, or the preferences copy.</summary>
    static void TryWrite(string copy, ReadOnlySpan<char> encoded, List<WriteFailure> failures)
    {
        if (keptInPlace.Contains(copy))
        {
            failures.Add(new WriteFailure(copy, "it is a damaged copy that could not be set aside, so it is not written over", null));
            return;
        }
        try
        {
            if (copy == PreferencesCopy) GamePlatform.Storage.SetPreference(PreferenceKey, encoded);
            else GamePlatform.Storage.WriteFile(copy, encoded);
        }
        catch (Exception e)
        {
            failures.Add(new WriteFailure(copy, e.Message, e));
        }
    }

    /// <summary>Which copies failed and how, without the messages (which may name a new temporary file every time).</summary>
    static string failingKind = "";

    /// <summary>
    /// Keeps <see cref="savingProblem"/> current. A failure is logged and reported when it starts or
    /// changes kind (other copies, another kind of error), not at every save while it lasts, so a
    /// folder that stays read-only does not fill the crash log.
    /// </summary>
    static void NoteSavingOutcome(List<WriteFailure> failures)
    {
        if (failures.Count == 0)
        {
            if (savingProblem != "") Log.Info("Saving works again.");
            savingProblem = failingKind = "";
            return;
        }
        savingProblem = "Saving fails: the game cannot write its save in " + GamePlatform.Storage.Location + "."
            + string.Concat(failures.Select(f => "\n" + f.Copy + ": " + f.Reason));
        string kind = string.Join(",", failures.Select(f => f.Copy + ":" + (f.Exception?.GetType().Name ?? f.Reason)));
        if (kind == failingKind) return;
        failingKind = kind;
        Log.Error(savingProblem);
        if (failures.Find(f => f.Exception is not null).Exception is Exception first) GamePlatform.CrashReporter.RecordException(first);
    }

    /// <summary>Wipes the live save and all three stored copies; saving stays off until restart.</summary>
    public static void Clear()
    {
        savingEnabled = false;
        save.data.Clear();
        ExportToCopies(save, clear: true, backup: false);
    }

    /// <summary>The round-trip text form ("o") of a date-time.</summary>
    public static string DateTimeToString(DateTime d) => d.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Any date text the parser accepts, or <paramref name="def"/> when it is not a date.</summary>
    public static DateTime ParseDateTime(string s, DateTime def) =>
        DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.RoundtripKind, out DateTime parsed) ? parsed : def;
}
