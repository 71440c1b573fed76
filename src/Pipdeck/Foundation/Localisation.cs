using System.Text.Json;
using System.Text.Json.Serialization;
using Pipdeck.Platform;

namespace Pipdeck.Foundation;

/// <summary>
/// Loads the text table of the player's language: one JSON file (key → text) per ISO 639-1 code
/// under "lang/", chosen from the system language. English fills every key the chosen language lacks.
/// </summary>
public static class Localisation
{
    public const string FallbackLanguage = "en";

    /// <summary>Loads the table for the system language and installs it in <see cref="Txt"/>; returns the language used.</summary>
    public static string Load(ITextResources resources)
    {
        var table = new Dictionary<string, string>();
        Merge(table, resources, FallbackLanguage);
        string language = resources.SystemLanguage.ToLowerInvariant();
        bool found = language != FallbackLanguage && Merge(table, resources, language);
        Txt.SetTable(table);
        return found ? language : FallbackLanguage;
    }

    public static string ResourceName(string language) => "lang/" + language + ".json";

    static bool Merge(Dictionary<string, string> table, ITextResources resources, string language)
    {
        // Codes are two letters; anything else never reaches the file name.
        if (language.Length != 2 || !language.All(char.IsAsciiLetterLower)) return false;
        string? json = resources.Load(ResourceName(language));
        if (json is null) return false;
        try
        {
            var texts = JsonSerializer.Deserialize(json, TextTableJson.Default.DictionaryStringString);
            if (texts is null) return false;
            foreach (var (key, text) in texts) table[key] = text;
            return true;
        }
        catch (JsonException e)
        {
            Log.Error("Language file " + ResourceName(language) + " is damaged: " + e.Message);
            return false;
        }
    }
}

/// <summary>The language files' reader, generated at build time so loading a language needs no reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class TextTableJson : JsonSerializerContext;
