namespace Pipdeck.Persistence;

/// <summary>The static access point to the live save: the key → text map every model object reads and writes.</summary>
public static partial class Store
{
    /// <summary>While false, every <see cref="SetItem(string, string)"/> is ignored.</summary>
    public static bool savingEnabled = true;

    /// <summary>The live save.</summary>
    public static SaveFormat save = new();

    /// <summary>
    /// The stored text, or <paramref name="defaultValue"/> when absent or "Infinity"/"NaN". A stored
    /// text equal to the default is removed, so the save keeps only what differs from the defaults.
    /// </summary>
    public static string GetItem(string name, string defaultValue)
    {
        bool found = save.data.TryGetValue(name, out string? stored);
        if (found && stored == defaultValue) save.data.Remove(name);
        if (found && stored != "Infinity" && stored != "NaN") return stored!;
        return defaultValue;
    }

    public static void SetItem(string name, string value)
    {
        if (savingEnabled) save.data[name] = value;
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
}
