using Pipdeck.Foundation;

namespace Pipdeck.Persistence;

/// <summary>The static access point to the live save: the key → text map every model object reads and writes.</summary>
public static partial class Store
{
    /// <summary>While false, every <see cref="SetItem(string, string)"/> is ignored.</summary>
    public static bool savingEnabled = true;

    /// <summary>
    /// The live save. Reading it first writes out the numbers and dates set since the last read, and
    /// starts a new epoch: whoever reads it may change the map, so no slot takes its key for unchanged after that.
    /// </summary>
    public static SaveFormat save
    {
        get
        {
            WritePending();
            epoch++;
            return live;
        }
        set
        {
            foreach (SaveSlot slot in queue) slot.queued = false;
            queue.Clear();
            epoch++;
            live = value;
        }
    }

    static SaveFormat live = new();

    /// <summary>
    /// Counts the hand-outs and replacements of the live map. A slot that wrote its key in the
    /// current epoch knows the map still holds that text (every other change of the map goes
    /// through <see cref="save"/>), so writing the same again can be left out.
    /// </summary>
    internal static int epoch;

    /// <summary>How many writes reached the live save or its queue; writes of what a key already held are not counted.</summary>
    internal static long writeCount;

    static readonly Dictionary<string, SaveSlot> slots = new();

    /// <summary>
    /// Numbers and dates set since the live save was last read, in the order first set, kept
    /// unformatted: their text is only needed when the save is read or exported.
    /// </summary>
    static readonly List<SaveSlot> queue = new();

    /// <summary>The slot of <paramref name="name"/>; owners that write a key often keep it.</summary>
    public static SaveSlot Slot(string name)
    {
        if (!slots.TryGetValue(name, out SaveSlot? slot)) slots[name] = slot = new SaveSlot(name);
        return slot;
    }

    /// <summary>
    /// The slot of a key that <paramref name="owner"/> writes and no one else should: an owner that
    /// leaves out saves of what it did not change relies on that. A key claimed by two owners (two
    /// values of one name) turns that off for the rest of the game.
    /// </summary>
    internal static SaveSlot Claim(string name, object? owner)
    {
        SaveSlot slot = Slot(name);
        if (owner is null) return slot;
        if (slot.owner is not null && slot.owner != owner) sharedKeys = true;
        slot.owner = owner;
        return slot;
    }

    /// <summary>Whether two owners claimed one key; see <see cref="Claim"/>.</summary>
    internal static bool sharedKeys;

    /// <summary>
    /// A write by key alone, not through the slot its owner keeps. On a claimed key it starts a new
    /// epoch, so the owner writes its whole state at its next save.
    /// </summary>
    static SaveSlot Unowned(string name)
    {
        SaveSlot slot = Slot(name);
        if (slot.owner is not null) epoch++;
        return slot;
    }

    internal static void WriteText(string name, string value)
    {
        live.data[name] = value;
        writeCount++;
    }

    internal static void Queue(SaveSlot slot)
    {
        writeCount++;
        if (slot.queued) return;
        slot.queued = true;
        queue.Add(slot);
    }

    /// <summary>A copy of the live map with everything set so far written out; unlike <see cref="save"/> it hands nothing out that could change the map.</summary>
    internal static Dictionary<string, string> Snapshot() => new(Written().data);

    /// <summary>The live map with everything set so far written out, for readers that do not change it.</summary>
    static SaveFormat Written()
    {
        WritePending();
        return live;
    }

    /// <summary>
    /// The keys whose number the live save holds rounded (its text keeps 15 digits), each with the
    /// number exactly, in a text the load reads back to the same number; in key order.
    /// </summary>
    public static List<KeyValuePair<string, string>> RoundedNumbers()
    {
        WritePending();
        var rounded = new List<KeyValuePair<string, string>>();
        foreach (var (key, slot) in slots)
            if (live.data.TryGetValue(key, out string? saved) && slot.ExactNumber(saved) is string exact) rounded.Add(new(key, exact));
        rounded.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return rounded;
    }

    static void WritePending()
    {
        if (queue.Count == 0) return;
        foreach (SaveSlot slot in queue)
        {
            if (!slot.queued) continue;
            live.data[slot.Key] = slot.PendingText();
            slot.queued = false;
        }
        queue.Clear();
    }

    /// <summary>Stores a number in its general text form (written out when the save is next read).</summary>
    public static void SetItem(string name, LargeNumber value) => Unowned(name).Set(value);

    /// <summary>Stores a date-time in its round-trip text form (written out when the save is next read).</summary>
    public static void SetItem(string name, DateTime value) => Unowned(name).Set(value);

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

    public static void SetItem(string name, string value) => Unowned(name).Set(value);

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
        // One slot per key for the whole process: objects of an earlier game may still hold theirs.
        foreach (SaveSlot slot in slots.Values) slot.owner = null;
        sharedKeys = false;
        lastBackup = default;
        backedUpThisSession = false;
        secondsSinceLastError = () => float.MaxValue;
        showMessage = _ => { };
        exported = noListener;
        loaded = _ => { };
        savingProblem = failingKind = "";
        loadNotice = "";
        keptInPlace.Clear();
    }
}
