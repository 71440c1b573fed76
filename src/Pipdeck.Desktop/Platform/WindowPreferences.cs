using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Platform;

/// <summary>
/// The window's own preferences ("window.json" in the config folder), apart from the game's
/// settings and save: how the window was placed and the number notation chosen.
/// </summary>
public sealed class WindowPreferences(string configFolder)
{
    public const string FileName = "window.json";
    public const string NotationKey = "notation";

    readonly PreferencesFile file = new(Path.Combine(configFolder, FileName));

    public WindowPlacement? Placement
    {
        get => WindowPlacement.Parse(file.Get(WindowPlacement.Key, ""));
        set { if (value is not null) file.Set(WindowPlacement.Key, value.ToString()); }
    }

    /// <summary>The notation chosen; a missing or unknown one is the game's own.</summary>
    public Notation Notation
    {
        get => Enum.TryParse(file.Get(NotationKey, ""), out Notation chosen) && Enum.IsDefined(chosen) ? chosen : Notation.Standard;
        set => file.Set(NotationKey, value.ToString());
    }
}
