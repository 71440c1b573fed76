namespace Pipdeck.Platform.Headless;

/// <summary>Text resources given by the test or read from a folder (the desktop assets, for the runner).</summary>
public sealed class HeadlessResources : ITextResources
{
    public Dictionary<string, string> Texts { get; } = new();

    /// <summary>A folder to read resources from when <see cref="Texts"/> lacks them; null for none.</summary>
    public string? Folder { get; init; }

    public string SystemLanguage { get; set; } = "en";

    public string? Load(string name)
    {
        if (Texts.TryGetValue(name, out string? text)) return text;
        return Folder is null ? null : ResourceFiles.Load(Folder, name);
    }
}
