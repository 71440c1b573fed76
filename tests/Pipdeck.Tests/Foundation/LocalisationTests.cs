/*
 * Checks which language Localisation.Load picks, what texts Txt then returns, and that the English
 * file shipped in Assets is usable. Load returns the code of the language used and fills the
 * static table behind Txt, so the tests that call it belong to the game collection, which does not
 * run in parallel. The duplicate-key check reads the file's raw JSON instead and touches no shared
 * state.
 */
using Pipdeck.Foundation;
using Pipdeck.Platform.Headless;

namespace Pipdeck.Tests.Foundation;

[Collection(GameCollection.Name)]
public class LocalisationTests
{
    /// <summary>
    /// English has both keys, German only one, and the French text breaks off inside its JSON, so
    /// each fallback path has a file to trigger it.
    /// </summary>
    static HeadlessResources Resources(string systemLanguage)
    {
        var resources = new HeadlessResources { SystemLanguage = systemLanguage };
        resources.Texts[Localisation.ResourceName("en")] = """{"level": "Level", "value": "Value"}""";
        resources.Texts[Localisation.ResourceName("de")] = """{"level": "Stufe"}""";
        resources.Texts[Localisation.ResourceName("fr")] = """{"level": """;
        return resources;
    }

    /// <summary>
    /// A missing key does not change the language reported: German still returns "de" although
    /// "value" comes from English.
    /// </summary>
    [Theory]
    [InlineData("de", "de", "Stufe", "Value")] // missing keys fall back to English
    [InlineData("ja", "en", "Level", "Value")] // no file for the language
    [InlineData("fr", "en", "Level", "Value")] // a damaged file is skipped
    [InlineData("../en", "en", "Level", "Value")] // not a language code
    public void Chooses_the_system_language_with_English_as_fallback(string system, string used, string level, string value)
    {
        new HeadlessPlatform().Install();
        Assert.Equal(used, Localisation.Load(Resources(system)));
        Assert.Equal(level, Txt.Get("level"));
        Assert.Equal(value, Txt.Get("value"));
    }

    [Fact]
    public void The_shipped_English_file_parses()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "Assets");
        var resources = new HeadlessResources { Folder = folder, SystemLanguage = "en" };
        // Looks for the file itself first, so a missing asset fails here and not as a missing key
        // below.
        Assert.NotNull(resources.Load(Localisation.ResourceName("en")));
        Localisation.Load(resources);
        Assert.True(Txt.Exists("level"));
    }
}

public class LanguageFileTests
{
    /// <summary>Merges of the language file can leave a key twice; the loader would keep only one of the texts.</summary>
    [Fact]
    public void The_shipped_English_file_names_every_key_once()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Assets", Localisation.ResourceName("en"));
        var reader = new System.Text.Json.Utf8JsonReader(File.ReadAllBytes(path));
        var seen = new HashSet<string>();
        var twice = new List<string>();
        // The reader reports property names as they stand in the file, repeats included. Names
        // from all nesting levels share one set, so a name used in two nested objects would count
        // as a repeat as well.
        while (reader.Read())
            if (reader.TokenType == System.Text.Json.JsonTokenType.PropertyName && !seen.Add(reader.GetString()!))
                twice.Add(reader.GetString()!);
        Assert.Empty(twice);
        // An empty or badly shortened file has no repeats either; requiring over 400 distinct
        // names keeps it from passing.
        Assert.True(seen.Count > 400);
    }
}
