using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>Text resources from the Assets folder beside the executable; the language from the locale variables.</summary>
public sealed class DesktopResources(string folder, string systemLanguage) : ITextResources
{
    public string Folder { get; } = folder;

    public string SystemLanguage { get; } = systemLanguage;

    public string? Load(string name) => ResourceFiles.Load(Folder, name);

    /// <summary>
    /// The two-letter language of the first locale variable that names one (LANGUAGE, LC_ALL,
    /// LC_MESSAGES, LANG; "de_DE.UTF-8" → "de"); "en" when none does ("C", "POSIX", unset).
    /// </summary>
    public static string LanguageFromEnvironment(Func<string, string?> environment)
    {
        foreach (string variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(variable);
            if (string.IsNullOrEmpty(value)) continue;
            string locale = value.Split(':')[0];
            string language = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
            if (language.Length == 2 && language.All(char.IsAsciiLetterLower)) return language;
        }
        return "en";
    }
}
