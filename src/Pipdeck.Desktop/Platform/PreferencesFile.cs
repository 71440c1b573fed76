using System.Text.Json;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>The preferences key-value store as one JSON object in a file, rewritten atomically on every change.</summary>
public sealed class PreferencesFile
{
    readonly string path;
    readonly Dictionary<string, string> values;

    public PreferencesFile(string path)
    {
        this.path = path;
        values = Load(path);
    }

    public string Get(string key, string defaultValue) => values.GetValueOrDefault(key, defaultValue);

    public void Set(string key, string value)
    {
        values[key] = value;
        AtomicFile.WriteAllText(path, JsonSerializer.Serialize(values));
    }

    /// <summary>A damaged file is kept aside under ".damaged" and the store starts empty, so nothing is overwritten unseen.</summary>
    static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path)) return new();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
        }
        catch (JsonException e)
        {
            string aside = path + ".damaged";
            File.Move(path, aside, overwrite: true);
            Log.Error("The preferences file was damaged (" + e.Message + "); it was kept as " + aside + ".");
            return new();
        }
    }
}
