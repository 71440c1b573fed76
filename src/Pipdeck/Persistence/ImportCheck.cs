using System.Globalization;
using Pipdeck.Foundation;

namespace Pipdeck.Persistence;

/// <summary>What checking or importing a pasted save text came to.</summary>
public enum ImportOutcome
{
    /// <summary>The text is not a save; nothing changed.</summary>
    Refused,

    /// <summary>The text is a save; nothing changed yet.</summary>
    Valid,

    /// <summary>The save replaced the current one and was written to every copy.</summary>
    Imported,

    /// <summary>The save could not be written; the current game and its save went on as before.</summary>
    NotWritten,
}

/// <summary>The outcome, the reason in plain words when the import did not happen, and the pasted save once it decoded.</summary>
public sealed record ImportResult(ImportOutcome Outcome, string Reason, SaveFormat? Save);

/// <summary>
/// Decides whether a pasted text is a save the game wrote: it starts with "Rizzaf", decodes to a
/// whole save text, holds the entries every save holds from its first save on, and holds no
/// number that is not finite (which would take the place of the player's amounts).
/// </summary>
public static class ImportCheck
{
    /// <summary>The per-install seeds and the time of the last frame: every save the game writes holds them.</summary>
    public static readonly string[] RequiredKeys = { "seed", "ttSeed", "lastTime" };

    /// <summary>At most this many refused entries are named.</summary>
    const int NamedEntries = 5;

    public static ImportResult Check(string encoded)
    {
        string text = encoded.Trim();
        if (!text.StartsWith(Store.Prefix, StringComparison.Ordinal))
            return Refused("it does not start with \"" + Store.Prefix + "\", as every save text does");
        SaveFormat save;
        try
        {
            save = SaveCodec.Read(text);
        }
        catch (DamagedSaveException e)
        {
            return Refused(e.PlainReason);
        }
        string[] missing = RequiredKeys.Where(key => !save.data.ContainsKey(key)).ToArray();
        if (missing.Length > 0) return Refused("it lacks entries that every save holds: " + string.Join(", ", missing));
        string[] notFinite = save.data.Where(entry => !IsFiniteOrAllowed(entry.Key, entry.Value))
            .Select(entry => entry.Key + "=" + entry.Value).ToArray();
        if (notFinite.Length > 0) return Refused("it holds numbers that are not finite: " + Named(notFinite));
        return new ImportResult(ImportOutcome.Valid, "", save);
    }

    static ImportResult Refused(string reason) => new(ImportOutcome.Refused, reason, null);

    static string Named(string[] entries) =>
        string.Join(", ", entries.Take(NamedEntries))
        + (entries.Length > NamedEntries ? " and " + (entries.Length - NamedEntries).ToString(CultureInfo.InvariantCulture) + " more" : "");

    /// <summary>
    /// Whether a value is anything but a number that is not finite. An achievement's value may be
    /// infinite: a best time that was never set.
    /// </summary>
    static bool IsFiniteOrAllowed(string key, string value)
    {
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsNaN(d)) return false;
        if (!LargeNumber.TryParse(value, out LargeNumber n) || n.IsFinite) return true;
        return !n.IsNaN && key.StartsWith("a_", StringComparison.Ordinal) && key.EndsWith("_v", StringComparison.Ordinal);
    }
}
