using Pipdeck.Foundation;

namespace Pipdeck.Persistence;

/// <summary>The static access point to the live save: the key → text map every model object reads and writes.</summary>
public static partial class Store
{
    /// <summary>While false, every <see cref="SetItem(string, string)"/> is ignored.</summary>
    public static bool savingEnabled = true;

    /// <summary>The live save. Reading it first writes out the numbers and dates set since the last read.</summary>
    public static SaveFormat save
    {
        get
        {
            WritePending();
            return live;
        }
        set
        {
            pending.Clear();
            live = value;
        }
    }

    static SaveFormat live = new();

    /// <summary>
    /// Numbers and dates set since the live save was last read, kept unformatted: play time and
    /// other per-frame values change every frame, and their text is only needed when the save is
    /// read or exported.
    /// </summary>
    static readonly Dictionary<string, PendingText> pending = new();

    readonly record struct PendingText(LargeNumber Number, DateTime Date, bool IsDate)
    {
        public override string ToString() => IsDate ? DateTimeToString(Date) : Number.ToString();
    }

    static void WritePending()
    {
        if (pending.Count == 0) return;
        foreach (var (key, text) in pending) live.data[key] = text.ToString();
        pending.Clear();
    }

    /// <summary>Stores a number in its general text form (written out when the save is next read).</summary>
    public static void SetItem(string name, LargeNumber value)
    {
        if (savingEnabled) pending[name] = new PendingText(value, default, false);
    }

    /// <summary>Stores a date-time in its round-trip text form (written out when the save is next read).</summary>
    public static void SetItem(string name, DateTime value)
    {
        if (savingEnabled) pending[name] = new PendingText(LargeNumber.Zero, value, true);
    }

    /// <summary>
    /// The stored text, or <paramref name="defaultValue"/> when absent or "Infinity"/"NaN". A stored
    /// text equal to the default is removed, so the save keeps only what differs from the defaults;
    /// so is an "Infinity" or "NaN", which reads as the default and must not stay in the save.
    /// </summary>
    public static string GetItem(string name, string defaultValue)
    {
        bool found = save.data.TryGetValue(name, out string? stored);
        bool overflowed = stored is "Infinity" or "NaN";
        if (found && (stored == defaultValue || overflowed)) save.data.Remove(name);
        if (found && !overflowed) return stored!;
        return defaultValue;
    }

    public static void SetItem(string name, string value)
    {
        if (!savingEnabled) return;
        pending.Remove(name);
        live.data[name] = value;
    }

    public static void SetItem(string name, IEnumerable<string> array) => SetItem(name, string.Join("|", array));

    public static void SetItem<T>(string name, IEnumerable<T> list, Func<T, string> toText) =>
        SetItem(name, string.Join("|", list.Select(toText)));

    /// <summary>The stored "|"-joined list; an empty or missing value gives one empty string.</summary>
    public static string[] GetStringArray(string name)
    {
        if (save.data.TryGetValue(name, out string? stored) && stored == "") save.data.Remove(name);
        return (stored ?? "").Split('|');
    }

    /// <summary>Removes the key, also while saving is disabled.</summary>
    public static void RemoveItem(string name) => save.data.Remove(name);

    /// <summary>Back to the state of a process that has not loaded a save; used when a new game is built in the same process.</summary>
    internal static void ResetStatics()
    {
        savingEnabled = true;
        save = new SaveFormat();
        lastBackup = default;
        backedUpThisSession = false;
        secondsSinceLastError = () => float.MaxValue;
        showMessage = _ => { };
        exported = _ => { };
        loaded = _ => { };
        savingProblem = failingKind = "";
        loadNotice = "";
        keptInPlace.Clear();
    }
}
