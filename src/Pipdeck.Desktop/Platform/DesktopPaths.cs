namespace Pipdeck.Desktop.Platform;

/// <summary>The XDG base folders of the game: saves and the crash log in the data folder, preferences in the config folder.</summary>
public static class DesktopPaths
{
    public const string AppFolder = "Pipdeck";

    /// <summary>$XDG_DATA_HOME/Pipdeck, default ~/.local/share/Pipdeck.</summary>
    public static string DataFolder(Func<string, string?> environment) =>
        Path.Combine(BaseFolder(environment, "XDG_DATA_HOME", Path.Combine(".local", "share")), AppFolder);

    /// <summary>$XDG_CONFIG_HOME/Pipdeck, default ~/.config/Pipdeck.</summary>
    public static string ConfigFolder(Func<string, string?> environment) =>
        Path.Combine(BaseFolder(environment, "XDG_CONFIG_HOME", ".config"), AppFolder);

    /// <summary>The variable's folder when it is an absolute path (relative ones are invalid and ignored), else the default under home.</summary>
    static string BaseFolder(Func<string, string?> environment, string variable, string homeRelativeDefault)
    {
        string? value = environment(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeRelativeDefault);
    }
}
