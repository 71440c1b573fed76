namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The window's own preferences ("window.json" in the config folder), apart from the game's
/// settings and save: how the window was placed.
/// </summary>
public sealed class WindowPreferences(string configFolder)
{
    public const string FileName = "window.json";

    readonly PreferencesFile file = new(Path.Combine(configFolder, FileName));

    public WindowPlacement? Placement
    {
        get => WindowPlacement.Parse(file.Get(WindowPlacement.Key, ""));
        set { if (value is not null) file.Set(WindowPlacement.Key, value.ToString()); }
    }
}
