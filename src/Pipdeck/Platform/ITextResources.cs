namespace Pipdeck.Platform;

/// <summary>Text resources shipped with the game (changelog, language files).</summary>
public interface ITextResources
{
    /// <summary>The resource's text, or null when it does not exist.</summary>
    string? Load(string name);

    /// <summary>The system language as a two-letter ISO 639-1 code ("en", "de", …).</summary>
    string SystemLanguage { get; }
}
