using System.Text.Json;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The preferences key-value store as one JSON object in a file, rewritten atomically on every
/// change. A file that cannot be read is never written over: its values stay in memory only.
/// </summary>
public sealed class PreferencesFile
{
    readonly string path;
    readonly Dictionary<string, string> values;
    readonly bool writable = true;

    public PreferencesFile(string path)
    {
        this.path = path;
        values = Load(path, ref writable);
    }

    public string Get(string key, string defaultValue) => values.GetValueOrDefault(key, defaultValue);

    public void Set(string key, string value)
    {
        values[key] = value;
        if (writable) AtomicFile.WriteAllText(path, JsonSerializer.Serialize(values));
    }

    /// <summary>A damaged file is kept aside under ".damaged" and the store starts empty, so nothing is overwritten unseen.</summary>
    static Dictionary<string, string> Load(string path, ref bool writable)
    {
        if (!File.Exists(path)) return new();
        try
        {
            string text = File.ReadAllText(path);
            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? new();
            }
            catch (JsonException e)
            {
                string aside = path + ".damaged";
                File.Move(path, aside, overwrite: true);
                Log.Error("The preferences file was damaged (" + e.Message + "); it was kept as " + aside + ".");
                return new();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Log.Error("The preferences file " + path + " cannot be read or set aside (" + e.Message + "); it is left as it is and not written this session.");
            return new();
        }
    }
}
